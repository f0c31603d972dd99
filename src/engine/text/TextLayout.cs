namespace Stage;

public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>How a text is set. With <paramref name="Shrinks"/> it gets smaller until it fits its box.</summary>
public record struct TextStyle(
    float Size,
    Color Color,
    TextAlign Align = TextAlign.Center,
    bool Wraps = false,
    bool Shrinks = true,
    bool Bold = false,
    bool Italic = false,
    bool HeedsTags = true,
    float LineSpacing = 1);

/// <summary>
/// A line around the glyphs, as wide as that part of the font size (up to about 0.16), and a copy of it moved by
/// <paramref name="Drop"/> local units, as a shadow.
/// </summary>
public record struct TextOutline(Color Color, float Width, Vector2 Drop = default);

/// <summary>Sets text in a box, one quad for each visible character. Main thread only.</summary>
public static class TextLayout
{
    const float LineHeight = 1.2f;
    const float BoldWeight = 0.02f;
    const float ItalicSlant = 0.2f;
    const float ShrinkStep = 0.92f;
    const int FirstIdeograph = 0x2E80;

    static readonly List<StyledCharacter> Characters = [];
    static readonly List<Line> Lines = [];

    /// <summary>The size that the text takes unshrunk, wrapped at that width if its style wraps.</summary>
    public static Vector2 Measure(ReadOnlySpan<char> text, in TextStyle style, float width = float.PositiveInfinity)
    {
        Read(text, style);
        return BreakLines(style, width);
    }

    /// <summary>
    /// Appends the glyphs, to be drawn with <see cref="DrawList.AddText"/>. They hold until
    /// <see cref="GlyphAtlas.Generation"/> changes. Gives the area that the text takes.
    /// </summary>
    public static Rect Build(ReadOnlySpan<char> text, in TextStyle style, Rect box, VertexMesh into)
    {
        Read(text, style);
        float scale = 1;
        Vector2 size = BreakLines(style, box.Width);
        while (style.Shrinks && style.Wraps && size.Y * scale > box.Height && scale > 0.1f)
        {
            scale *= ShrinkStep;
            size = BreakLines(style, box.Width / scale);
        }
        if (style.Shrinks)
            scale = Math.Clamp(MathF.Min(box.Width / MathF.Max(size.X, 1e-6f), box.Height / size.Y), 0, scale);

        var align = new Vector2((int)style.Align % 3 / 2f, 1 - (int)style.Align / 3 / 2f);
        Vector2 corner = box.Min + (box.Size - size * scale) * align;
        float top = corner.Y + size.Y * scale;
        foreach (Line line in Lines)
        {
            // Capitals are centred in the line, so a label sits in the middle of its box whatever the font.
            float baseline = top - (LineHeight + SystemFonts.CapHeight) / 2 * line.FontSize * scale;
            AddLine(line, style, new Vector2(box.X + (box.Width - line.Width * scale) * align.X, baseline), scale, into);
            top -= line.FontSize * LineHeight * style.LineSpacing * scale;
        }
        return Rect.Between(corner, corner + size * scale);
    }

    static void Read(ReadOnlySpan<char> text, in TextStyle style)
    {
        Characters.Clear();
        RichText.Read(text, Characters, style.HeedsTags);
    }

    static Vector2 BreakLines(in TextStyle style, float width)
    {
        Lines.Clear();
        Vector2 size = default;
        for (int start = 0; start <= Characters.Count;)
        {
            Line line = NextLine(start, style, style.Wraps ? width : float.PositiveInfinity);
            Lines.Add(line);
            size = new Vector2(MathF.Max(size.X, line.Width), size.Y + line.FontSize * LineHeight * style.LineSpacing);
            start = line.End == Characters.Count || Characters[line.End].CodePoint is ' ' or '\n'
                ? line.End + 1
                : line.End;
        }
        size.Y -= Lines[^1].FontSize * LineHeight * (style.LineSpacing - 1);
        return size;
    }

    // A line breaks at a space or before an ideograph where it can, and else inside the word that is too long.
    static Line NextLine(int start, in TextStyle style, float width)
    {
        var line = new Line(start, start, 0, style.Size);
        Line? lastBreak = null;
        for (; line.End < Characters.Count && Characters[line.End].CodePoint != '\n'; line.End++)
        {
            StyledCharacter character = Characters[line.End];
            float fontSize = character.Size ?? style.Size;
            float advance = GlyphOf(character.CodePoint).Advance * fontSize;
            if (line.End > start && character.CodePoint is ' ' or >= FirstIdeograph)
                lastBreak = line;
            if (line.End > start && line.Width + advance > width + 0.01f)
                return lastBreak ?? line;
            line.Width += advance;
            line.FontSize = line.End == start ? fontSize : MathF.Max(line.FontSize, fontSize);
        }
        return line;
    }

    static Glyph GlyphOf(int codePoint) => codePoint switch
    {
        '\t' => new Glyph(default, default, 1),
        < ' ' => default,
        _ => GlyphAtlas.Get(codePoint),
    };

    static void AddLine(Line line, in TextStyle style, Vector2 pen, float scale, VertexMesh into)
    {
        for (int i = line.Start; i < line.End; i++)
        {
            StyledCharacter character = Characters[i];
            Glyph glyph = GlyphOf(character.CodePoint);
            float size = (character.Size ?? style.Size) * scale;
            if (glyph.Quad.Width > 0)
            {
                Color color = character.Color is { } tagged ? tagged with { A = tagged.A * style.Color.A } : style.Color;
                into.AddRect(Rect.Between(pen + glyph.Quad.Min * size, pen + glyph.Quad.Max * size), color, glyph.Uv);
                float slant = character.Italic || style.Italic ? ItalicSlant : 0;
                foreach (ref Vertex vertex in into.Span[^4..])
                {
                    vertex.Weight = character.Bold || style.Bold ? BoldWeight : 0;
                    vertex.Position += Vector3.Right * (vertex.Position.Y - pen.Y) * slant;
                }
            }
            pen.X += glyph.Advance * size;
        }
    }

    record struct Line(int Start, int End, float Width, float FontSize);
}
