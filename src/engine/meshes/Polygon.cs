using System.Runtime.CompilerServices;

namespace Stage;

/// <summary>Plane geometry of closed outlines, which run clockwise unless said otherwise.</summary>
static class Polygon
{
    /// <summary>Refuses points, running either way round, that are no outline.</summary>
    public static void Check(List<Vector2> points)
    {
        if (points.Count < 3)
            throw new FormatException("an outline needs three points");
    }

    public static List<Vector2> Clockwise(List<Vector2> points) =>
        points.Select((point, i) => Vector2.Cross(point, At(points, i + 1))).Sum() < 0
            ? points
            : [.. Enumerable.Reverse(points)];

    /// <summary>Where a corner lies when both its edges move inwards by that distance.</summary>
    public static Vector2 Inset(List<Vector2> outline, int corner, float distance)
    {
        Vector2 before = Inward(outline[corner] - At(outline, corner - 1));
        Vector2 after = Inward(At(outline, corner + 1) - outline[corner]);
        return outline[corner] + (before + after) * distance / MathF.Max(0.1f, 1 + Vector2.Dot(before, after));

        static Vector2 Inward(Vector2 edge) => new Vector2(edge.Y, -edge.X).Normalized;
    }

    /// <summary>The corners of pieces that cover the outline: ears are cut off until what is left is convex.</summary>
    public static IEnumerable<int[]> ConvexPieces(List<Vector2> outline)
    {
        List<int> left = [.. Enumerable.Range(0, outline.Count)];
        while (Enumerable.Range(0, left.Count).Any(i => Bend(i) > 1e-7f))
        {
            int ear = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar, -1);
            if (ear < 0)
                throw new FormatException("the outline crosses itself");
            yield return [At(left, ear - 1), left[ear], At(left, ear + 1)];
            left.RemoveAt(ear);
        }
        yield return [.. left];

        Vector2 Corner(int i) => outline[At(left, i)];
        float Bend(int i) => Side(Corner(i - 1), Corner(i), Corner(i + 1));
        bool IsEar(int i) => Bend(i) < 0 && !Enumerable.Range(i + 2, left.Count - 3).Select(Corner).Any(other =>
            Side(Corner(i - 1), Corner(i), other) <= 0 && Side(Corner(i), Corner(i + 1), other) <= 0
            && Side(Corner(i + 1), Corner(i - 1), other) <= 0);
    }

    /// <summary>The outline with every corner cut off, a quarter of the way along each edge.</summary>
    public static List<Vector2> Rounded(List<Vector2> outline) =>
    [
        .. outline.SelectMany((point, i) => (Vector2[])
            [Vector2.Lerp(point, At(outline, i + 1), 0.25f), Vector2.Lerp(point, At(outline, i + 1), 0.75f)]),
    ];

    /// <summary>The convex outline round the points, less the corners that add no more than that area.</summary>
    public static List<Vector2> Hull(ReadOnlySpan<Vector2> points, float negligibleArea)
    {
        Vector2 first = points[0];
        foreach (Vector2 point in points)
            first = point.X < first.X || (point.X == first.X && point.Y < first.Y) ? point : first;

        List<Vector2> hull = [];
        Vector2 corner = first;
        do
        {
            hull.Add(corner);
            corner = NextOnHull(points, corner);
        }
        while (!hull.Contains(corner));

        for (int i = hull.Count - 1; i >= 0; i--)
        {
            if (-Side(At(hull, i - 1), hull[i], At(hull, i + 1)) <= 2 * negligibleArea)
                hull.RemoveAt(i);
        }
        return hull;
    }

    // Runs over every vertex of a land while it loads, too early for the runtime to have optimised it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Vector2 NextOnHull(ReadOnlySpan<Vector2> points, Vector2 corner)
    {
        // Points in line with an edge differ only by rounding; of those the farthest is the corner.
        const float InLine = 1e-5f;
        Vector2 next = corner;
        foreach (Vector2 point in points)
        {
            float side = Side(corner, next, point);
            if (side > InLine
                || (side > -InLine && Vector2.DistanceSquared(corner, point) > Vector2.DistanceSquared(corner, next)))
                next = point;
        }
        return next;
    }

    /// <summary>Negative when the point lies to the right of the line.</summary>
    static float Side(Vector2 from, Vector2 to, Vector2 point) => Vector2.Cross(to - from, point - from);

    static T At<T>(List<T> ring, int i) => ring[(i + ring.Count) % ring.Count];
}
