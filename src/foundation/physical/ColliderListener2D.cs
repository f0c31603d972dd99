/*
 * Passes flat trigger and collision hooks straight on to public callback fields, which do nothing
 * until a caller sets them and again after Claer.
 */
namespace Vantor.Physical;

/// <summary>Hands its object's flat contacts to callbacks, so that code elsewhere can react to them.</summary>
public class ColliderListener2D : StageBehaviour
{
    /// <summary>
    /// Must stay non-null, as the hook invokes it unchecked: taking away a sole callback with -=
    /// leaves null, whereas one added with += leaves the no-op behind.
    /// </summary>
    public Action<Collider2D> onTriggerEnter2D = Ignore;
    public Action<Collider2D> onTriggerStay2D = Ignore;
    public Action<Collider2D> onTriggerExit2D = Ignore;
    public Action<Collision2D> onCollisionEnter2D = Ignore;
    public Action<Collision2D> onCollisionStay2D = Ignore;
    public Action<Collision2D> onCollisionExit2D = Ignore;

    /// <summary>
    /// Drops every callback at once; a subclass with callbacks of its own can override this to
    /// reset them too.
    /// </summary>
    public virtual void Claer()
    {
        onTriggerEnter2D = onTriggerStay2D = onTriggerExit2D = Ignore;
        onCollisionEnter2D = onCollisionStay2D = onCollisionExit2D = Ignore;
    }

    protected override void WhenTriggerEntered2D(Collider2D other) => onTriggerEnter2D(other);

    protected override void WhenTriggerStays2D(Collider2D other) => onTriggerStay2D(other);

    protected override void WhenTriggerLeft2D(Collider2D other) => onTriggerExit2D(other);

    protected override void WhenCollisionEntered2D(Collision2D collision) => onCollisionEnter2D(collision);

    protected override void WhenCollisionStays2D(Collision2D collision) => onCollisionStay2D(collision);

    protected override void WhenCollisionLeft2D(Collision2D collision) => onCollisionExit2D(collision);

    static void Ignore<T>(T contact) { }
}
