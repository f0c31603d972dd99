namespace Stage;

// Contacts are told at the end of a physics step, to the live behaviours on each collider's object and on the
// object that holds its body. "Stays" comes on every step after the one that told "Entered".
public abstract partial class StageBehaviour
{
    /// <summary>One of its colliders began to touch another, and at least one of the two is a trigger.</summary>
    protected virtual void WhenTriggerEntered(Collider other) { }

    protected virtual void WhenTriggerStays(Collider other) { }

    /// <summary>Also when the other collider was disabled or destroyed.</summary>
    protected virtual void WhenTriggerLeft(Collider other) { }

    /// <summary>Two solids began to touch, and at least one of the two is a moving body or a character.</summary>
    protected virtual void WhenCollisionEntered(Collision collision) { }

    protected virtual void WhenCollisionStays(Collision collision) { }

    protected virtual void WhenCollisionLeft(Collision collision) { }

    internal void Hear(ContactPhase phase, bool isTrigger, in Collision collision)
    {
        Action<(StageBehaviour Self, Collision With)> hook = (phase, isTrigger) switch
        {
            (ContactPhase.Entered, true) => static told => told.Self.WhenTriggerEntered(told.With.Other),
            (ContactPhase.Stays, true) => static told => told.Self.WhenTriggerStays(told.With.Other),
            (_, true) => static told => told.Self.WhenTriggerLeft(told.With.Other),
            (ContactPhase.Entered, false) => static told => told.Self.WhenCollisionEntered(told.With),
            (ContactPhase.Stays, false) => static told => told.Self.WhenCollisionStays(told.With),
            (_, false) => static told => told.Self.WhenCollisionLeft(told.With),
        };
        Guard.Run(hook, (this, collision));
    }
}
