namespace Stage;

/// <summary>A contact between solids as one side sees it. The normal points away from the other collider.</summary>
public readonly record struct Collision(Collider Other, Vector3 Point, Vector3 Normal);

/// <summary>Where a contact stands, in the order in which a step tells them.</summary>
public enum ContactPhase
{
    Left,
    Stays,
    Entered,
}

/// <summary>Two colliders that touch, each in the life it had when they met.</summary>
readonly struct Contact(Collider first, Collider second, Gap gap)
{
    readonly int firstLife = first.Life;
    readonly int secondLife = second.Life;
    readonly bool isTrigger = first.Trigger || second.Trigger;

    /// <summary>The same for the same two lives, whichever is named first.</summary>
    public (int, int, bool) Key => (Math.Min(firstLife, secondLife), Math.Max(firstLife, secondLife), isTrigger);

    /// <summary>Tells both sides. One that is gone by now hears nothing, and its partner only of the parting.</summary>
    public bool Tell(ContactPhase phase)
    {
        if (phase != ContactPhase.Left && (first.Life != firstLife || second.Life != secondLife))
            return false;
        Tell(first, firstLife, phase, new Collision(second, gap.Point, gap.Normal));
        Tell(second, secondLife, phase, new Collision(first, gap.Point, -gap.Normal));
        return true;
    }

    void Tell(Collider side, int life, ContactPhase phase, in Collision collision)
    {
        TellObject(side.SceneObject, side, life, phase, collision);
        if (side.Body is { } body && body.SceneObject != side.SceneObject)
            TellObject(body.SceneObject, side, life, phase, collision);
    }

    void TellObject(SceneObject target, Collider side, int life, ContactPhase phase, in Collision collision)
    {
        IReadOnlyList<Component> components = target.Components;
        for (int i = 1; i < components.Count && side.Life == life; i++)
        {
            if (components[i] is StageBehaviour { IsLive: true } behaviour)
                behaviour.Hear(phase, isTrigger, collision);
        }
    }
}
