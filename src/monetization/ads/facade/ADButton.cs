/*
 * Ties a button to the rewarded video offered by ADInterface. While enabled it listens for that
 * interface's events, and RefreshStatus then swaps the two objects that show whether a video can
 * be played. A click runs Play, which asks for the video and invokes the reward or the failure
 * callbacks by its result.
 */
using Vantor.Analysis;
using Vantor.Util;
using Zel.Event;

namespace Vantor.AD;

/// <summary>A button that plays a rewarded video, and looks ready only while there is one to play.</summary>
public class ADButton : StageBehaviour
{
    const string AnalyticsEvent = nameof(ADInterface.EventType.RewardVideo);

    /// <summary>Labels its analytics events.</summary>
    public string? eventName;

    public SceneObject? ready;
    public SceneObject? notReady;

    public Callbacks onBeforeShow = new();
    public Callbacks onAdReward = new();
    public Callbacks onFailReward = new();

    /// <summary>
    /// Can be replaced with another test. The default looks up the interface at each call, so
    /// ADInterface must have been created before this button is enabled.
    /// </summary>
    public Func<bool> isReady = () => ADInterface.Instance.IsRewardedVideoReady();

    /// <summary>Adds to the arguments of this button's events and show requests.</summary>
    public Action<Dictionary<string, object?>>? OnSendArgs;

    EventRegister Register => field ??= new EventRegister(this);

    [ListenAllEvent(typeof(ADInterface.Event))]
    public void RefreshStatus()
    {
        bool canPlay = isReady();
        ready.OrNull()?.Active = canPlay;
        notReady.OrNull()?.Active = !canPlay;
    }

    public void SendEvent(Dictionary<string, object?>? args = null)
    {
        args ??= [];
        OnSendArgs?.Invoke(args);
        ADInterface.OnSendArgs?.Invoke(AnalyticsEvent, args);
        AnalysisManager.Instance.Event(AnalyticsEvent, args);
    }

    protected override void WhenCreated() => SceneObject.GetOrAddComponent<Button>().Clicked.Add(Play);

    protected override void WhenEnabled()
    {
        Register.Register();
        RefreshStatus();
        // A button without a name still works but sends no event when it appears.
        if (!string.IsNullOrEmpty(eventName))
            SendEvent(new() { ["Type"] = eventName, ["State"] = isReady() ? "Ready" : "UNReady" });
    }

    protected override void WhenDisabled() => Register.DeRegister();

    protected override void WhenDestroyed() => Register.DeRegister();

    void Play()
    {
        // Tested again because the look changes only on enabling or on an event, while readiness
        // may change in between.
        if (!isReady())
            return;
        onBeforeShow.Invoke();
        // A new dictionary for each click, since ADInterface writes "Type" and "State" into it and
        // uses it again for every event of that play.
        Dictionary<string, object?> args = [];
        OnSendArgs?.Invoke(args);
        ADInterface.Instance.ShowRewardedVideo(eventName, earned => (earned ? onAdReward : onFailReward).Invoke(), args);
    }
}
