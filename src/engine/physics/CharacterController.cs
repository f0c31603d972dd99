namespace Stage;

/// <summary>A solid capsule that code walks about. It slides along walls and shoves moving bodies aside.</summary>
public class CharacterController : CapsuleCollider
{
    /// <summary>How far a surface's normal must point up for it to carry the character.</summary>
    const float Level = 0.7f;

    readonly Mover mover = new();
    Vector3 fall;

    /// <summary>Whether the last walk ended on the ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>
    /// Walks at once, for this frame's time, at a velocity in units a second. Its vertical part is ignored; the
    /// character falls under gravity instead, and only during these calls.
    /// </summary>
    public void Walk(Vector3 velocity)
    {
        float seconds = Time.Delta;
        if (!IsLive || seconds == 0)
            return;
        fall += Physics.Gravity * seconds;
        Vector3 stride = velocity.Flat * seconds;
        Vector3 drop = fall * seconds;

        FindObstacles(stride.Length() + drop.Length());
        mover.PushOut();
        mover.Slide(stride);
        mover.Hits.Clear();
        mover.Slide(drop);
        Transform.Position += mover.Offset;

        IsGrounded = mover.Hits.Exists(static hit => hit.Gap.Normal.Y > Level);
        if (IsGrounded)
            fall = Vector3.Zero;
    }

    private protected override void LivenessChanged()
    {
        base.LivenessChanged();
        mover.Reset();
        fall = Vector3.Zero;
        IsGrounded = false;
    }

    void FindObstacles(float reach)
    {
        mover.Reset();
        var range = Region.Around(Shape.Center, Extent + new Vector3(reach + Convex.Skin));
        for (int layer = 0; layer < Layers.Count; layer++)
        {
            if (!Physics.LayersMeet(SceneObject.Layer, layer))
                continue;
            foreach (Collider other in Colliders.On(layer))
            {
                if (!other.Trigger && !other.IsDynamic && range.Overlaps(Region.Of(other))
                    && !other.Transform.IsWithin(Transform))
                    mover.AddObstacle(this, other);
            }
        }
    }
}
