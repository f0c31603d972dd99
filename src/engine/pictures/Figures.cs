using SkiaSharp;

namespace Stage;

/// <summary>
/// One painted shape of a vector sprite. Like all path notation, its coordinates run down from the top left.
/// </summary>
[Authored]
public abstract class Figure
{
    /// <summary>One colour, or several for a gradient.</summary>
    public ColorRamp? Fill;

    /// <summary>The gradient's start and end points; from the figure's top to its bottom when not set.</summary>
    public Vector4? Gradient;

    /// <summary>The gradient runs outwards: from the figure's centre to its side, unless the points are set.</summary>
    public bool Radial;

    /// <summary>Painted beneath the fill, with round joins and ends.</summary>
    public Color? Stroke;

    public float StrokeWidth = 2;
    public float Blur;
    public Vector2 Offset;

    /// <summary>Degrees clockwise about the figure's centre.</summary>
    public float Rotation;

    /// <summary>Cuts the shape out of what is painted so far.</summary>
    public bool Erases;

    /// <summary>Paints only over what is painted so far, as for a highlight.</summary>
    public bool Inside;

    private protected abstract SKPath Outline();

    internal void Paint(SKCanvas canvas)
    {
        using SKPath path = Outline();
        using var blur = Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Blur) : null;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            MaskFilter = blur,
            BlendMode = Erases ? SKBlendMode.DstOut : Inside ? SKBlendMode.SrcATop : SKBlendMode.SrcOver,
            StrokeWidth = StrokeWidth,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };
        SKRect box = path.TightBounds;
        canvas.Save();
        canvas.Translate(Offset.X, Offset.Y);
        canvas.RotateDegrees(Rotation, box.MidX, box.MidY);
        if (Stroke is { } stroke)
        {
            (paint.Style, paint.Color) = (SKPaintStyle.Stroke, ToSkia(stroke));
            canvas.DrawPath(path, paint);
        }
        if (Fill is not null || Stroke is null)
        {
            using SKShader shader = FillShader(box);
            (paint.Style, paint.Color, paint.Shader) = (SKPaintStyle.Fill, SKColors.White, shader);
            canvas.DrawPath(path, paint);
        }
        canvas.Restore();
    }

    static SKColor ToSkia(ColorBytes color) => new(color.R, color.G, color.B, color.A);

    SKShader FillShader(SKRect box)
    {
        if (Fill is not { Stops.Count: > 1 })
            return SKShader.CreateColor(ToSkia(Fill?.Evaluate(0) ?? Color.White));

        SKColor[] colors = [.. Fill.Stops.Select(stop => ToSkia(stop.Color))];
        float[] places = [.. Fill.Stops.Select(stop => stop.Time)];
        Vector4 line = Gradient ?? (Radial
            ? new Vector4(box.MidX, box.MidY, box.Right, box.MidY)
            : new Vector4(box.MidX, box.Top, box.MidX, box.Bottom));
        (SKPoint from, SKPoint to) = (new SKPoint(line.X, line.Y), new SKPoint(line.Z, line.W));
        return Radial
            ? SKShader.CreateRadialGradient(from, SKPoint.Distance(from, to), colors, places, SKShaderTileMode.Clamp)
            : SKShader.CreateLinearGradient(from, to, colors, places, SKShaderTileMode.Clamp);
    }
}

/// <summary>Any outline, in SVG path notation.</summary>
public sealed class Contour : Figure, IChecksContent
{
    public string D = "";

    void IChecksContent.Check() => Outline().Dispose();

    private protected override SKPath Outline() =>
        SKPath.ParseSvgPathData(D) ?? throw new FormatException($"\"{D}\" is not a path");
}

public sealed class RoundRect : Figure
{
    public Rect Rect;
    public float Radius;

    private protected override SKPath Outline()
    {
        using var path = new SKPathBuilder();
        path.AddRoundRect(SKRect.Create(Rect.X, Rect.Y, Rect.Width, Rect.Height), Radius, Radius);
        return path.Detach();
    }
}

public sealed class Oval : Figure
{
    public Vector2 Center;

    /// <summary>One number for a circle.</summary>
    public Vector2 Radius;

    private protected override SKPath Outline()
    {
        using var path = new SKPathBuilder();
        path.AddOval(SKRect.Create(Center.X - Radius.X, Center.Y - Radius.Y, Radius.X * 2, Radius.Y * 2));
        return path.Detach();
    }
}
