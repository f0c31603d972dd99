using System.Runtime.CompilerServices;

namespace Stage;

/// <summary>
/// Something to wait for: yield it from a routine, or <c>await</c> it. Either way it ends on the main thread.
/// </summary>
public abstract class Wait
{
    // Frame lengths are single-precision, so sixty sixtieths may fall just short of a second.
    internal const double Tolerance = 1e-5;

    /// <summary>Ends after this frame has been drawn.</summary>
    public static readonly Wait EndOfFrame = new Condition(() => true);

    public static readonly Wait NextFrame = new Condition(() => true);

    public abstract bool IsDone { get; }

    /// <summary>Game time, counted from this call.</summary>
    public static Wait Seconds(float seconds)
    {
        double end = Time.PreciseNow + seconds - Tolerance;
        return new Condition(() => Time.PreciseNow >= end);
    }

    /// <summary>Real time, counted from this call.</summary>
    public static Wait RealSeconds(float seconds)
    {
        double end = Time.PreciseReal + seconds - Tolerance;
        return new Condition(() => Time.PreciseReal >= end);
    }

    public static Wait Until(Func<bool> condition) => new Condition(condition);

    public Awaiter GetAwaiter() => new(this);

    private protected virtual void WhenOver(Action continuation) => Routines.Continue(this, continuation);

    private protected virtual void ThrowIfFailed() { }

    public readonly struct Awaiter(Wait wait) : INotifyCompletion
    {
        public bool IsCompleted => false;

        public void OnCompleted(Action continuation) => wait.WhenOver(continuation);

        public void GetResult() => wait.ThrowIfFailed();
    }

    sealed class Condition(Func<bool> test) : Wait
    {
        public override bool IsDone => test();
    }
}

/// <summary>Work that takes several frames, such as a scene load. Awaiting one that failed throws its error.</summary>
public class Operation : Wait
{
    bool done;
    Action? continuations;

    public override bool IsDone => done;

    /// <summary>0 to 1.</summary>
    public float Progress { get; set; }

    public Exception? Failure { get; private set; }

    /// <summary>Ends it; those who await it go on inside this call. Main thread only.</summary>
    public void Finish(Exception? failure = null)
    {
        done = true;
        Progress = 1;
        Failure = failure;
        (Action? waiting, continuations) = (continuations, null);
        waiting?.Invoke();
    }

    private protected override void WhenOver(Action continuation)
    {
        if (done)
            base.WhenOver(continuation);
        else
            continuations += continuation;
    }

    private protected override void ThrowIfFailed()
    {
        if (Failure is not null)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(Failure);
    }
}
