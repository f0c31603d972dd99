using System.Diagnostics.CodeAnalysis;

namespace Vantor.UI.Tween;

/// <summary>
/// A component that animates something over time. While it plays, <see cref="TweenManager"/> steps it.
/// </summary>
public abstract partial class TweenBase : StageBehaviour
{
    /// <summary>A free label.</summary>
    public string? Tag;

    /// <summary>Reshapes the factor after the ease.</summary>
    public Curve? Curve = TweenCurves.Ramp();

    public PlayType PlayType;
    public EaseType EaseType;

    /// <summary>The cycles of the counted play types; 0 or less is endless.</summary>
    public int Count;

    /// <summary>The seconds of one run, forward or backward.</summary>
    public float Duration = 1;

    public float StartDelay;

    /// <summary>How much of the delay has been waited.</summary>
    public float DelayTimer;

    public bool IsDelay;
    public AutoPlayType AutoPlay;
    public UpdateType UpdateType;

    /// <summary>True follows game time, false real time.</summary>
    public bool TimeScale = true;

    /// <summary>Destroys the component when it stops for good.</summary>
    public bool AutoKill;

    public VUIControlType Control;
    public VUITriggerType Trigger;

    [Authored]
    SceneObject? _target;

    bool isEnablingItself;

    /// <summary>The animated object: its own unless another was set. That one may have been destroyed since.</summary>
    [AllowNull]
    public SceneObject Target
    {
        get => _target ??= SceneObject;
        set => _target = value;
    }

    /// <summary>Where it stands in the run, 0 to <see cref="Duration"/>.</summary>
    [Runtime]
    public float RunTime { get; set; }

    [Runtime]
    public bool IsPlaying { get; set; }

    [Runtime]
    public bool IsPlayBackword { get; set; }

    /// <summary>The completed cycles of a counted play type.</summary>
    [Runtime]
    public int PlayCount { get; set; }

    /// <summary>The progress after the ease and the curve.</summary>
    [Runtime]
    public float NowFactor { get; set; }

    /// <summary>A <see cref="TweenGroup"/> sets its factor and steps it, instead of the manager.</summary>
    [Runtime]
    public bool IsInGroup { get; set; }

    bool IsPlayedByView => Control != VUIControlType.None || Trigger != VUITriggerType.None;

    public virtual void SetTarget(SceneObject? target) => Target = target;

    /// <summary>Plays forward from where it stands.</summary>
    public virtual void Play()
    {
        PlayCount = 0;
        Run(backward: false);
    }

    /// <summary>Plays back from the end.</summary>
    public virtual void PlayBackword()
    {
        RunTime = Duration;
        Run(backward: true);
    }

    /// <summary>Plays back from where it stands, or from the end if that is the start.</summary>
    public virtual void PlayBackwordImmediately()
    {
        if (RunTime <= Negligible)
            RunTime = Duration;
        Run(backward: true);
    }

    public virtual void Pause() => IsPlaying = false;

    /// <summary>Stops and rewinds, leaving the value as it is. <paramref name="destroy"/> lets AutoKill act.</summary>
    public virtual void Stop(bool destroy)
    {
        if (AutoPlay == AutoPlayType.None)
            Enabled = false;

        // A repeating tween waits its delay only the first time.
        DelayTimer = PlayType == PlayType.Once ? 0 : StartDelay;
        (RunTime, IsPlaying, IsPlayBackword) = (0, false, false);
        TweenManager.Ins?.Remove(this);
        if (AutoKill && destroy && !IsPooled)
            Destroy();
    }

    public virtual void Restart() => KeepFromPool(static tween =>
    {
        tween.Stop(false);
        tween.Play();
    });

    /// <summary>Rewinds for the next cycle without raising any event.</summary>
    public virtual void LoopRestart() => (RunTime, IsPlaying, IsPlayBackword) = (0, true, false);

    /// <summary>Puts the target and the timing back to their defaults. The curve and the roles stay.</summary>
    public virtual void Reset()
    {
        Target = SceneObject;
        (PlayType, EaseType) = (PlayType.Once, EaseType.Linear);
        (IsDelay, StartDelay, DelayTimer) = (false, 0, 0);
        (Duration, TimeScale) = (1, true);
        (AutoPlay, UpdateType) = (AutoPlayType.None, UpdateType.Update);
    }

    protected override void WhenCreated()
    {
        if (AutoPlay != AutoPlayType.None)
            SetStart();
        if (IsPlayedByView)
            AutoPlay = AutoPlayType.None;
        else if (AutoPlay == AutoPlayType.Awake)
            Play();
    }

    protected override void WhenEnabled()
    {
        // Where playing is what enabled it, it must not be started a second time.
        if (AutoPlay != AutoPlayType.Enable || IsPlayedByView || isEnablingItself)
            return;
        Play();

        // The manager may have had its turn this frame, and the last run's end value would flash up.
        ShowWithoutAdvancing();
    }

    protected override void WhenStarted()
    {
        if (AutoPlay == AutoPlayType.Start && !IsPlayedByView)
            Play();
    }

    protected override void WhenDestroyed() => TweenManager.Instance?.Remove(this);

    void Run(bool backward)
    {
        isEnablingItself = true;
        Enabled = true;
        isEnablingItself = false;
        (IsPlaying, IsPlayBackword) = (true, backward);
        TweenManager.Ins?.Add(this);
    }

    public class OnStartEvent : Callbacks;

    public class OnFinishEvent : Callbacks;

    public class OnLoopStartEvent : Callbacks;

    public class OnLoopFinishEvent : Callbacks;
}
