/*
 * Draws round-brush shapes into a texture or the open batch. Join cuts curves and polygons into
 * lines, DrawLine stamps a disc at each step, and all shapes end in PlotRing, whose pixels go
 * through Plot, which drops those outside. Without a batch each line uploads the texture by
 * itself, so shapes of many lines cost fewer uploads inside one.
 */
using Vantor.Maths;

namespace Vantor.Render;

// Points, circles, lines and curves. A size of 1 is one pixel; any other is the radius of a round brush.
public static partial class DrawTexutre
{
    const float FinestAccuracy = 0.01f;

    public static void DrawPoint(Texture texture, int x, int y, Color color, int size)
    {
        // A centre outside drops the whole brush, while FillCircle alone still draws the part that
        // reaches inside.
        if (IsInside(texture, x, y))
            FillCircle(texture, x, y, size, color);
    }

    public static void FillCircle(Texture texture, int x, int y, int radius, Color color) =>
        DrawCircle(texture, x, y, radius, color, radius);

    public static void DrawCircle(Texture texture, int x, int y, int radius, Color color, int border)
    {
        if (radius <= 0 || border <= 0)
            return;
        // A border as wide as the radius or wider leaves no hole.
        PlotRing(texture, x, y, Math.Max(0, radius - border), radius, color);
        Upload(texture);
    }

    /// <summary>Runs from the left end, or the lower end of an upright line, and stops short of the other.</summary>
    public static void DrawLine(Texture texture, int x1, int y1, int x2, int y2, Color color, int size)
    {
        (x1, y1) = Clamp(texture, x1, y1);
        (x2, y2) = Clamp(texture, x2, y2);
        // Ordering the ends by x, then y, gives the same pixels whichever end is named first.
        if ((x2, y2).CompareTo((x1, y1)) < 0)
            (x1, y1, x2, y2) = (x2, y2, x1, y1);

        // One step per pixel of the longer axis: at size 1, (0,0) to (4,2) plots (0,0), (1,0),
        // (2,1) and (3,1). Equal ends give no steps, so the result of dividing by 0 goes unused.
        int steps = Math.Max(x2 - x1, Math.Abs(y2 - y1));
        Vector2 step = new Vector2(x2 - x1, y2 - y1) / steps;
        for (int i = 0; i < steps; i++)
            PlotRing(texture, (int)(step.X * i + x1), (int)(step.Y * i + y1), 0, size, color);
        Upload(texture);
    }

    public static void DrawPolygon(Texture texture, Color color, params Vector2[] points)
    {
        if (points.Length < 3)
            return;
        for (int i = 0; i < points.Length; i++)
            Join(texture, points[i], points[(i + 1) % points.Length], color, 1);
    }

    /// <summary>Draws the outline only.</summary>
    public static void FillPolygon(Texture texture, Color color, params Vector2[] points) =>
        DrawPolygon(texture, color, points);

    /// <summary>A Catmull-Rom curve through the points; accuracy is the share of a span in one line.</summary>
    public static void DrawCurve(Texture texture, Color color, float accuracy, int size, params Vector2[] vectors)
    {
        // An accuracy of 0 would keep the inner loop from advancing.
        accuracy = Math.Clamp(accuracy, FinestAccuracy, 1);
        Vector3[] points = Array.ConvertAll(vectors, point => point.WithZ(0));
        for (int span = 0; span < vectors.Length - 1; span++)
        {
            for (float at = 0; at <= 1; at += accuracy)
            {
                // With 0.3 the last piece runs from 0.9 to 1 instead of overshooting the span.
                Vector2 next = CurvePoint(points, span, MathF.Min(at + accuracy, 1));
                Join(texture, CurvePoint(points, span, at), next, color, size);
            }
        }
        Upload(texture);
    }

    static Vector2 CurvePoint(Vector3[] points, int span, float t)
    {
        (Vector3 before, Vector3 start, Vector3 end, Vector3 after) = Spline.Around(points, span);
        return Spline.CatmullRom(before, start, end, after, t).XY;
    }

    static void Join(Texture texture, Vector2 from, Vector2 to, Color color, int size) =>
        DrawLine(texture, (int)from.X, (int)from.Y, (int)to.X, (int)to.Y, color, size);

    static void PlotRing(Texture texture, int x, int y, int inner, int outer, ColorBytes color)
    {
        for (int j = -outer; j <= outer; j++)
        {
            for (int i = -outer; i <= outer; i++)
            {
                // Comparing squares needs no root. With inner 0, an outer of 1 keeps just the
                // centre and 2 keeps a 3 by 3 block.
                int squared = i * i + j * j;
                if (squared >= inner * inner && squared < outer * outer)
                    Plot(texture, x + i, y + j, color);
            }
        }
    }
}
