namespace Stage;

/// <summary>A contact between flat solids as one side sees it. The normal points away from the other collider.</summary>
public readonly record struct Collision2D(Collider2D Other, Vector2 Point, Vector2 Normal);

/// <summary>One side of a flat contact. Nothing is simulated in 2D: code that finds a contact reports it here.</summary>
public class Collider2D : Component
{
    public bool Trigger { get; set; }

    /// <summary>Tells the live behaviours on both objects, through the 2D contact hooks.</summary>
    public void Report(ContactPhase phase, Collision2D contact)
    {
        Tell(phase, contact);
        contact.Other.Tell(phase, new Collision2D(this, contact.Point, -contact.Normal));
    }

    void Tell(ContactPhase phase, Collision2D contact)
    {
        IReadOnlyList<Component> components = SceneObject.Components;
        for (int i = 1; i < components.Count && IsLive; i++)
        {
            if (components[i] is StageBehaviour { IsLive: true } behaviour)
                behaviour.Hear(phase, Trigger || contact.Other.Trigger, contact);
        }
    }
}
