using Vantor.Util;

namespace Zel;

/// <summary>Texts that stand for something else: a list of pairs, a type.</summary>
public static class StringEx
{
    /// <summary>Splits "1,5|2,3" into pairs. A piece without the second separator, even an empty one, fails.</summary>
    public static List<KeyValuePair<string, string>> ToKVList(this string text, char first, char second) =>
    [
        .. text.Split(first).Select(piece => piece.Split(second))
            .Select(parts => KeyValuePair.Create(parts[0], parts[1])),
    ];

    /// <summary>A type of the toolkit or a standard one, by its full name; null when there is none.</summary>
    public static Type? GetTypeByName(string? name) => TypeLookup.ByName(name);
}
