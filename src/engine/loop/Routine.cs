/*
 * Steps iterators over many frames, keeping a stack of nested ones and the wait that the innermost
 * last yielded. Routines.Start runs a routine up to its first wait at once; Routines.Resume,
 * called for the main part and for the end of a frame, then offers each one its next step.
 * Stopping only marks a routine as done, and the end of the next Resume pass removes it.
 */
using System.Collections;

namespace Stage;

/// <summary>A running sequence of steps; see <see cref="StageBehaviour.StartRoutine(IEnumerator)"/>.</summary>
public sealed class Routine : Wait
{
    readonly Stack<IEnumerator> nesting = [];
    readonly int generation;
    /// <summary>
    /// This wait is always over, so the Step made by Routines.Start goes straight into the
    /// iterator.
    /// </summary>
    Wait wait = NextFrame;
    int yieldedInFrame;
    bool ended;

    internal Routine(StageBehaviour? host, IEnumerator steps, string? name)
    {
        Host = host;
        Name = name;
        // A later change of the host's number makes IsDone true, which ends its older routines
        // without a search for them.
        generation = host?.RoutineGeneration ?? 0;
        nesting.Push(steps);
    }

    /// <summary>It has finished, failed or been stopped.</summary>
    public override bool IsDone =>
        ended || Host is not null && (Host.IsDestroyed || Host.RoutineGeneration != generation);

    internal StageBehaviour? Host { get; }

    internal string? Name { get; }

    public void Stop() => ended = true;

    /// <summary>
    /// Takes the next step if its wait is over. Every wait but the frame's end lasts into another frame.
    /// </summary>
    internal void Resume(bool atEndOfFrame)
    {
        // A routine that yields null in frame 7 is passed over for the rest of frame 7 and is due
        // in frame 8. One that yields EndOfFrame is due at the end of frame 7 itself.
        bool due = wait == EndOfFrame ? atEndOfFrame : !atEndOfFrame && yieldedInFrame != Time.FrameCount;
        if (due && !IsDone)
            Step();
    }

    internal void Step()
    {
        try
        {
            // Inside the try because a condition given to Wait.Until runs here and may throw,
            // which ends the routine just as a failing step does.
            if (wait.IsDone)
                RunToNextWait();
        }
        catch (Exception error)
        {
            ended = true;
            Log.Exception(error);
        }
    }

    void RunToNextWait()
    {
        // Checked before every step, since the steps may stop their own routine or destroy its
        // host.
        while (!IsDone)
        {
            IEnumerator steps = nesting.Peek();
            if (!steps.MoveNext())
            {
                nesting.Pop();
                ended |= nesting.Count == 0;
            }
            else if (steps.Current is IEnumerator inner)
            {
                // The inner iterator begins in this same call, and its parent goes on in the same
                // call in which it runs out, so nesting costs no frame.
                nesting.Push(inner);
            }
            else
            {
                // Null, or any value that is not a Wait, counts as one frame. A yielded Routine is
                // itself a Wait, and holds this one until it is done.
                wait = steps.Current as Wait ?? NextFrame;
                yieldedInFrame = Time.FrameCount;
                return;
            }
        }
    }
}

/// <summary>Every running routine, in the order started.</summary>
static class Routines
{
    static readonly List<Routine> Running = [];

    static Routines() => Statics.OnReset(Running.Clear);

    /// <summary>On an inactive object the first step still runs, but there the routine ends.</summary>
    public static Routine Start(StageBehaviour? host, IEnumerator steps, string? name)
    {
        var routine = new Routine(host, steps, name);
        Running.Add(routine);
        routine.Step();
        if (host is { SceneObject.ActiveInScene: false })
            routine.Stop();
        return routine;
    }

    /// <summary>
    /// Without a host, nothing but its own end stops this routine. Start only reaches the yield, so
    /// the continuation runs in a later Resume, even if the wait is already over.
    /// </summary>
    public static void Continue(Wait wait, Action continuation)
    {
        Start(null, Steps(), null);

        IEnumerator Steps()
        {
            yield return wait;
            continuation();
        }
    }

    public static void Stop(StageBehaviour host, string name)
    {
        foreach (Routine routine in Running)
        {
            if (routine.Host == host && routine.Name == name)
                routine.Stop();
        }
    }

    public static void Resume(bool atEndOfFrame)
    {
        // The count is taken first, so routines started during the pass, which have had their
        // first step, are left for the next. Removal waits until after the loop to keep the
        // indices valid.
        for (int i = 0, count = Running.Count; i < count; i++)
            Running[i].Resume(atEndOfFrame);
        Running.RemoveAll(static routine => routine.IsDone);
    }
}
