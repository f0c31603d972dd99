/*
 * Turns the phase and kind of a flat contact into a call of one overridable hook, which does
 * nothing by default; trigger hooks get just the other collider, collision hooks the whole
 * collision.
 */
namespace Stage;

// The flat twins of the contact hooks; see Collider2D for where they come from.
public abstract partial class StageBehaviour
{
    protected virtual void WhenTriggerEntered2D(Collider2D other) { }

    protected virtual void WhenTriggerStays2D(Collider2D other) { }

    protected virtual void WhenTriggerLeft2D(Collider2D other) { }

    protected virtual void WhenCollisionEntered2D(Collision2D collision) { }

    protected virtual void WhenCollisionStays2D(Collision2D collision) { }

    protected virtual void WhenCollisionLeft2D(Collision2D collision) { }

    internal void Hear(ContactPhase phase, bool isTrigger, Collision2D collision)
    {
        // The lambdas are static and take the behaviour and collision as their argument, so
        // choosing one captures nothing. Any phase besides Entered and Stays falls through to the
        // Left hooks, so the order of the arms matters.
        Action<(StageBehaviour Self, Collision2D With)> hook = (phase, isTrigger) switch
        {
            (ContactPhase.Entered, true) => static told => told.Self.WhenTriggerEntered2D(told.With.Other),
            (ContactPhase.Stays, true) => static told => told.Self.WhenTriggerStays2D(told.With.Other),
            (_, true) => static told => told.Self.WhenTriggerLeft2D(told.With.Other),
            (ContactPhase.Entered, false) => static told => told.Self.WhenCollisionEntered2D(told.With),
            (ContactPhase.Stays, false) => static told => told.Self.WhenCollisionStays2D(told.With),
            (_, false) => static told => told.Self.WhenCollisionLeft2D(told.With),
        };
        Guard.Run(hook, (this, collision));
    }
}
