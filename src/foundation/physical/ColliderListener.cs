/*
 * Forwards each contact hook to a replaceable callback field, which starts as a no-op and returns
 * to it in Clear.
 */
namespace Vantor.Physical;

/// <summary>Hands its object's contacts to callbacks, so that code elsewhere can react to them.</summary>
public class ColliderListener : StageBehaviour
{
    /// <summary>
    /// The hooks call these fields without a null check, so none may be set to null. Assigning
    /// replaces the current callback, while += adds to it.
    /// </summary>
    public Action<Collider> onTriggerEnter = Ignore;
    public Action<Collider> onTriggerStay = Ignore;
    public Action<Collider> onTriggerExit = Ignore;
    public Action<Collision> onCollisionEnter = Ignore;
    public Action<Collision> onCollisionStay = Ignore;
    public Action<Collision> onCollisionExit = Ignore;

    public virtual void Clear()
    {
        onTriggerEnter = onTriggerStay = onTriggerExit = Ignore;
        onCollisionEnter = onCollisionStay = onCollisionExit = Ignore;
    }

    protected override void WhenTriggerEntered(Collider other) => onTriggerEnter(other);

    protected override void WhenTriggerStays(Collider other) => onTriggerStay(other);

    protected override void WhenTriggerLeft(Collider other) => onTriggerExit(other);

    protected override void WhenCollisionEntered(Collision collision) => onCollisionEnter(collision);

    protected override void WhenCollisionStays(Collision collision) => onCollisionStay(collision);

    protected override void WhenCollisionLeft(Collision collision) => onCollisionExit(collision);

    /// <summary>
    /// Generic so that one method fits both the Collider and the Collision callbacks.
    /// </summary>
    static void Ignore<T>(T contact) { }
}
