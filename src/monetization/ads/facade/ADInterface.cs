using Vantor.Analysis;
using Zel.Event;

namespace Vantor.AD;

/// <summary>
/// The game's one door to the ads. It starts the channel, spaces out interstitials and reports every action.
/// </summary>
public class ADInterface : StageBehaviour
{
    /// <summary>Lets the game add to an ad event's arguments before it is sent.</summary>
    public static Action<string?, Dictionary<string, object?>>? OnSendArgs;

    /// <summary>Seconds of game time that must pass after any full-screen ad before an interstitial.</summary>
    public float InterstitialShowInterval = 60;

    float lastInterstitialShowTime;

    static ADInterface() => Statics.OnReset(() => (Instance, OnSendArgs) = (null!, null));

    /// <summary>Keys on the event bus. <see cref="OnRewardVideoLoad"/> carries whether the load succeeded.</summary>
    public enum Event { OnRewardOpen, OnRewardClose, OnRewardVideoLoad }

    /// <summary>The names of the analytics events.</summary>
    public enum EventType { RewardVideo, InterstitialVideo, BanerAd }

    /// <summary>The values of their "State" argument.</summary>
    public enum EventState { Show, Open, NoReady, Success, Fail, Click, UNClick }

    public static ADInterface Instance { get; private set; } = null!;

    [Runtime]
    public bool enableInterstitial { get; set; } = true;

    static ADChannelBase Channel => ADManager.Instance;

    public bool IsRewardedVideoShowing() => Channel.IsRewardedVideoShowing();

    public bool IsRewardedVideoReady() => !IsRewardedVideoShowing() && Channel.IsRewardedVideoReady();

    /// <summary>
    /// Calls back when the video closes, with whether the reward was earned; not at all if no video shows.
    /// The name only labels the analytics events.
    /// </summary>
    public void ShowRewardedVideo(
        string? eventName, Action<bool>? callBack = null, Dictionary<string, object?>? args = null)
    {
        if (IsRewardedVideoShowing())
            return;
        if (!IsRewardedVideoReady())
        {
            Report(EventState.UNClick);
            return;
        }

        Report(EventState.Click);
        lastInterstitialShowTime = Time.Now;
        Channel.ShowRewardedVideo(earned =>
        {
            Report(EventState.Show);
            Report(earned ? EventState.Success : EventState.Fail);
            callBack?.Invoke(earned);
        });

        void Report(EventState state) => SendEvent(EventType.RewardVideo, state, eventName, args);
    }

    public bool IsInterstitialReady() => Time.Now > lastInterstitialShowTime + InterstitialShowInterval
        && enableInterstitial && Channel.IsInterstitialReady();

    /// <summary>Calls back when the ad closes; not at all if none shows.</summary>
    public void ShowInterstitial(string? name, Action? callBack = null, Dictionary<string, object?>? args = null)
    {
        if (!IsInterstitialReady())
            return;

        lastInterstitialShowTime = Time.Now;
        Report(EventState.Show);
        Channel.ShowInterstitial(shown =>
        {
            if (shown)
                callBack?.Invoke();
            Report(shown ? EventState.Success : EventState.Fail);
        });

        void Report(EventState state) => SendEvent(EventType.InterstitialVideo, state, name, args);
    }

    public void ShowBanner() => Channel.ShowBanner();

    public void CloseBanner() => Channel.CloseBanner();

    internal static void SendEvent(EventType type, EventState state, string? name, Dictionary<string, object?>? args)
    {
        args ??= [];
        args["Type"] = name;
        args["State"] = state;
        OnSendArgs?.Invoke(name, args);
        AnalysisManager.Instance.Event(type.ToString(), args);
    }

    protected override void WhenCreated()
    {
        Instance = this;
        ADManager.Init();
        Channel.OnRewardedVedioCloseed += () => EventManager.Instance.Dispatch(Event.OnRewardClose);
        Channel.OnRewardedVideoLoaded += ok => EventManager.Instance.Dispatch(Event.OnRewardVideoLoad, ok);
        Channel.OnRewardedVedioShowed += () => EventManager.Instance.Dispatch(Event.OnRewardOpen);
    }
}
