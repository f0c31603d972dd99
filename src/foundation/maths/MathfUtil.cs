namespace Vantor.Maths;

/// <summary>Geometry in the plane and in space, and interpolation curves. Angles are in degrees.</summary>
public static partial class MathfUtil
{
    internal const float Tiny = 1e-6f;

    public static Vector2 Abs(Vector2 vector2) => Vector2.Abs(vector2);

    public static Vector3 Abs(Vector3 vector3) => Vector3.Abs(vector3);

    public static float SqrDistance(Vector2 from, Vector2 to) => Vector2.DistanceSquared(from, to);

    public static float SqrDistance(Vector3 from, Vector3 to) => Vector3.DistanceSquared(from, to);

    /// <summary>In the plane, the distance to the segment.</summary>
    public static float DistancePoint2Line(Vector2 vector, Vector2 linePoint1, Vector2 linePoint2) =>
        Vector2.Distance(vector, NearestPointStrict(linePoint1.WithZ(0), linePoint2.WithZ(0), vector.WithZ(0)).XY);

    /// <summary>In space, the distance to the endless line.</summary>
    public static float DistancePoint2Line(Vector3 vector, Vector3 linePoint1, Vector3 linePoint2) =>
        Vector3.Distance(vector, NearestPoint(linePoint1, linePoint2, vector));

    /// <summary>0 to 180.</summary>
    public static float Angle(Vector3 vector1, Vector3 vector2) =>
        float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(vector1.Normalized, vector2.Normalized), -1, 1)));

    /// <summary>Turns a point clockwise about a centre.</summary>
    public static Vector2 Rotate(Vector2 orgin, Vector2 center, float angle) =>
        center + Vector2.Transform(orgin - center, Matrix3x2.CreateRotation(float.DegreesToRadians(-angle)));

    /// <summary>
    /// Whether the point lies in the band between the line AB and its parallel through C, edges included.
    /// </summary>
    public static bool IsInIntercept(Vector2 vector, Vector2 a, Vector2 b, Vector2 c)
    {
        Vector2 along = a - b;
        (float point, float edge, float opposite) = (Intercept(vector), Intercept(a), Intercept(c));
        if (vector == b)
            point = edge; // B is on the edge by definition, whatever rounding makes of its intercept.
        return point >= MathF.Min(edge, opposite) && point <= MathF.Max(edge, opposite);

        float Intercept(Vector2 p) =>
            MathF.Abs(along.X) < Tiny ? p.X : MathF.Abs(along.Y) < Tiny ? p.Y : p.Y - along.Y / along.X * p.X;
    }

    /// <summary>Edges included.</summary>
    public static bool IsInTriangle(Vector2 vector, Vector2 a, Vector2 b, Vector2 c) =>
        IsInIntercept(vector, a, b, c) && IsInIntercept(vector, a, c, b) && IsInIntercept(vector, b, c, a);

    /// <summary>On the endless line.</summary>
    public static Vector3 NearestPoint(Vector3 lineStart, Vector3 lineEnd, Vector3 point)
    {
        Vector3 direction = (lineEnd - lineStart).Normalized;
        return lineStart + direction * Vector3.Dot(point - lineStart, direction);
    }

    /// <summary>On the segment.</summary>
    public static Vector3 NearestPointStrict(Vector3 lineStart, Vector3 lineEnd, Vector3 point)
    {
        Vector3 line = lineEnd - lineStart;
        Vector3 direction = line.Normalized;
        return lineStart + direction * Math.Clamp(Vector3.Dot(point - lineStart, direction), 0, line.Length());
    }

    public static bool Approx(float val, float about, float range) => MathF.Abs(val - about) < range;

    public static bool Approx(Vector3 val, Vector3 about, float range) => SqrDistance(val, about) < range * range;
}
