namespace Vantor.Maths;

/// <summary>The uniform Catmull-Rom spline: a smooth curve that passes through each of its points.</summary>
public static class Spline
{
    /// <summary>The ends of a span and their neighbours. A missing neighbour is made up by going straight on.</summary>
    public static (Vector3, Vector3, Vector3, Vector3) Around(IReadOnlyList<Vector3> points, int span)
    {
        (Vector3 start, Vector3 end) = (points[span], points[span + 1]);
        Vector3 before = span > 0 ? points[span - 1] : 2 * start - end;
        Vector3 after = span + 2 < points.Count ? points[span + 2] : 2 * end - start;
        return (before, start, end, after);
    }

    /// <summary>At <paramref name="start"/> for a t of 0 and at <paramref name="end"/> for 1.</summary>
    public static Vector3 CatmullRom(Vector3 before, Vector3 start, Vector3 end, Vector3 after, float t)
    {
        (Vector3 leaving, Vector3 arriving) = ((end - before) / 2, (after - start) / 2);
        return start + leaving * t + (3 * (end - start) - 2 * leaving - arriving) * t * t
            + (2 * (start - end) + leaving + arriving) * t * t * t;
    }
}
