/*
 * Keeps delayed and repeating calls in one list and runs those that are due against game time.
 * Cancelling clears an entry's action, and a destroyed host or a changed call generation also ends
 * it; RunDue removes ended entries after its loop.
 */
using System.Runtime.InteropServices;

namespace Stage;

/// <summary>The handle of a <see cref="StageBehaviour.CallAfter"/>. The default value stands for no call.</summary>
public readonly record struct TimedCall(long Id)
{
    public void Cancel() => TimedCalls.Cancel(Id);
}

/// <summary>The pending timed calls. They are values, since every pooled effect sets one each time it is used.</summary>
static class TimedCalls
{
    static readonly List<Entry> Pending = [];
    static long lastId;

    static TimedCalls() => Statics.OnReset(Pending.Clear);

    public static TimedCall Add(StageBehaviour host, float seconds, Action action, float repeatSeconds)
    {
        // Ids begin at 1, so the default handle, 0, matches no entry. They go on rising across
        // resets, so an old handle cannot cancel a newer call.
        Pending.Add(new Entry(++lastId, host, host.CallGeneration, action, Time.PreciseNow + seconds, repeatSeconds));
        return new TimedCall(lastId);
    }

    public static void Cancel(long id)
    {
        // Entries are structs, so the action must be cleared through a reference into the list,
        // not on a copy.
        foreach (ref Entry entry in CollectionsMarshal.AsSpan(Pending))
        {
            if (entry.Id == id)
                entry.Action = null;
        }
    }

    public static void RunDue()
    {
        for (int i = 0, count = Pending.Count; i < count; i++)
        {
            Entry entry = Pending[i];
            if (entry.Due > Time.PreciseNow + Wait.Tolerance || entry.IsOver)
                continue;
            // Stored before the action runs, so that a repeating call can cancel itself from
            // inside it. The next time counts from the due time, not from now: due at 2.0 with an
            // interval of 0.5, it comes next at 2.5 even if this frame began at 2.1.
            Pending[i] = entry.Interval > 0
                ? entry with { Due = entry.Due + entry.Interval }
                : entry with { Action = null };
            Guard.Run(entry.Action!);
        }
        Pending.RemoveAll(static entry => entry.IsOver);
    }

    record struct Entry(long Id, StageBehaviour Host, int Generation, Action? Action, double Due, float Interval)
    {
        public readonly bool IsOver => Action is null || Host.IsDestroyed || Host.CallGeneration != Generation;
    }
}
