/*
 * Wraps texts in pairs of opening and closing rich-text tags. The factory methods turn a colour,
 * size, material or quad into a MarkupAdapter that holds one pair, and Create passes a text
 * through the given adapters, each wrapping the result of the one before. The ready-made adapters
 * are shared objects with settable marks, so a caller that wants different tags should build a new
 * adapter.
 */
using static System.FormattableString;

namespace Vantor.UI.Markup;

/// <summary>A pair of rich-text tags that wraps a text.</summary>
public class MarkupAdapter(string leftMark, string rightMark)
{
    public string LeftMark { get; set; } = leftMark;
    public string RightMark { get; set; } = rightMark;

    /// <summary>
    /// A null text counts as empty, so the two tags come out with nothing between them.
    /// </summary>
    public string ToString(string? str) => LeftMark + str + RightMark;
}

/// <summary>Builds the rich-text tags that UI texts and the log understand.</summary>
public static class Markup
{
    public static readonly MarkupAdapter Red = Color(new(1, 0, 0));
    public static readonly MarkupAdapter Green = Color(new(0, 1, 0));
    public static readonly MarkupAdapter Blue = Color(new(0, 0, 1));
    public static readonly MarkupAdapter White = Color(new(1, 1, 1));
    public static readonly MarkupAdapter Black = Color(new(0, 0, 0));
    public static readonly MarkupAdapter Yellow = Color(new(1, 0.9215686f, 0.01568628f));
    public static readonly MarkupAdapter Cyan = Color(new(0, 1, 1));
    public static readonly MarkupAdapter Magenta = Color(new(1, 0, 1));
    /// <summary>
    /// 0.5 times 255 is 127.5, cut to 127, so the red, green and blue digits are 7f each.
    /// </summary>
    public static readonly MarkupAdapter Gray = Color(new(0.5f, 0.5f, 0.5f));
    public static readonly MarkupAdapter Clear = Color(new(0, 0, 0, 0));
    public static readonly MarkupAdapter Blod = new("<b>", "</b>");
    public static readonly MarkupAdapter Italic = new("<i>", "</i>");

    /// <summary>Applies the adapters in order, so the tags of the first are innermost.</summary>
    public static string Create(string str, params MarkupAdapter[] adapters)
    {
        foreach (MarkupAdapter adapter in adapters)
            str = adapter.ToString(str);
        return str;
    }

    public static MarkupAdapter Color(Color color) => new($"<color={ColorToMarkup(color)}>", "</color>");

    /// <summary>"#rrggbbaa". Channels are cut off, not rounded, and not clamped.</summary>
    public static string ColorToMarkup(Color color) =>
        $"#{Channel(color.R):x2}{Channel(color.G):x2}{Channel(color.B):x2}{Channel(color.A):x2}";

    public static MarkupAdapter Size(int size) => new($"<size={Math.Max(1, size)}>", "</size>");

    public static MarkupAdapter Material(int index) => new($"<material={Math.Max(0, index)}>", "</material>");

    public static MarkupAdapter Quad(int materialIndex, int size, float x, float y, float width, float height) =>
        QuadOf($"material={Math.Max(0, materialIndex)}", size, x, y, width, height);

    public static MarkupAdapter Quad(string name, int size, float x, float y, float width, float height) =>
        QuadOf($"name={name}", Math.Max(0, size), x, y, width, height);

    /// <summary>
    /// The invariant culture keeps the decimal point: under a culture with a decimal comma, 0.5
    /// would be written 0,5.
    /// </summary>
    static MarkupAdapter QuadOf(string source, int size, float x, float y, float width, float height) =>
        new(Invariant($"<quad {source} size={size} x={x} y={y} width={width} height={height}>"), "</quad>");

    /// <summary>
    /// Expects 0 to 1, which fits the two hex digits of a channel; 2 would become 510, or 1fe, and
    /// make the colour a digit too long.
    /// </summary>
    static int Channel(float value) => (int)(value * 255f);
}
