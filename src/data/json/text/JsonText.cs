using System.Globalization;
using System.Text;

namespace Vantor.Data.Json;

/// <summary>How strings and fractions are spelled in the JSON that we write.</summary>
static class JsonText
{
    /// <summary>The string in quotes, in printable ASCII alone.</summary>
    public static string Quote(string text)
    {
        var quoted = new StringBuilder(text.Length + 2).Append('"');
        foreach (char unit in text)
        {
            _ = unit switch
            {
                '\n' => quoted.Append(@"\n"),
                '\r' => quoted.Append(@"\r"),
                '\t' => quoted.Append(@"\t"),
                '\f' => quoted.Append(@"\f"),
                '\b' => quoted.Append(@"\b"),
                '"' or '\\' => quoted.Append('\\').Append(unit),
                >= ' ' and <= '~' => quoted.Append(unit),
                _ => quoted.Append(CultureInfo.InvariantCulture, $@"\u{(int)unit:X4}"),
            };
        }
        return quoted.Append('"').ToString();
    }

    /// <summary>The number in that format, always with a point or an exponent, to read back as a fraction.</summary>
    public static string Fraction(double number, string format)
    {
        if (!double.IsFinite(number))
            throw new JsonException("Can't write a number that is not finite");

        string text = number.ToString(format, CultureInfo.InvariantCulture);
        // Rounding carries the very largest doubles out of range, where they could not be read back.
        if (double.IsInfinity(double.Parse(text, CultureInfo.InvariantCulture)))
            text = number.ToString("R", CultureInfo.InvariantCulture);
        return text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0";
    }
}
