using System.Net;

namespace Vantor.UI;

/// <summary>Opens a web page when its object is clicked.</summary>
public class OpenUrlBtn : StageBehaviour, IHandlesClick
{
    public string url = "";

    public void WhenClicked(PointerEvent pointer) => Links.Open(url);
}

/// <summary>Starts a mail when its object is clicked.</summary>
public class SendMailBtn : StageBehaviour, IHandlesClick
{
    public string email = "";
    public string subject = "";
    public string body = "";

    public void WhenClicked(PointerEvent pointer) => SendEmail();

    public void SendEmail() => Links.Open($"mailto:{email}?subject={MyEscapeURL(subject)}&body={MyEscapeURL(body)}");

    // Mail programs take a plus sign literally.
    static string MyEscapeURL(string url) => WebUtility.UrlEncode(url).Replace("+", "%20");
}
