namespace Vantor.AD;

/// <summary>What the ad units need of the service that supplies the ads.</summary>
public interface IAdNetwork
{
    bool IsReachable { get; }

    /// <summary>The height, in canvas units, that suits a banner as wide as the screen is now.</summary>
    float BannerHeight { get; }

    void Start(string? appId);

    IBannerAd CreateTopBanner(string? unitId, float height);

    /// <summary>It does not report a failure to show.</summary>
    IFullScreenAd CreateInterstitial(string? unitId);

    IFullScreenAd CreateRewardedVideo(string? unitId);
}

/// <summary>What can happen to an ad.</summary>
public enum AdReport { Loaded, FailedToLoad, Opening, Closed, FailedToShow, EarnedReward }

/// <summary>One ad of the network.</summary>
public interface IAd
{
    /// <summary>Raised on any thread.</summary>
    event Action<AdReport>? Reported;

    /// <summary>Requests it with the network's default settings.</summary>
    void Load();
}

/// <summary>A banner, which appears as soon as it has loaded.</summary>
public interface IBannerAd : IAd
{
    void Hide();

    /// <summary>May be called more than once.</summary>
    void Destroy();
}

/// <summary>An interstitial or a rewarded video; it can be shown once.</summary>
public interface IFullScreenAd : IAd
{
    bool IsLoaded { get; }

    void Show();
}

/// <summary>Holds the ad network in use: the local one, unless another is set before the channel starts.</summary>
public static class AdNetwork
{
    static IAdNetwork? current;

    static AdNetwork() => Statics.OnReset(() => current = null);

    public static IAdNetwork Current
    {
        get => current ??= new LocalAdNetwork();
        set => current = value;
    }
}
