using Vantor.Maths;

namespace Vantor.Util;

/// <summary>Plane geometry, asked of a point.</summary>
public static class Vector2Extension
{
    /// <summary>The distance to the segment.</summary>
    public static float Distance2Line(this Vector2 vector, Vector2 linePoint1, Vector2 linePoint2) =>
        MathfUtil.DistancePoint2Line(vector, linePoint1, linePoint2);

    /// <summary>Clockwise, in degrees.</summary>
    public static Vector2 Rotate(this Vector2 vector, Vector2 center, float angle) =>
        MathfUtil.Rotate(vector, center, angle);

    public static bool IsInTriangle(this Vector2 vector, Vector2 a, Vector2 b, Vector2 c) =>
        MathfUtil.IsInTriangle(vector, a, b, c);
}

/// <summary>Copies of a point with one coordinate replaced, and its distances.</summary>
public static class Vector3Extension
{
    public static Vector3 SetX(this Vector3 vector, float x) => vector with { X = x };

    public static Vector3 SetY(this Vector3 vector, float y) => vector with { Y = y };

    public static Vector3 SetZ(this Vector3 vector, float z) => vector with { Z = z };

    public static float Distance2Point(this Vector3 vector, Vector3 point) => Vector3.Distance(vector, point);

    /// <summary>The distance to the endless line.</summary>
    public static float Distance2Line(this Vector3 vector, Vector3 linePoint1, Vector3 linePoint2) =>
        MathfUtil.DistancePoint2Line(vector, linePoint1, linePoint2);
}
