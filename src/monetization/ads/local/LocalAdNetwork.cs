namespace Vantor.AD;

/// <summary>An ad network inside the game: it shows labelled placeholders and needs no connection.</summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    readonly List<(float Due, Action Action)> scheduled = [];

    public bool IsReachable { get; set; } = true;

    /// <summary>The real time that a load takes.</summary>
    public float LoadSeconds { get; set; } = 0.3f;

    public bool FailsLoads { get; set; }

    public bool FailsShows { get; set; }

    /// <summary>The menu keeps a strip of this height free.</summary>
    public float BannerHeight => 90;

    /// <summary>The full-screen ad that is open; there is room for one.</summary>
    public FullScreenPlaceholder? OnScreen { get => field.OrNull(); internal set; }

    public void Start(string? appId) => UpdateListener.RunEachFrame(nameof(LocalAdNetwork), RunDue);

    public IBannerAd CreateTopBanner(string? unitId, float height) => new LocalBanner(this, height);

    public IFullScreenAd CreateInterstitial(string? unitId) => new LocalFullScreenAd(this, isRewarded: false);

    public IFullScreenAd CreateRewardedVideo(string? unitId) => new LocalFullScreenAd(this, isRewarded: true);

    /// <summary>
    /// Runs the action in a later step of the network. It counts real time, so ads load behind a pause.
    /// </summary>
    internal void After(float seconds, Action action) => scheduled.Add((Time.Real + seconds, action));

    void RunDue()
    {
        for (int i = 0, left = scheduled.Count; left > 0; left--)
        {
            (float due, Action action) = scheduled[i];
            if (due > Time.Real)
            {
                i++;
                continue;
            }
            scheduled.RemoveAt(i);
            action();
        }
    }
}
