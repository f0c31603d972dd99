using static Stage.Maths;

namespace Vantor.UI.Tween;

// How time becomes a factor, and what happens at the ends of a run.
public abstract partial class TweenBase
{
    private protected const float Negligible = 0.000001f;

    bool isClockHeld;

    /// <summary>The seconds that one step advances it by.</summary>
    public float RealTime => UpdateType == UpdateType.FixedUpdate
        ? Time.PhysicsStep / (TimeScale || Time.Scale == 0 ? 1 : Time.Scale)
        : TimeScale ? Time.Delta : Time.UnscaledDelta;

    /// <summary>Advances one step. The step that reaches an end gives that end's factor, even as it loops.</summary>
    public virtual float Factor()
    {
        if (IsInGroup)
            return NowFactor;

        NowFactor = 0;
        float seconds = isClockHeld ? 0 : RealTime;
        if (StartDelay > DelayTimer)
        {
            DelayTimer += seconds;
            return 0;
        }
        if (MathF.Abs(Duration) < Negligible)
        {
            Stop(true);
            return 0;
        }

        RunTime = MathF.Max(0, RunTime + (IsPlayBackword ? -seconds : seconds));
        float progress = RunTime / Duration;

        // Only the end that lies ahead counts: while time stands still, a tween rests on the one it set out from.
        if (!IsPlayBackword && progress >= 1)
            ReachEnd();
        else if (IsPlayBackword && progress <= 0)
            ReachStart();
        return NowFactor = Curve.Map(TweenEaseUtil.EasingFromType(EaseType, 0, 1, Clamp01(progress)));
    }

    /// <summary>One step: <see cref="Factor"/>, then the value is applied.</summary>
    public abstract void TweenUpdate();

    /// <summary>Jumps to a fraction of the run and takes one step from there.</summary>
    public virtual void SetSchedule(float schedule) => StepFrom(Clamp01(schedule) * Duration);

    public virtual void SetStart() => StepFrom(0);

    public virtual void SetEnd() => StepFrom(Duration);

    public virtual void UpdateBehaviour() => StepIn(UpdateType.Update);

    public virtual void LateUpdateBehaviour() => StepIn(UpdateType.LateUpdate);

    public virtual void FixedUpdateBehaviour() => StepIn(UpdateType.FixedUpdate);

    // Only the target's own switch counts: neither its parents' nor this component's.
    void StepIn(UpdateType phase)
    {
        if (IsPlaying && !IsInGroup && UpdateType == phase && !IsDestroyed && Target.Exists() && Target.Active)
            Step();
    }

    void StepFrom(float runTime)
    {
        RunTime = runTime;
        Step();
    }

    void Step() => KeepFromPool(static tween => tween.TweenUpdate());

    void ShowWithoutAdvancing()
    {
        isClockHeld = true;
        Guard.Run(static tween => tween.StepIn(tween.UpdateType), this);
        isClockHeld = false;
    }

    void ReachEnd()
    {
        switch (PlayType)
        {
            case PlayType.Once:
                Stop(true);
                break;
            case PlayType.Loop:
                StartOver();
                break;
            case PlayType.PingPong or PlayType.PingPongCount:
                PlayBackword();
                break;
            case PlayType.LoopCount:
                CountCycle();
                break;
        }
    }

    void ReachStart()
    {
        if (PlayType == PlayType.Once)
            Stop(true);
        else if (PlayType == PlayType.PingPong)
            StartOver();
        else if (PlayType == PlayType.PingPongCount)
            CountCycle();
    }

    void StartOver()
    {
        PlayCount++;
        Restart();
    }

    void CountCycle()
    {
        if (++PlayCount < Count || Count < 1)
            LoopRestart();
        else
            Stop(true);
    }
}
