/*
 * Caches each transform's world matrix and rotation, and rebuilds them only when read. Setters
 * store local values and call Invalidate, which marks the transform and its descendants stale;
 * world getters call Refresh, which brings the parent up to date first. World setters convert
 * through the parent and end in the local setters.
 */
namespace Stage;

/// <summary>Where an object is: its parent, its ordered children, and its position, rotation and scale.</summary>
public partial class Transform : Component
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 toWorld;
    Quaternion worldRotation;
    bool stale = true;

    internal Transform() { }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            Place(value);
            WhenPlacedDirectly();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Invalidate();
        }
    }

    public Vector3 LocalEuler
    {
        get => localRotation.Euler;
        set => LocalRotation = Quaternion.FromEuler(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : ToWorld.Translation;
        // When the parent's matrix has no inverse, as with a zero scale, PointToLocal gives zero
        // and the child lands on the parent's origin.
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        // Takes the parent's turn out first: under a parent at 90 degrees, asking for 120 about
        // the same axis stores 30.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 Euler
    {
        get => Rotation.Euler;
        set => Rotation = Quaternion.FromEuler(value);
    }

    /// <summary>The product of the scales from the root down; exact unless a rotated child is scaled unevenly.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    public Vector3 Right => Rotation.Turn(Vector3.Right);
    public Vector3 Up => Rotation.Turn(Vector3.Up);
    public Vector3 Forward => Rotation.Turn(Vector3.Forward);

    public ref readonly Matrix4x4 ToWorld
    {
        get
        {
            Refresh();
            return ref toWorld;
        }
    }

    /// <summary>Differs from its last reading when the world placement may have changed since.</summary>
    public int Revision
    {
        get
        {
            // Counts a pending change before the number is returned; several changes between two
            // refreshes raise it by one.
            Refresh();
            return field;
        }
        private set;
    }

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, ToWorld);

    public Vector3 PointToLocal(Vector3 world) =>
        Matrix4x4.Invert(ToWorld, out Matrix4x4 toLocal) ? Vector3.Transform(world, toLocal) : Vector3.Zero;

    /// <summary>Turns about an axis given in world space.</summary>
    public void Turn(Vector3 axis, float degrees) =>
        Rotation = Quaternion.Normalize(Quaternion.About(axis, degrees) * Rotation);

    private protected virtual void WhenPlacedDirectly() { }

    /// <summary>
    /// Moves without calling WhenPlacedDirectly, unlike the LocalPosition setter, so a subclass can
    /// place itself without setting off its own hook.
    /// </summary>
    private protected void Place(Vector3 position)
    {
        localPosition = position;
        Invalidate();
    }

    internal virtual void CopyPlacement(Transform source)
    {
        localRotation = source.localRotation;
        localScale = source.localScale;
        // Set through the property so that the hook runs, with rotation and scale already copied.
        LocalPosition = source.localPosition;
    }

    // A stale transform's descendants are stale too, so the walk can stop there.
    void Invalidate()
    {
        if (stale)
            return;
        stale = true;
        foreach (Transform child in children)
            child.Invalidate();
    }

    void Refresh()
    {
        if (!stale)
            return;
        // Must come before Revision++ below, whose getter calls Refresh again and would otherwise
        // recurse without end.
        stale = false;
        toWorld = Matrix4x4.CreateFromQuaternion(localRotation);
        toWorld.X *= localScale.X;
        toWorld.Y *= localScale.Y;
        toWorld.Z *= localScale.Z;
        toWorld.Translation = localPosition;
        worldRotation = localRotation;
        if (Parent is not null)
        {
            toWorld *= Parent.ToWorld;
            // Reading Parent.ToWorld has just refreshed the parent, so its field is current here.
            worldRotation = Parent.worldRotation * localRotation;
        }
        Revision++;
    }
}
