/*
 * Keeps child motions with their start and end times and drives them from its own clock. The
 * chained methods fill the list through Add, which ends each child's independent play. The
 * inherited Seek then calls Show, which seeks the children already reached and resets those that
 * time has moved back past.
 */
namespace Stage;

/// <summary>Motions, pauses and calls laid out on one time line, and played as one motion.</summary>
public sealed class MotionSequence : Motion
{
    readonly List<(Motion Motion, float Start, float End)> members = [];
    float lastStart;
    float shownTime;

    internal override bool HasLostTarget =>
        base.HasLostTarget || members.Exists(static member => member.Motion.HasLostTarget);

    /// <summary>After all that is in it so far.</summary>
    public MotionSequence Then(Motion motion) => Add(motion, Seconds);

    /// <summary>Starting together with what was added last.</summary>
    public MotionSequence With(Motion motion) => Add(motion, lastStart);

    public MotionSequence Pause(float seconds)
    {
        // Taken before the length grows: after 2 seconds of motion and Pause(1), With starts at 2
        // and Then at 3.
        lastStart = Seconds;
        Seconds += seconds;
        return this;
    }

    /// <summary>Called in every pass that runs forwards.</summary>
    public MotionSequence Call(Action action) => Then(new MotionSequence().OnComplete(action));

    internal override bool Concerns(object target) =>
        base.Concerns(target) || members.Exists(member => member.Motion.Concerns(target));

    private protected override void Show(float time)
    {
        if (time < shownTime)
            UndoAfter(time);
        shownTime = time;

        int before = Interruptions;
        for (int i = 0; i < members.Count && members[i].Start <= time && Interruptions == before; i++)
        {
            (Motion motion, float start, float end) = members[i];
            // A member past its end is sought there only until it is complete, so a call, which
            // has no length, runs once until reset.
            if (time < end)
                motion.Seek(time - start);
            else if (!motion.IsComplete)
                motion.Seek(motion.TotalSeconds);
        }
    }

    private protected override void Undo()
    {
        UndoAfter(float.NegativeInfinity);
        shownTime = 0;
    }

    void UndoAfter(float time)
    {
        // Last to first, since a later member may have begun from the value an earlier one left.
        for (int i = members.Count - 1; i >= 0 && members[i].Start > time; i--)
            members[i].Motion.Reset();
    }

    MotionSequence Add(Motion motion, float start)
    {
        if (motion.Owner is not null || motion == this || double.IsInfinity(motion.TotalSeconds))
            throw new ArgumentException("A sequence takes only a motion that ends and is in no other.", nameof(motion));

        // A motion plays from its making, so it would otherwise also be stepped by itself.
        motion.Kill();
        motion.Owner = this;
        members.Add((motion, start, start + (float)motion.TotalSeconds));
        lastStart = start;
        Seconds = MathF.Max(Seconds, members[^1].End);
        return this;
    }
}
