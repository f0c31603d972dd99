using Vantor.UI.Markup;

namespace Vantor.Render;

/// <summary>Blends, steps and mixes colours.</summary>
public static class ColorUtil
{
    /// <summary>Opaque. The hue never wraps: from red to blue the blend passes through green.</summary>
    public static Color LerpHsv(Color from, Color to, float delta)
    {
        Vector3 hsv = Vector3.Lerp(HsvOf(from), HsvOf(to), Math.Clamp(delta, 0, 1));
        return Color.FromHsv(hsv.X, hsv.Y, hsv.Z);
    }

    /// <summary>Each channel, alpha too, moves by at most <paramref name="delta"/>.</summary>
    public static Color MoveTowards(Color from, Color to, float delta) => new(
        Step(from.R, to.R, delta), Step(from.G, to.G, delta), Step(from.B, to.B, delta), Step(from.A, to.A, delta));

    /// <summary>The same for hue, saturation and value; the result is opaque.</summary>
    public static Color MoveTowardsHsv(Color from, Color to, float delta)
    {
        (Vector3 a, Vector3 b) = (HsvOf(from), HsvOf(to));
        return Color.FromHsv(Step(a.X, b.X, delta), Step(a.Y, b.Y, delta), Step(a.Z, b.Z, delta));
    }

    public static Color MiddleColor(Color color1, Color color2) => (color1 + color2) * 0.5f;

    public static Color ComplementaryColour(Color color, bool inserveAlpha = false) =>
        new(1 - color.R, 1 - color.G, 1 - color.B, inserveAlpha ? 1 - color.A : color.A);

    public static float GrayLevel(Color color) => (color.R + color.G + color.B) / 3;

    /// <summary>Holds each channel between those of two colours, whichever of them is the lower.</summary>
    public static Color Clamp(Color value, Color from, Color to) => new(
        Between(value.R, from.R, to.R), Between(value.G, from.G, to.G),
        Between(value.B, from.B, to.B), Between(value.A, from.A, to.A));

    /// <summary>"#rrggbbaa".</summary>
    public static string ColorToHtml(Color color) => Markup.ColorToMarkup(color);

    static Vector3 HsvOf(Color color)
    {
        (float hue, float saturation, float value) = color.ToHsv();
        return new Vector3(hue, saturation, value);
    }

    static float Step(float from, float to, float delta) => Stage.Maths.MoveTowards(from, to, delta);

    static float Between(float value, float a, float b) => Math.Clamp(value, MathF.Min(a, b), MathF.Max(a, b));
}
