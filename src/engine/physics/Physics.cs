namespace Stage;

/// <summary>What a cast met: the point on its surface, the normal there, and how far the cast had come.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>
/// Questions to the physics. Casts meet solids and triggers where they stand at this moment, and try every collider
/// of the given layers, so keep the mask narrow on a busy path.
/// </summary>
public static class Physics
{
    /// <summary>Stands in for an endless cast.</summary>
    const float LongestCast = 1e6f;

    public static Vector3 Gravity => Project.Settings.Gravity;

    public static bool LayersMeet(int first, int second) => Project.Settings.LayerMatrix.PartnersOf(first).Has(second);

    /// <summary>The nearest hit. A ray does not meet a collider that it starts inside.</summary>
    public static bool Raycast(Ray ray, out RayHit hit, float distance, LayerMask layers) =>
        SphereCast(ray, 0, out hit, distance, layers);

    /// <summary>The nearest hit. What it touches from the start is hit only when it heads into it.</summary>
    public static bool SphereCast(Ray ray, float radius, out RayHit hit, float distance, LayerMask layers)
    {
        hit = default;
        var sphere = Convex.Sphere(ray.Origin, radius);
        distance = Math.Clamp(distance, 0, LongestCast);
        Region range = Region.Around(ray.Origin, new Vector3(radius + Convex.Skin)).Swept(ray.Direction * distance);
        for (int bits = layers; bits != 0; bits &= bits - 1)
        {
            foreach (Collider collider in Colliders.On(BitOperations.TrailingZeroCount(bits)))
            {
                if (!range.Overlaps(Region.Of(collider))
                    || !sphere.Sweep(ray.Direction * distance, collider.Shape, out float fraction, out Gap gap)
                    || radius == 0 && gap.Distance < -Convex.Skin && fraction == 0)
                    continue;
                distance *= fraction;
                hit = new RayHit(collider, gap.Point, gap.Normal, distance);
            }
        }
        return hit.Collider is not null;
    }
}
