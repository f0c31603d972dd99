namespace Zel.Engine;

/// <summary>The build's web addresses, from the optional asset "Setting/PlatformLinks".</summary>
public class PlatformLinks : DataAsset
{
    /// <summary>An application's id is appended to it.</summary>
    public string StorePage = "";

    public string FacebookPage = "";

    /// <summary>The same page, for a device that has the network's own application.</summary>
    public string FacebookAppLink = "";
}

/// <summary>Opens the store's and the maker's pages. A page without an address is logged and skipped.</summary>
public static class Platform
{
    const string FacebookPackage = "com.facebook.katana";

    static PlatformLinks Settings => ResourceStore.Load<PlatformLinks>("Setting/" + nameof(PlatformLinks)) ?? new();

    public static void OpenAppMarket() => openAPPinMarket(App.Id);

    public static void openAPPinMarket(string appid) => Open("store", Settings.StorePage, Uri.EscapeDataString(appid));

    public static void OpenFacebook() =>
        Open("Facebook", JudgeHaveApp(FacebookPackage) ? Settings.FacebookAppLink : Settings.FacebookPage);

    /// <summary>Whether a phone's package of that name is installed, which on a desktop it never is.</summary>
    public static bool JudgeHaveApp(string pageName) => false;

    static void Open(string page, string address, string suffix = "")
    {
        if (address.Length == 0)
            Log.Info($"No address is set for the {page} page.");
        else
            Links.Open(address + suffix);
    }
}
