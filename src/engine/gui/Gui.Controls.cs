namespace Stage;

public static partial class Gui
{
    public const float ButtonHeight = 30;

    const float ButtonPadding = 8;
    const float TickBoxSide = 16;
    const float TickMargin = 3;

    /// <summary>In a column it wraps; in a row it shows its first line, cut off at the row's end.</summary>
    public static void Label(ReadOnlySpan<char> text, Color? color = null)
    {
        bool inRow = Current.RunsAcross;
        if (inRow && text.IndexOfAny('\r', '\n') is var lineEnd and >= 0)
            text = text[..lineEnd];
        var style = new TextStyle(FontSize, color ?? Color.White, TextAlign.Left, Wraps: !inRow, Shrinks: inRow);
        Vector2 size = Measure(text, style, Remaining.X);
        PaintText(Take(inRow ? size.X : Remaining.X, size.Y), text, style);
    }

    /// <summary>True when it was clicked. Without a width it fills a column, and in a row fits its text.</summary>
    public static bool Button(ReadOnlySpan<char> text, Color? color = null, float? width = null)
    {
        width ??= Current.RunsAcross ? WidthOf(text) + 2 * ButtonPadding : Remaining.X;
        return Button(Take(width.Value, ButtonHeight), text, color ?? Color.White, ButtonColor);
    }

    /// <summary>Buttons that share the rest of a row, all grey but the chosen one. Gives the new choice.</summary>
    public static int Tabs(ReadOnlySpan<string> names, int chosen)
    {
        float spare = Remaining.X + Gap;
        foreach (string name in names)
            spare -= WidthOf(name) + Gap;

        int choice = chosen;
        for (int i = 0; i < names.Length; i++)
        {
            Rect area = Take(WidthOf(names[i]) + spare / names.Length, ButtonHeight);
            if (Button(area, names[i], i == chosen ? Color.White : Dimmed, i == chosen ? AccentColor : ButtonColor))
                choice = i;
        }
        return choice;
    }

    /// <summary>A tick box whose text is grey while it is off. Gives its new state.</summary>
    public static bool Toggle(bool on, ReadOnlySpan<char> text = default)
    {
        Rect area = Take(TickBoxSide + (text.IsEmpty ? Gap : Gap + WidthOf(text) + ButtonPadding), LineHeight);
        var box = new Rect(area.X, area.Center.Y - TickBoxSide / 2, TickBoxSide, TickBoxSide);
        Paint(box, Lit(ButtonColor, area));
        if (on)
            Paint(Inset(box, TickMargin), MarkColor);
        PaintText(Rect.Between(new Vector2(box.XMax + Gap, area.Y), area.Max), text,
            new TextStyle(FontSize, on ? Color.White : Dimmed, TextAlign.Left, Shrinks: false));
        return on != GuiPointer.TakeClick(Reachable(area));
    }

    static bool Button(Rect area, ReadOnlySpan<char> text, Color color, Color face)
    {
        Paint(area, Lit(face, area));
        PaintText(area, text, new TextStyle(FontSize, color));
        return GuiPointer.TakeClick(Reachable(area));
    }

    static Color Lit(Color face, Rect area) =>
        GuiPointer.IsHeldFrom(Reachable(area)) ? Color.Lerp(face, Color.White, PressedLight) : face;

    static Rect Reachable(Rect area) => ToScreen(area.Intersect(Current.Clip));

    static float WidthOf(ReadOnlySpan<char> text) => Measure(text, new TextStyle(FontSize, Color.White)).X;
}
