namespace Stage;

/// <summary>
/// A volume that takes part in the physics while it is live. It needs no <see cref="RigidBody"/> to have contacts;
/// a solid one without a body is scenery.
/// </summary>
public abstract class Collider : Component
{
    const int Outdated = -1;

    Convex shape;
    Vector3 extent;
    int shapeRevision = Outdated;

    /// <summary>A trigger blocks nothing, and meets whatever lies along the way it has moved.</summary>
    public bool Trigger { get; set; }

    /// <summary>In the object's own space.</summary>
    public Vector3 Center { get; set => Resize(ref field, value); }

    /// <summary>The live body on its object or on the nearest one above.</summary>
    public RigidBody? Body { get; private set; }

    public Bounds Bounds => new(Shape.Center, Extent * 2);

    /// <summary>New at each enabling and 0 while not live, so that no contact outlasts a pooled life.</summary>
    internal int Life { get; set; }

    /// <summary>The layer it is listed under in <see cref="Colliders"/>, and its place in that list.</summary>
    internal (int Layer, int Index) Listing { get; set; }

    /// <summary>The centre at the end of the last step; null until it has had the chance to be placed.</summary>
    internal Vector3? LastCenter { get; set; }

    /// <summary>How far it has been swept since the last step. Solids jump from place to place.</summary>
    internal Vector3 Travel => Trigger && LastCenter is { } last ? Shape.Center - last : Vector3.Zero;

    internal bool IsScenery => !Trigger && Body is null && this is not CharacterController;

    internal bool IsDynamic => Body is { Kinematic: false };

    internal ref readonly Convex Shape
    {
        get
        {
            Refresh();
            return ref shape;
        }
    }

    internal Vector3 Extent
    {
        get
        {
            Refresh();
            return extent;
        }
    }

    /// <summary>The nearest point of the volume, which for a point inside is that point.</summary>
    public Vector3 ClosestPoint(Vector3 point) =>
        Convex.Sphere(point, 0).GapTo(Shape) is { Distance: > 0 } gap ? gap.Point : point;

    internal void FindBody()
    {
        Body = null;
        for (Transform? at = Transform; IsLive && Body is null && at is not null; at = at.Parent)
            Body = at.Find<RigidBody>() is { IsLive: true } body ? body : null;
    }

    internal override void Reparented()
    {
        FindBody();
        base.Reparented();
    }

    internal override void LayerChanged()
    {
        if (IsLive)
            Colliders.Relist(this);
    }

    /// <summary>The shape's core and padding at a world scale, which is never negative.</summary>
    private protected abstract (Vector3 HalfCore, float Radius) Measure(Vector3 scale);

    private protected void Resize<T>(ref T dimension, T value)
    {
        dimension = value;
        shapeRevision = Outdated;
    }

    private protected override void LivenessChanged()
    {
        FindBody();
        if (IsLive)
            Colliders.Add(this);
        else
            Colliders.Remove(this);
    }

    void Refresh()
    {
        Transform transform = Transform;
        if (shapeRevision == transform.Revision)
            return;
        shapeRevision = transform.Revision;
        (Vector3 halfCore, float radius) = Measure(Vector3.Abs(transform.WorldScale));
        shape = new Convex(transform.PointToWorld(Center), transform.Rotation, Vector3.Abs(halfCore), radius);
        extent = shape.Extent;
    }
}
