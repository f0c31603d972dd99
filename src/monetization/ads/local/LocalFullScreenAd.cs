namespace Vantor.AD;

/// <summary>The local network's interstitial or rewarded video.</summary>
sealed class LocalFullScreenAd(LocalAdNetwork network, bool isRewarded) : LocalAd(network), IFullScreenAd
{
    public bool IsLoaded { get; private set; }

    public void Show()
    {
        bool canShow = IsLoaded && !Network.FailsShows && Network.OnScreen is null;
        IsLoaded = false;
        if (!canShow)
        {
            if (isRewarded)
                Report(AdReport.FailedToShow);
            return;
        }

        var placeholder = Open(isRewarded ? "RewardedVideo" : "Interstitial").Find<FullScreenPlaceholder>()!;
        Network.OnScreen = placeholder;
        Time.Frozen = true;
        // The placeholder covers everything for the pointer, but keys would still reach the selected control.
        PointerEvents.Selected = null;
        placeholder.Reported += report =>
        {
            Report(report);
            if (report == AdReport.Closed)
                Network.After(0, () => Remove(placeholder));
        };
        Report(AdReport.Opening);
    }

    protected override void FinishLoad(bool ok)
    {
        IsLoaded = ok;
        Report(ok ? AdReport.Loaded : AdReport.FailedToLoad);
    }

    // The close takes up to a frame to reach the game. Time stays frozen for that frame, or a countdown could run out
    // between the end of a video and its reward.
    void Remove(FullScreenPlaceholder placeholder)
    {
        Network.OnScreen = null;
        placeholder.SceneObject.Destroy();
        Network.After(0, () => Time.Frozen = Network.OnScreen is not null);
    }
}
