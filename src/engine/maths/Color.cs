/*
 * Holds colours as floats for arithmetic and as bytes for storage, and converts between the two,
 * to and from HSV, and from text. Parse handles three plain numbers and the opacity suffix itself
 * and leaves names and hex digits to TryParse. Float channels are not clamped by the operators or
 * by Parse; the limit to 0..1 comes with the conversion to bytes.
 */
using System.Globalization;

namespace Stage;

/// <summary>A colour with channels from 0 to 1 and straight (not premultiplied) alpha.</summary>
public record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 1, 0);
    public static readonly Color Cyan = new(0, 1, 1);
    public static readonly Color Magenta = new(1, 0, 1);

    /// <summary>
    /// Names follow their own table, not the fields: "green" is the darker 0.6, while the field
    /// Green goes by "lime". Case is ignored.
    /// </summary>
    static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = White,
        ["black"] = Black,
        ["grey"] = Grey,
        ["gray"] = Grey,
        ["clear"] = Clear,
        ["red"] = Red,
        ["green"] = new(0, 0.6f, 0),
        ["lime"] = Green,
        ["blue"] = Blue,
        ["yellow"] = Yellow,
        ["cyan"] = Cyan,
        ["magenta"] = Magenta,
        ["orange"] = new(1, 0.65f, 0),
        ["purple"] = new(0.5f, 0, 0.5f),
    };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    /// <summary>
    /// Scales alpha along with the rest; to keep the opacity, set A again afterwards.
    /// </summary>
    public static Color operator *(Color a, float b) => new(a.R * b, a.G * b, a.B * b, a.A * b);
    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    /// <summary>
    /// The difference may have negative channels, which works because the operators do not clamp.
    /// </summary>
    public static Color Lerp(Color from, Color to, float factor) => from + (to - from) * Maths.Clamp01(factor);

    /// <summary>An opaque colour from hue, saturation and value, each 0..1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        return new Color(Channel(5), Channel(3), Channel(1));

        // Each channel is the same trapezoid over the six sectors of the hue circle, shifted by
        // its offset. For hue 0 at full saturation and value, offset 5 gives min(5, -1), clamped
        // to 0, so red stays 1; offsets 3 and 1 both give 1, so green and blue drop to 0.
        float Channel(int offset)
        {
            float sector = Maths.Wrap(offset + hue * 6, 6);
            return value - value * saturation * Maths.Clamp01(MathF.Min(sector, 4 - sector));
        }
    }

    public readonly (float Hue, float Saturation, float Value) ToHsv()
    {
        float max = MathF.Max(R, MathF.Max(G, B));
        float spread = max - MathF.Min(R, MathF.Min(G, B));
        // Greys have no hue, and would divide by zero below.
        if (spread == 0 || max == 0)
            return (0, 0, max);

        // The largest channel picks the third of the circle, centred on 0, 2 or 4. Red with some
        // blue, as in (1, 0, 0.5), gives -0.5, hence the wrap in the next line.
        float sector = max == R ? (G - B) / spread : max == G ? 2 + (B - R) / spread : 4 + (R - G) / spread;
        return (Maths.Wrap(sector / 6, 1), spread / max, max);
    }

    /// <summary>Reads a name, or "#rgb", "#rgba", "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        if (Named.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out color))
            return true;
        // The out colour is left at its default, with all channels 0, when this returns false.
        if (text is not ['#', .. var digits] || digits.Length is not (3 or 4 or 6 or 8)
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits))
            return false;

        int width = digits.Length <= 4 ? 4 : 8;
        uint full = (1u << width) - 1;
        // Appends a full alpha so that the four channels always sit at the same places: "#f80"
        // becomes f80f, which reads as 1, 8/15, 0 and 1.
        if (digits.Length is 3 or 6)
            bits = bits << width | full;
        color = new Color(Channel(3), Channel(2), Channel(1), Channel(0));
        return true;

        float Channel(int place) => (bits >> place * width & full) / (float)full;
    }

    /// <summary>
    /// As <see cref="TryParse"/>; an opacity may follow, as in "#ffcc00*0.5". Three numbers are the channels
    /// themselves, and may lie above 1.
    /// </summary>
    public static Color Parse(string text)
    {
        // The star is ruled out first, so that a colour with an opacity is not taken for three
        // channels.
        if (!text.Contains('*') && ContentValues.Words(text) is [var red, var green, var blue])
            return new Color(ContentValues.Number(red), ContentValues.Number(green), ContentValues.Number(blue));

        string[] parts = text.Split('*', 2, StringSplitOptions.TrimEntries);
        if (!TryParse(parts[0], out Color color))
            throw new FormatException($"\"{text}\" is not a colour");
        // The opacity multiplies any alpha in the digits: "#ffcc0080*0.5" ends at about 0.25.
        return parts.Length == 1 ? color : color with { A = color.A * ContentValues.Number(parts[1]) };
    }
}

/// <summary>A colour in four bytes, as textures and the GPU hold it.</summary>
public record struct ColorBytes(byte R, byte G, byte B, byte A)
{
    public static implicit operator ColorBytes(Color c) => new(Pack(c.R), Pack(c.G), Pack(c.B), Pack(c.A));
    public static implicit operator Color(ColorBytes c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    /// <summary>
    /// Clamping comes first because the byte cast would not saturate. Adding a half rounds to the
    /// nearest: 0.5 becomes 127.5 + 0.5, so 128.
    /// </summary>
    static byte Pack(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}
