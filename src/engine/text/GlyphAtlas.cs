using SkiaSharp;

namespace Stage;

/// <summary>A character's quad about its pen position and its advance, both in parts of the font size.</summary>
public readonly record struct Glyph(Rect Quad, Rect Uv, float Advance);

/// <summary>
/// The characters met so far as distance fields in one single-channel texture. One field serves every size, weight
/// and outline, so text stays sharp however it is scaled.
/// </summary>
public static class GlyphAtlas
{
    public const int Side = 2048;

    internal const float FontSize = 64;

    /// <summary>How many pixels from the outline the field reaches; it bounds the width of outlines.</summary>
    const int Reach = 12;

    static readonly Dictionary<int, Glyph> Glyphs = [];
    static int penX;
    static int penY;
    static int shelfHeight;

    /// <summary>Row by row from the bottom; 128 is the outline, more is inside.</summary>
    public static byte[] Pixels { get; } = new byte[Side * Side];

    /// <summary>Grows with each glyph added.</summary>
    public static int Revision { get; private set; }

    /// <summary>How many rows, from the bottom, are in use.</summary>
    public static int UsedRows => penY + shelfHeight;

    /// <summary>
    /// Grows when the full atlas is emptied; glyphs laid out in an earlier generation must be laid out again.
    /// </summary>
    public static int Generation { get; private set; }

    public static Glyph Get(int codePoint) =>
        Glyphs.TryGetValue(codePoint, out Glyph glyph) ? glyph : Glyphs[codePoint] = Add(codePoint);

    /// <summary>The level of the field at a distance, in parts of the font size, outside the outline.</summary>
    internal static float EdgeLevel(float distance) => MathF.Max(0.06f, 0.5f - distance * FontSize / (2 * Reach));

    static Glyph Add(int codePoint)
    {
        SKFont font = SystemFonts.For(codePoint);
        ushort id = font.GetGlyph(codePoint);
        float advance = font.MeasureText([id]) / FontSize;
        using SKPath? path = font.GetGlyphPath(id);
        if (path is null || path.IsEmpty)
            return new Glyph(default, default, advance);

        SKRectI box = SKRectI.Ceiling(path.Bounds, outwards: true);
        box.Inflate(Reach, Reach);
        (int x, int y) = Place(box.Width, box.Height);
        DistanceField.Paint(path, box, Reach, Pixels.AsSpan(y * Side + x), Side);
        Revision++;
        return new Glyph(
            new Rect(box.Left / FontSize, -box.Bottom / FontSize, box.Width / FontSize, box.Height / FontSize),
            new Rect((float)x / Side, (float)y / Side, (float)box.Width / Side, (float)box.Height / Side),
            advance);
    }

    static (int X, int Y) Place(int width, int height)
    {
        if (penX + width > Side)
            (penX, penY, shelfHeight) = (0, penY + shelfHeight, 0);
        if (penY + height > Side)
        {
            (penX, penY, shelfHeight) = (0, 0, 0);
            Glyphs.Clear();
            Array.Clear(Pixels);
            Generation++;
        }
        shelfHeight = Math.Max(shelfHeight, height);
        penX += width;
        return (penX - width, penY);
    }
}
