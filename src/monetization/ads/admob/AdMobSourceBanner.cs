/*
 * Turns each show into a fresh banner request. Show drops the previous view, creates another and
 * loads it; the view's reports are moved to the main thread, where Handle passes them to the
 * inherited notifications and to the callback kept by Load. A failed load schedules Retry, which
 * goes back through Show, so requests repeat until one loads, Close is called or a newer view
 * takes over. Init must come first, since Load and Show do nothing before it.
 */
using Vantor.Async;
using Vantor.SDK;

namespace Vantor.AD;

/// <summary>
/// A banner unit. It is always ready: each show makes and loads a new banner, and retries until one loads.
/// </summary>
public class AdMobSourceBanner : ADSourceBase
{
    const float RetrySeconds = 5;

    IBannerAd? bannerView;
    string? _bannerID;
    Action<bool>? loadCallback;
    bool isClosed;

    public override ADLocationType Type => ADLocationType.Banner;

    public override bool IsReady => true;

    public override void Init(params object?[] args)
    {
        if (IsInited)
            return;
        _bannerID = args.FirstOrDefault() as string;
        IsInited = true;
        OnInited(true);
        Trace("Init Success");
    }

    /// <summary>Requests nothing; the callback hears of every load that later shows make.</summary>
    public override void Load(Action<bool>? onDone = null)
    {
        if (IsInited)
            loadCallback = onDone;
    }

    public override void Show(Action<bool>? onDone = null)
    {
        if (!IsInited)
            return;
        bannerView?.Hide();
        bannerView?.Destroy();

        IAdNetwork network = AdNetwork.Current;
        IBannerAd view = bannerView = network.CreateTopBanner(_bannerID, network.BannerHeight);
        // Undoes an earlier Close; with the flag still set, Retry would refuse to replace this
        // view after a failed load.
        isClosed = false;
        // Captures the local view, not the field, so that a late report still names its own banner
        // after another show has replaced the field.
        view.Reported += report => EngineThread.ExecuteUpdate(() => Handle(view, report));
        view.Load();
        Trace("Show Request");
    }

    public override void Close()
    {
        isClosed = true;
        bannerView?.Destroy();
    }

    void Handle(IBannerAd view, AdReport report)
    {
        switch (report)
        {
            case AdReport.Loaded:
                AnnounceLoad(true);
                Trace("Load Success");
                break;
            case AdReport.FailedToLoad:
                AnnounceLoad(false);
                EngineThread.ExecuteDelay(() => Retry(view), RetrySeconds, timeScale: true);
                SDKDebug.Error(ADManager.LogTitle, $"{Name}\tLoad Fail");
                break;
            case AdReport.Opening:
                OnShowed();
                Trace("Show Success");
                break;
            case AdReport.Closed:
                OnCloseed();
                Trace("Close");
                break;
        }
    }

    void AnnounceLoad(bool ok)
    {
        OnLoaded(ok);
        loadCallback?.Invoke(ok);
    }

    // A banner that was closed meanwhile must not come back over play.
    void Retry(IBannerAd failed)
    {
        // If A fails and a new show puts B in the field within the 5 seconds, A's retry finds B
        // there and leaves it alone.
        if (!isClosed && bannerView == failed)
            Show();
    }

    void Trace(string text) => SDKDebug.Log(ADManager.LogTitle, $"{Name}\t{text}");
}
