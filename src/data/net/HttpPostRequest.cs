using System.Text;

namespace Vantor.Net.HttpRequest;

/// <summary>A POST of JSON text. A failure reports no body.</summary>
public class HttpPostRequest : HttpRequestBase
{
    const string JsonType = "application/json;charset=UTF-8";

    public string PostData { get; protected set; } = "";

    /// <summary>A POST needs a body, so this form sends nothing and reports failure.</summary>
    public override void Request(
        string url, Dictionary<string, string>? parameters, Action<bool, string, string?> onDone)
    {
        base.Request(url, parameters, onDone);
        Task.Run(() => Report(false, "Fail", null));
    }

    public void Request(string url, string postData, Action<bool, string, string?> onDone, bool urlEncode)
    {
        base.Request(url, null, onDone);
        PostData = urlEncode ? NetUtil.UrlEncode(postData) : postData;
        Send(() => RequestCallback(new HttpRequestMessage(HttpMethod.Post, Url)))
            .ContinueWith(ResponseCallback, TaskScheduler.Default);
    }

    /// <summary>Gives the request its body and headers, on the worker thread that then sends it.</summary>
    protected virtual HttpRequestMessage RequestCallback(HttpRequestMessage request)
    {
        request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(PostData));
        // Unvalidated, because the header parser would respell the type.
        request.Content.Headers.TryAddWithoutValidation("Content-Type", JsonType);
        request.Headers.TryAddWithoutValidation("Accept", JsonType);
        return request;
    }

    protected virtual void ResponseCallback(Task<HttpResponseMessage> result) => Complete(result, failureBody: null);
}
