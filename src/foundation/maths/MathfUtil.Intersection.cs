namespace Vantor.Maths;

public static partial class MathfUtil
{
    /// <summary>How far past its end, as a share of its length, a segment still counts as crossed.</summary>
    const float EndTolerance = 1e-5f;

    /// <summary>
    /// Crosses the lines AB and CD: 1 when they meet within both segments, -1 when they meet outside them, and 0,
    /// with <paramref name="intersection"/> untouched, when they do not meet in one point.
    /// </summary>
    public static int GetIntersection(Vector2 a, Vector2 b, Vector2 c, Vector2 d, ref Vector2 intersection)
    {
        if (Degeneracy(a, b, c, d) is { } complaint)
        {
            Log.Error(complaint);
            return 0;
        }

        float across = Cross(b - a, d - c);
        if (MathF.Abs(across) < Tiny)
            return 0;
        float alongAB = Cross(c - a, d - c) / across;
        float alongCD = Cross(c - a, b - a) / across;
        intersection = a + (b - a) * alongAB;
        return IsOnSegment(alongAB) && IsOnSegment(alongCD) ? 1 : -1;
    }

    /// <summary>The same in the ground plane; the intersection is (x, z).</summary>
    public static int GetIntersection(Vector3 a, Vector3 b, Vector3 c, Vector3 d, ref Vector2 intersection) =>
        GetIntersection(OnGround(a), OnGround(b), OnGround(c), OnGround(d), ref intersection);

    /// <summary>What to log when a segment is only a point; null when neither is.</summary>
    static string? Degeneracy(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        (float ab, float cd) = (Vector2.Sum(Abs(b - a)), Vector2.Sum(Abs(d - c)));
        if (ab + cd < Tiny)
            return MathF.Abs(c.X - a.X) < Tiny ? "ABCD是同一个点！" : "AB是一个点，CD是一个点，且AC不同！";
        if (ab < Tiny)
            return MathF.Abs(Cross(a - d, c - d)) < Tiny ? "A、B是一个点，且在CD线段上！" : "A、B是一个点，且不在CD线段上！";
        if (cd < Tiny)
            return MathF.Abs(Cross(d - b, a - b)) < Tiny ? "C、D是一个点，且在AB线段上！" : "C、D是一个点，且不在AB线段上！";
        return null;
    }

    static bool IsOnSegment(float along) => along is >= -EndTolerance and <= 1 + EndTolerance;

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static Vector2 OnGround(Vector3 point) => new(point.X, point.Z);
}
