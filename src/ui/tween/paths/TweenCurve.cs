using Vantor.Maths;

namespace Vantor.UI.Tween;

/// <summary>
/// Moves its target along a smooth curve through a list of points. Without any, it stays where it is.
/// </summary>
public class TweenCurve : TweenQueueVector3Base<Transform>
{
    /// <summary>When false, the points are relative to the parent of the tween's own object.</summary>
    public bool WorldSpace;

    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        Spline.CatmullRom(p0, p1, p2, p3, t);

    /// <summary>For laying a path out: appends where the object stands in the world.</summary>
    public virtual void InsertPos() => (Params ??= []).Add(Transform.Position);

    /// <summary>Unlike a queue's, its segments are counted from the first point in either direction.</summary>
    public override void CurrentRange(float factor) => CurrentIndex = SegmentAt(factor);

    public override float CurrentFactor(float factor) =>
        IsAtEnd(factor) ? 1 : HasPath ? factor * Segments - SegmentAt(factor) : 0;

    public override Vector3 Evaluate(float factor)
    {
        float within = Enter(factor);
        return CaculateCurrentValue(CurrentIndex, within);
    }

    /// <summary>A point of one segment, in the world; beyond the last segment, the last point.</summary>
    public Vector3 CaculateCurrentValue(int index, float factor)
    {
        if (!HasPoints)
            return Target.Transform.Position;
        if (index >= Segments)
            return InWorld(Params[^1]);
        (Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) = Spline.Around(Params, index);
        return InWorld(CatmullRom(p0, p1, p2, p3, factor));
    }

    public override void SetValue(Vector3 value) => Target.Transform.Position = value;

    int SegmentAt(float factor) => HasPath ? Math.Max(0, (int)(factor * Segments)) : 0;

    Vector3 InWorld(Vector3 point) => WorldSpace ? point : Transform.Parent?.PointToWorld(point) ?? point;
}
