namespace Vantor.Util;

/// <summary>Grows and shrinks rectangles.</summary>
public static class RectExtension
{
    /// <summary>By that much on every side.</summary>
    public static Rect Expand(this Rect rect, float expandSize) =>
        rect.Expand(new Rect(expandSize, expandSize, 2 * expandSize, 2 * expandSize));

    /// <summary>Moves the lowest corner back by the other's position, and adds the other's size.</summary>
    public static Rect Expand(this Rect rect, Rect expandRect) => new(
        rect.X - expandRect.X, rect.Y - expandRect.Y, rect.Width + expandRect.Width, rect.Height + expandRect.Height);

    public static Rect Reduce(this Rect rect, float reduceSize) => rect.Expand(-reduceSize);

    public static Rect Reduce(this Rect rect, Rect reduceRect) =>
        rect.Expand(new Rect(-reduceRect.X, -reduceRect.Y, -reduceRect.Width, -reduceRect.Height));
}
