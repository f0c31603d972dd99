using System.Runtime.InteropServices;

namespace Stage;

// Controls are placed one after another as they are called: downwards in a window, box or scroll area, and to the
// right in a row.
public static partial class Gui
{
    /// <summary>The space between two neighbours.</summary>
    public const float Gap = 4;

    public const float LineHeight = 22;

    const float TitleHeight = 20;
    const float WindowMargin = 10;
    const float BoxMargin = 6;

    static readonly List<Group> Groups = [];

    /// <summary>The room left in the innermost group.</summary>
    public static Vector2 Remaining => Current.Free.Size;

    /// <summary>False inside a row that is scrolled out of sight, whose controls need not be called.</summary>
    public static bool IsInSight => Current.Clip is { Width: > 0, Height: > 0 };

    static ref Group Current => ref CollectionsMarshal.AsSpan(Groups)[^1];

    /// <summary>Opens a window, which its title drags within the screen. The id tells it from other windows.</summary>
    public static Scope Window(int id, ref Rect area, string title)
    {
        Vector2 corner = area.Min + ToUnits(GuiPointer.DragOf(id, ToScreen(area with { Height = TitleHeight })));
        corner = Vector2.Max(Vector2.Zero, Vector2.Min(corner, Display.Size / Scale - area.Size));
        area = area with { X = corner.X, Y = corner.Y };
        GuiPointer.Cover(ToScreen(area));

        List.Clip = null;
        Rect titleBar = area with { Height = TitleHeight };
        Paint(area, WindowColor);
        Paint(titleBar, AccentColor);
        PaintText(titleBar, title, new TextStyle(TitleSize, Color.White));
        Vector2 inside = area.Min + new Vector2(WindowMargin, TitleHeight + Gap);
        return Open(Rect.Between(inside, area.Max - new Vector2(WindowMargin, BoxMargin)), area);
    }

    public static Scope Row(float height = LineHeight)
    {
        Rect area = Take(Remaining.X, height);
        return Open(area, area.Intersect(Current.Clip), runsAcross: true);
    }

    /// <summary>A column on a sunken panel.</summary>
    public static Scope Box(float height)
    {
        Rect area = Take(Remaining.X, height);
        Paint(area, BoxColor);
        return Open(Inset(area, BoxMargin), area.Intersect(Current.Clip));
    }

    static Scope Open(Rect free, Rect clip, bool runsAcross = false)
    {
        Groups.Add(new Group(free, clip, runsAcross));
        List.Clip = ToScreen(clip);
        return default;
    }

    static void Close()
    {
        Group closed = Current;
        Groups.RemoveAt(Groups.Count - 1);
        if (closed.GrowsFrom is { } top)
            Take(closed.Free.Width, MathF.Max(0, closed.Free.Y - Gap - top));
        List.Clip = Groups.Count > 0 ? ToScreen(Current.Clip) : null;
    }

    /// <summary>The next control's place. In a row it is as high as the row.</summary>
    static Rect Take(float width, float height)
    {
        ref Group group = ref Current;
        Rect free = group.Free;
        Vector2 step = group.RunsAcross ? new Vector2(width + Gap, 0) : new Vector2(0, height + Gap);
        group.Free = new Rect(free.X + step.X, free.Y + step.Y, free.Width - step.X, free.Height - step.Y);
        return new Rect(free.X, free.Y, width, group.RunsAcross ? free.Height : height);
    }

    static Rect Inset(Rect area, float by) => Rect.Between(area.Min + new Vector2(by), area.Max - new Vector2(by));

    /// <summary>Ends a window, row or box when it is disposed.</summary>
    public readonly ref struct Scope
    {
        public void Dispose() => Close();
    }

    /// <summary>A column that grows from a top edge takes its room from the group around it only when it ends.</summary>
    record struct Group(Rect Free, Rect Clip, bool RunsAcross, float? GrowsFrom = null);
}
