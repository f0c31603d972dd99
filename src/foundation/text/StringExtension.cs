/*
 * Extends strings with tests, number parsing, pattern matching, re-encoding and compression. The
 * Is tests for numbers accept the same notation as the matching To conversions, but answer false
 * where those throw. Matching treats a null text as one without a match, and patterns given as
 * text run under the time limit of RegexUtil. Compress and Decompress are a pair, each undoing the
 * other's steps.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Vantor.Util;

/// <summary>Tests, conversions and packing of texts. Numbers are read and written in the invariant culture.</summary>
public static partial class StringExtension
{
    static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? input) => string.IsNullOrEmpty(input);

    public static bool IsNotNullOrEmpty([NotNullWhen(true)] this string? input) => !string.IsNullOrEmpty(input);

    /// <summary>
    /// False for null, for an empty text and for a value outside the range of int; a sign and
    /// surrounding blanks are accepted.
    /// </summary>
    public static bool IsInt(this string? input) => int.TryParse(input, Invariant, out _);

    /// <summary>
    /// Group separators and exponents count as valid, so "1,000" and "1e3" pass.
    /// </summary>
    public static bool IsFloat(this string? input) => float.TryParse(input, Invariant, out _);

    public static bool IsDouble(this string? input) => double.TryParse(input, Invariant, out _);

    public static int ToInt(this string input) => int.Parse(input, Invariant);

    public static float ToFloat(this string input) => float.Parse(input, Invariant);

    public static double ToDouble(this string input) => double.Parse(input, Invariant);

    /// <summary>
    /// Compares exactly, case included; a null text is found if null is among the candidates.
    /// </summary>
    public static bool In(this string? str, params IEnumerable<string?> strs) => strs.Contains(str);

    /// <summary>
    /// The provider in second place selects the overload below. A caller whose first argument is
    /// itself a format provider lands there too, and that argument is then not formatted.
    /// </summary>
    public static string Format(this string format, params object?[] args) => Format(format, Invariant, args);

    public static string Format(this string format, IFormatProvider provider, params object?[] args) =>
        string.Format(provider, format, args);

    /// <summary>
    /// The pattern may match anywhere in the text unless it has anchors of its own.
    /// </summary>
    public static bool IsMatch(this string? input, string pattern) =>
        input is not null && Regex.IsMatch(input, pattern, RegexOptions.None, RegexUtil.MatchTimeout);

    public static bool IsMatch(this string? input, Regex regex) => input is not null && regex.IsMatch(input);

    /// <summary>The text of the first match; empty when there is none.</summary>
    public static string Match(this string? input, string pattern) =>
        input is null ? "" : Regex.Match(input, pattern, RegexOptions.None, RegexUtil.MatchTimeout).Value;

    /// <inheritdoc cref="Match(string?, string)"/>
    public static string Match(this string? input, Regex regex) => input is null ? "" : regex.Match(input).Value;

    /// <summary>Digits only: no sign and no decimal point.</summary>
    public static bool IsNumber(this string? input) =>
        input.IsNotNullOrEmpty() && input.Match(RegexUtil.RegexNumber) == input;

    /// <summary>True for a single ideograph only.</summary>
    public static bool IsChinese(this string? input) => input.IsMatch(RegexUtil.RegexChinese);

    /// <summary>Reverses code units, so a surrogate pair does not survive it.</summary>
    public static string Reverse(this string str) => string.Create(str.Length, str, static (reversed, source) =>
    {
        // The buffer belongs to the new string and may be written only inside this callback, so
        // the copy is turned round in place here.
        source.CopyTo(reversed);
        reversed.Reverse();
    });

    /// <summary>
    /// The result is again an ordinary string; what changes is that characters an encoding cannot
    /// hold are replaced. From ASCII to UTF-8, "é" comes back as "?".
    /// </summary>
    public static string Encode(this string str, Encoding oldEncode, Encoding newEncode) =>
        newEncode.GetString(Encoding.Convert(oldEncode, newEncode, oldEncode.GetBytes(str)));

    /// <summary>UTF-8, then gzip, then Base64.</summary>
    public static string Compress(this string input) =>
        Convert.ToBase64String(CompressUtil.Compress(Encoding.UTF8.GetBytes(input)));

    /// <summary>
    /// A text that is not Base64 throws a FormatException before anything is unpacked.
    /// </summary>
    public static string Decompress(this string input) =>
        Encoding.UTF8.GetString(CompressUtil.Decompress(Convert.FromBase64String(input)));
}
