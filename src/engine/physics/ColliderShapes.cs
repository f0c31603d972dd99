namespace Stage;

/// <summary>A sphere; under an uneven scale it takes the largest factor.</summary>
public class SphereCollider : Collider
{
    public float Radius { get; set => Resize(ref field, value); } = 0.5f;

    private protected override (Vector3, float) Measure(Vector3 scale) =>
        (Vector3.Zero, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}

/// <summary>A box along its object's axes.</summary>
public class BoxCollider : Collider
{
    public Vector3 Size { get; set => Resize(ref field, value); } = Vector3.One;

    private protected override (Vector3, float) Measure(Vector3 scale) => (Size * scale / 2, 0);
}

/// <summary>A capsule along its object's y axis.</summary>
public class CapsuleCollider : Collider
{
    public float Radius { get; set => Resize(ref field, value); } = 0.5f;

    /// <summary>From tip to tip; at twice the radius or less the capsule is a sphere.</summary>
    public float Height { get; set => Resize(ref field, value); } = 2;

    private protected override (Vector3, float) Measure(Vector3 scale)
    {
        float radius = Radius * MathF.Max(scale.X, scale.Z);
        return (Vector3.Up * MathF.Max(0, Height * scale.Y / 2 - radius), radius);
    }
}
