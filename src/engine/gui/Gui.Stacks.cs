namespace Stage;

/// <summary>The size of a group, as far as it is not left to the layout.</summary>
public readonly record struct GuiSize(float? Width = null, float? Height = null);

/// <summary>A panel behind a group, and the margin that the group keeps inside it.</summary>
public sealed record GuiStyle(Color Background, float Margin = 0);

public static partial class Gui
{
    /// <summary>
    /// A row or a column. Without a height a row is one line high and a plain column as high as its contents; one on
    /// a panel takes all the room left, since the panel is painted before they are known.
    /// </summary>
    public static Scope Stack(Axis axis, GuiSize size = default, GuiStyle? style = null)
    {
        bool across = axis == Axis.Horizontal;
        float width = size.Width ?? Remaining.X;
        if (!across && size.Height is null && style is null)
        {
            Groups.Add(new Group(Current.Free with { Width = width }, Current.Clip, false, Current.Free.Y));
            return default;
        }

        float margin = style?.Margin ?? 0;
        Rect area = Take(width, size.Height ?? (across ? LineHeight + 2 * margin : Remaining.Y));
        if (style is not null)
            Paint(area, style.Background);
        return Open(Inset(area, margin), area.Intersect(Current.Clip), across);
    }

    /// <summary>Adds that much to the gap before the next control.</summary>
    public static void Space(float length) => Take(length - Gap, length - Gap);
}
