/*
 * Paints a shape as a distance field in two passes. The first flattens the outline into straight
 * edges and keeps each pixel's smallest squared distance to them; the second draws the shape, and
 * the coverage tells which pixels lie inside. Both are then joined into one byte per pixel, larger
 * towards the inside.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Stage;

/// <summary>Turns an outline into the signed distance of each pixel from it.</summary>
static class DistanceField
{
    const int PiecesPerCurve = 4;

    /// <summary>Writes the pixels of <paramref name="box"/>, bottom row first, into rows of that stride.</summary>
    public static void Paint(SKPath outline, SKRectI box, int reach, Span<byte> target, int stride)
    {
        // Contours of a glyph may overlap, and an edge inside the shape must not count.
        using SKPath? merged = outline.Simplify();
        float[] squares = new float[box.Width * box.Height];
        // The farthest distance that is stored, so pixels that no edge comes near stay at full
        // reach.
        Array.Fill(squares, reach * reach);
        // Puts pixel centres on whole numbers, so Approach can use array indices as coordinates.
        var origin = new Vector2(box.Left + 0.5f, box.Top + 0.5f);
        foreach ((Vector2 from, Vector2 to) in Edges(merged ?? outline))
            Approach(squares, box.Width, from - origin, to - origin, reach);

        using var inside = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(inside);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear();
        canvas.Translate(-box.Left, -box.Top);
        canvas.DrawPath(outline, paint);

        Span<byte> coverage = inside.GetPixelSpan();
        int rowBytes = inside.RowBytes;
        for (int y = 0; y < box.Height; y++)
        {
            for (int x = 0; x < box.Width; x++)
            {
                float distance = MathF.Sqrt(squares[y * box.Width + x]) * (coverage[y * rowBytes + x] >= 128 ? 1 : -1);
                // Skia's rows run from the top, so they are turned over here. The sum stays within
                // 0.25..255.25 and so fits a byte: at a reach of 12, 6 pixels inside gives 191.
                target[(box.Height - 1 - y) * stride + x] = (byte)(127.75f + 127.5f * distance / reach);
            }
        }
    }

    // A text's first frame waits for this loop, so it skips the slow first tier of compilation.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Approach(float[] squares, int width, Vector2 from, Vector2 to, int reach)
    {
        Vector2 along = to - from;
        // The floor keeps an edge without length from dividing by zero.
        float perLength = 1 / MathF.Max(along.LengthSquared(), 1e-6f);
        // Pixels outside these bounds are farther off than reach, so the edge could not lower
        // them.
        Vector2 min = Vector2.Max(Vector2.Min(from, to) - new Vector2(reach), Vector2.Zero);
        Vector2 max =
            Vector2.Min(Vector2.Max(from, to) + new Vector2(reach), new Vector2(width - 1, squares.Length / width - 1));
        for (int y = (int)min.Y; y <= max.Y; y++)
        {
            for (int x = (int)min.X; x <= max.X; x++)
            {
                (float dx, float dy) = (x - from.X, y - from.Y);
                // The nearest point's place along the edge, held to its ends: from (0, 0) to (10,
                // 0), pixel (4, 3) gives 40 / 100 = 0.4 and a squared distance of 9.
                float t = Maths.Clamp01((dx * along.X + dy * along.Y) * perLength);
                (dx, dy) = (dx - along.X * t, dy - along.Y * t);
                ref float nearest = ref squares[y * width + x];
                nearest = float.MinNative(nearest, dx * dx + dy * dy);
            }
        }
    }

    static List<(Vector2 From, Vector2 To)> Edges(SKPath path)
    {
        var edges = new List<(Vector2, Vector2)>();
        var points = new SKPoint[4];
        using SKPath.Iterator iterator = path.CreateIterator(forceClose: true);
        for (SKPathVerb verb; (verb = iterator.Next(points)) != SKPathVerb.Done;)
        {
            int degree = verb switch
            {
                SKPathVerb.Line => 1,
                SKPathVerb.Quad or SKPathVerb.Conic => 2,
                SKPathVerb.Cubic => 3,
                _ => 0,
            };
            // A line stays whole, a quadratic or conic gives 4 pieces and a cubic 8; moves and
            // closes give none.
            int pieces = degree < 2 ? degree : PiecesPerCurve * (degree - 1);
            for (int i = 0; i < pieces; i++)
                edges.Add((OnCurve(points.AsSpan(0, degree + 1), (float)i / pieces),
                    OnCurve(points.AsSpan(0, degree + 1), (i + 1f) / pieces)));
        }
        return edges;
    }

    /// <summary>
    /// Blends the curve without the last control and the one without the first: (0, 0), (1, 2), (2,
    /// 0) at 0.5 give (0.5, 1) and (1.5, 1), then (1, 1).
    /// </summary>
    static Vector2 OnCurve(ReadOnlySpan<SKPoint> controls, float t) => controls.Length == 1
        ? new Vector2(controls[0].X, controls[0].Y)
        : Vector2.Lerp(OnCurve(controls[..^1], t), OnCurve(controls[1..], t), t);
}
