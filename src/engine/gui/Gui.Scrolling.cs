namespace Stage;

public static partial class Gui
{
    const float BarWidth = 14;
    const float ThumbMargin = 4;
    const float ShortestThumb = 24;
    const float WheelStep = 2 * (LineHeight + Gap);

    /// <summary>A box whose column is moved up and down by the wheel, by dragging it, or by its bar.</summary>
    public static ScrollScope ScrollArea(ref Vector2 scroll, float height) =>
        ScrollArea(ref scroll, new GuiSize(Height: height));

    /// <summary>The same, in all the room that is left unless a size is given.</summary>
    public static ScrollScope ScrollArea(ref Vector2 scroll, GuiSize size, GuiStyle? style = null)
    {
        Rect area = Take(size.Width ?? Remaining.X, size.Height ?? Remaining.Y);
        Paint(area, style?.Background ?? BoxColor);
        Rect content = Inset(area, BoxMargin);
        content = content with { Y = content.Y - scroll.Y, Width = area.Width - BoxMargin - BarWidth };
        Open(content, (area with { Width = area.Width - BarWidth }).Intersect(Current.Clip));
        return new ScrollScope(ref scroll, area);
    }

    // Only at its end is the column's length known, so a move shows in the next frame.
    static void EndScrollArea(ref Vector2 scroll, Rect area)
    {
        float length = Current.Free.Y - Gap + BoxMargin + scroll.Y - area.Y;
        Close();
        float range = length - area.Height;
        if (range <= 0)
        {
            scroll.Y = 0;
            return;
        }

        Rect bar = area with { X = area.XMax - BarWidth, Width = BarWidth };
        float thumbHeight = MathF.Max(ShortestThumb, area.Height * area.Height / length);
        float travel = area.Height - thumbHeight;
        float dragged = ToUnits(GuiPointer.DragFrom(ToScreen(area))).Y;
        scroll.Y += GuiPointer.IsHeldFrom(ToScreen(bar)) ? dragged * range / travel : -dragged;
        scroll.Y = Math.Clamp(scroll.Y - GuiPointer.WheelOver(ToScreen(area)) * WheelStep, 0, range);
        Rect thumb = bar with { Y = bar.Y + travel * scroll.Y / range, Height = thumbHeight };
        Paint(Inset(thumb, ThumbMargin), MarkColor);
    }

    /// <summary>Ends a scroll area when it is disposed.</summary>
    public readonly ref struct ScrollScope
    {
        readonly ref Vector2 scroll;
        readonly Rect area;

        internal ScrollScope(ref Vector2 scroll, Rect area)
        {
            this.scroll = ref scroll;
            this.area = area;
        }

        public void Dispose() => EndScrollArea(ref scroll, area);
    }
}
