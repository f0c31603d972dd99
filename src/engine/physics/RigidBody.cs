namespace Stage;

/// <summary>
/// Moves its object, with the colliders on and below it, by a velocity. Bodies weigh the same and never spin. One
/// that has nothing but triggers is still held by scenery, and passes through everything else.
/// </summary>
public class RigidBody : Component
{
    /// <summary>Slower impacts do not bounce, so that a bouncing body comes to rest.</summary>
    const float SlowestBounce = 1;

    internal static readonly LiveList<RigidBody> Live = new();

    Mover? mover;
    bool isNearObstacles;
    bool hasSolid;
    Vector3 lastMotion;
    Vector3 lastPosition;
    Vector3? truePlace;

    public Vector3 Velocity { get; set; }

    public bool Gravity { get; set; } = true;

    /// <summary>Moved by code through its transform alone; its triggers still have contacts.</summary>
    public bool Kinematic { get; set; }

    /// <summary>The share of its speed into a surface that it leaves with, 0..1.</summary>
    public float Bounce { get; set; }

    /// <summary>Speed lost along a surface for each unit of speed lost into it.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>The furthest that the coming step can take it.</summary>
    internal float Reach { get; private set; }

    internal void BeginStep(float seconds)
    {
        hasSolid = isNearObstacles = false;
        lastMotion = Vector3.Zero;
        if (Gravity && !Kinematic)
            Velocity += Physics.Gravity * seconds;
        Reach = Kinematic ? 0 : Velocity.Length() * seconds;
    }

    internal void NoteCollider(Collider own) => hasSolid |= !own.Trigger;

    internal void NoteNeighbour(Collider own, Collider other)
    {
        bool blocks = own.Trigger ? !hasSolid && other.IsScenery : !other.Trigger;
        if (Kinematic || !blocks)
            return;
        mover ??= new Mover();
        if (!isNearObstacles)
            mover.Reset();
        isNearObstacles = true;
        mover.AddObstacle(own, other);
    }

    internal void Move(float seconds, Contacts contacts)
    {
        if (Kinematic)
            return;
        Vector3 offset = lastMotion = Velocity * seconds;
        if (isNearObstacles)
            offset = MoveAmongObstacles(mover!, contacts);
        if (offset != Vector3.Zero)
            Transform.Position = lastPosition = Transform.Position + offset;
    }

    /// <summary>
    /// Takes the object part of the way back along its last step, for the drawing only. Code never sees that place,
    /// so it can read and set the transform at any time.
    /// </summary>
    internal void ShowBetweenSteps(float fraction)
    {
        if (Kinematic || lastMotion == Vector3.Zero)
            return;
        Vector3 position = Transform.Position;
        bool wasPutElsewhere = Vector3.DistanceSquared(position, lastPosition) > lastMotion.LengthSquared();
        if (wasPutElsewhere)
            return;
        truePlace = Transform.LocalPosition;
        Transform.Position = position - lastMotion * (1 - fraction);
    }

    internal void ReturnToTruePlace()
    {
        if (truePlace is { } place)
            Transform.LocalPosition = place;
        truePlace = null;
    }

    private protected override void LivenessChanged()
    {
        Live.Update(this, IsLive);
        if (!IsLive)
        {
            ReturnToTruePlace();
            lastMotion = Vector3.Zero;
            mover?.Reset();
        }

        using var below = Scratch<Collider>.Rent();
        SceneObject.FindAllBelow(below.List);
        foreach (Collider collider in below.List)
            collider.FindBody();
    }

    /// <summary>Cuts the step's motion down to what is possible, and gives it with any push out of a solid.</summary>
    Vector3 MoveAmongObstacles(Mover way, Contacts contacts)
    {
        way.PushOut();
        Vector3 pushed = way.Offset;
        way.Slide(lastMotion);
        foreach ((Collider own, Collider other, Gap gap) in way.Hits)
        {
            Rebound(gap.Normal, other.IsDynamic ? other.Body : null);
            if (!own.Trigger)
                contacts.NoteCollision(own, other, gap);
        }
        lastMotion = way.Offset - pushed;
        return way.Offset;
    }

    void Rebound(Vector3 normal, RigidBody? other)
    {
        Vector3 relative = Velocity - (other?.Velocity ?? Vector3.Zero);
        float impact = -Vector3.Dot(relative, normal);
        if (impact <= 0)
            return;

        Vector3 along = relative + normal * impact;
        Vector3 after = along.MovedTowards(Vector3.Zero, Friction * impact)
            + normal * (impact > SlowestBounce ? impact * Bounce : 0);
        Vector3 change = (after - relative) / (other is null ? 1 : 2);
        Velocity += change;
        other?.Velocity -= change;
    }
}
