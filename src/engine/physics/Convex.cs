using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Stage;

/// <summary>How two shapes lie to each other.</summary>
/// <param name="Distance">Negative when they overlap.</param>
/// <param name="Normal">From the second shape towards the first.</param>
/// <param name="Point">On the second shape's surface.</param>
readonly record struct Gap(float Distance, Vector3 Normal, Vector3 Point);

/// <summary>
/// Any collider's shape in the world: a box, its core, padded by a radius. A sphere's core is a point and a
/// capsule's a line. Whatever involves a sphere has a closed form; the other pairs go to the collision library.
/// </summary>
readonly record struct Convex(Vector3 Center, Quaternion Rotation, Vector3 HalfCore, float Radius) : ISupportMappable
{
    /// <summary>Sweeps stop within this distance of a surface, so that rounding never takes them through it.</summary>
    public const float Skin = 0.0005f;

    const int MostAdvances = 24;

    /// <summary>A motion that closes in by less than this share of its length runs along the surface.</summary>
    const float Grazing = 1e-4f;

    /// <summary>Half the size of the box along the axes that holds it.</summary>
    public Vector3 Extent => new Vector3(Radius) + (IsSphere
        ? Vector3.Zero
        : new Bounds(Vector3.Zero, HalfCore).Transformed(Matrix4x4.CreateFromQuaternion(Rotation)).Size);

    bool IsSphere => HalfCore == Vector3.Zero;

    public static Convex Sphere(Vector3 center, float radius) => new(center, Quaternion.Identity, Vector3.Zero, radius);

    public Convex Moved(Vector3 offset) => this with { Center = Center + offset };

    public Gap GapTo(in Convex other)
    {
        if (IsSphere)
            return other.GapFromSphere(Center, Radius);
        if (!other.IsSphere)
            return SearchGapTo(other);
        (float distance, Vector3 normal, _) = GapFromSphere(other.Center, other.Radius);
        return new Gap(distance, -normal, other.Center - normal * other.Radius);
    }

    /// <summary>
    /// Finds the fraction of a motion at which this shape runs into another. One that touches it from the start
    /// runs into it only when heading inwards, unless <paramref name="anyTouch"/> is set.
    /// </summary>
    public bool Sweep(Vector3 motion, in Convex other, out float fraction, out Gap gap, bool anyTouch = false)
    {
        // The distance between convex shapes is a convex function of time, so following its tangent never overshoots.
        float slowest = motion.Length() * Grazing;
        fraction = 0;
        gap = GapTo(other);
        for (int i = 0; i < MostAdvances; i++)
        {
            float closing = -Vector3.Dot(motion, gap.Normal);
            if (gap.Distance <= Skin)
                return anyTouch || closing > slowest;
            if (closing <= slowest || gap.Distance - Skin > closing * (1 - fraction))
                return false;
            fraction = MathF.Min(1, fraction + (gap.Distance - Skin / 2) / closing);
            gap = Moved(motion * fraction).GapTo(other);
        }
        return false;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 towards = direction;
        result = Vector3.CopySign(HalfCore, towards) + (Radius > 0 ? Vector3.Normalize(towards) * Radius : default);
    }

    public void GetCenter(out JVector point) => point = JVector.Zero;

    Gap GapFromSphere(Vector3 center, float radius)
    {
        Vector3 normal;
        float distance;
        if (IsSphere)
        {
            distance = Vector3.Distance(center, Center);
            normal = distance > 0 ? (center - Center) / distance : Vector3.Up;
        }
        else
        {
            Vector3 local = Quaternion.Conjugate(Rotation).Turn(center - Center);
            Vector3 outside = local - Vector3.Clamp(local, -HalfCore, HalfCore);
            distance = outside.Length();
            normal = distance > 0 ? Rotation.Turn(outside / distance) : WayOut(local, out distance);
        }
        distance -= Radius;
        return new Gap(distance - radius, normal, center - normal * distance);
    }

    // The nearest face of the core, but never its underside: that would push things through the ground it stands on.
    Vector3 WayOut(Vector3 local, out float distance)
    {
        const float Downwards = -0.7f;
        Vector3 nearest = Vector3.Up;
        distance = float.NegativeInfinity;
        for (int face = 0; face < 6; face++)
        {
            Vector3 outwards = Vector3.Zero.WithElement(face / 2, face % 2 == 0 ? 1 : -1);
            float beyond = Vector3.Dot(local, outwards) - HalfCore[face / 2];
            if (beyond > distance && Rotation.Turn(outwards) is { Y: > Downwards } normal)
                (distance, nearest) = (beyond, normal);
        }
        return nearest;
    }

    // Between the bare cores the search is exact; the padded shapes are needed only once the cores overlap.
    Gap SearchGapTo(in Convex other)
    {
        if (NarrowPhase.Distance(this with { Radius = 0 }, other with { Radius = 0 }, Rotation, other.Rotation, Center,
                other.Center, out _, out JVector point, out JVector inwards, out float distance))
            return new Gap(distance - Radius - other.Radius, -inwards, point - inwards * other.Radius);

        return NarrowPhase.Collision(this, other, Rotation, other.Rotation, Center, other.Center,
            out _, out point, out inwards, out float depth)
            ? new Gap(-depth, -inwards, point)
            : other.GapFromSphere(Center, Radius);
    }
}
