using SkiaSharp;

namespace Stage;

/// <summary>The system's bold sans-serif, and for each character that it lacks a font that has it.</summary>
static class SystemFonts
{
    // Each system's usual sans-serif; the generic name is the last resort, since it may be a very wide face.
    static readonly string[] Families =
        ["Segoe UI", "Helvetica Neue", "Noto Sans", "Noto Sans CJK SC", "Liberation Sans"];

    static readonly List<SKFont> Fonts =
        [new(FindMain(), GlyphAtlas.FontSize) { LinearMetrics = true, Hinting = SKFontHinting.None }];

    /// <summary>The height of a capital, in parts of the font size.</summary>
    public static float CapHeight { get; } =
        Fonts[0].Metrics.CapHeight is var height and > 0 ? height / GlyphAtlas.FontSize : 0.72f;

    public static SKFont For(int codePoint)
    {
        if (Fonts.Find(font => font.ContainsGlyph(codePoint)) is { } known)
            return known;
        if (SKFontManager.Default.MatchCharacter("sans-serif", SKFontStyle.Bold, ["zh-Hans"], codePoint) is not { } face)
            return Fonts[0];
        Fonts.Add(new SKFont(face, GlyphAtlas.FontSize) { LinearMetrics = true, Hinting = SKFontHinting.None });
        return Fonts[^1];
    }

    static SKTypeface FindMain()
    {
        HashSet<string> installed = [.. SKFontManager.Default.FontFamilies];
        string family = Array.Find(Families, installed.Contains) ?? "sans-serif";
        return SKTypeface.FromFamilyName(family, SKFontStyle.Bold) ?? SKTypeface.Default;
    }
}
