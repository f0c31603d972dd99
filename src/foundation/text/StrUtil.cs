/*
 * Converts between texts and arrays of numbers, and between character widths. Splitting relies on
 * the parsers of StringExtension, so both directions use the invariant culture. Version reads its
 * parts with SplitToInt and prints them with ArrayToString.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Vantor.Util;

/// <summary>Splitting texts into numbers, joining, and changing between half-width and full-width characters.</summary>
public static class StrUtil
{
    const char IdeographicSpace = '\u3000';
    const char Delete = '\u007f';
    const char FirstFullWidth = '\uff01';
    const char LastFullWidth = '\uff5e';
    /// <summary>
    /// The distance between the two forms of a character: '!' is 0x21, and adding 0xfee0 gives
    /// 0xff01, the first full-width one.
    /// </summary>
    const int FullWidthOffset = 0xfee0;

    public static bool IsValid([NotNullWhen(true)] string? str) => !string.IsNullOrWhiteSpace(str);

    public static bool Equals(string? str1, string? str2) => str1 == str2;

    /// <summary>
    /// An empty piece is not skipped: "1,,2" split at the comma throws a FormatException, as does
    /// an empty text.
    /// </summary>
    public static int[] SplitToInt(string str, char split) => Array.ConvertAll(str.Split(split), StringExtension.ToInt);

    public static float[] SplitToFloat(string str, char split) =>
        Array.ConvertAll(str.Split(split), StringExtension.ToFloat);

    /// <summary>
    /// A null element adds nothing, but its separators stay.
    /// </summary>
    public static string ArrayToString<T>(T[] array, string split = "") =>
        string.Join(split, array.Select(element => Convert.ToString(element, CultureInfo.InvariantCulture)));

    /// <summary>Half-width to full-width.</summary>
    public static string ToSBC(string input) => string.Concat(input.Select(character => character switch
    {
        ' ' => IdeographicSpace,
        < Delete => (char)(character + FullWidthOffset),
        _ => character,
    }));

    /// <summary>Full-width to half-width.</summary>
    public static string ToDBC(string input) => string.Concat(input.Select(character => character switch
    {
        IdeographicSpace => ' ',
        >= FirstFullWidth and <= LastFullWidth => (char)(character - FullWidthOffset),
        _ => character,
    }));
}
