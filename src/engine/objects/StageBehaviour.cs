using System.Collections;

namespace Stage;

/// <summary>A component that takes part in the frame and can run routines and timed calls.</summary>
public abstract partial class StageBehaviour : Component
{
    internal bool HasStarted { get; private set; }

    /// <summary>Grows with <see cref="StopRoutines()"/>, which ends the routines of every earlier generation.</summary>
    internal int RoutineGeneration { get; private set; }

    /// <summary>The same for timed calls.</summary>
    internal int CallGeneration { get; private set; }

    /// <summary>
    /// Runs the first step at once and the others as their waits end. A step yields null for the next frame, a
    /// <see cref="Wait"/> (a routine and an operation are waits), or an enumerator to run to its end.
    /// Deactivating the object stops the routine; disabling the component does not.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => Routines.Start(this, steps, null);

    /// <summary>Starts the parameterless routine method of that name.</summary>
    public Routine StartRoutine(string method) => Routines.Start(this, Messages.RoutineOf(this, method), method);

    /// <summary>Stops the routines that were started by that method name.</summary>
    public void StopRoutines(string method) => Routines.Stop(this, method);

    public void StopRoutines() => RoutineGeneration++;

    /// <summary>
    /// Calls back after some game time, and then again at an interval if one is given. Unlike a routine it goes on
    /// while the object is inactive.
    /// </summary>
    public TimedCall CallAfter(float seconds, Action action, float repeatSeconds = 0) =>
        TimedCalls.Add(this, seconds, action, repeatSeconds);

    public void CancelCalls() => CallGeneration++;

    /// <summary>Once, before its first frame.</summary>
    protected internal virtual void WhenStarted() { }

    /// <summary>At a fixed rate of game time; in here <see cref="Time.Delta"/> is the step's length.</summary>
    protected internal virtual void EachPhysicsStep() { }

    protected internal virtual void EachFrame() { }

    /// <summary>After every <see cref="EachFrame"/> and every routine of the frame, before drawing.</summary>
    protected internal virtual void AfterFrame() { }

    /// <summary>The place to draw <see cref="Gizmos"/>; it runs only in a debug build.</summary>
    protected internal virtual void WhenDrawingGizmos() { }

    /// <summary>The place to draw the <see cref="Gui"/>: once a frame, while the screen can be seen.</summary>
    protected internal virtual void WhenDrawingGui() { }

    /// <summary>The application lost (true) or regained (false) the foreground.</summary>
    protected internal virtual void WhenAppPaused(bool paused) { }

    /// <summary>The application is ending; every object still exists.</summary>
    protected internal virtual void WhenAppQuits() { }

    internal void StartOnce()
    {
        if (HasStarted || !IsLive)
            return;
        HasStarted = true;
        WhenStarted();
    }

    internal override void ObjectDeactivated() => StopRoutines();

    private protected override void LivenessChanged() => HookList.Update(this);
}
