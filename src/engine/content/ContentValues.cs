using System.Globalization;
using System.Reflection;

namespace Stage;

/// <summary>Reads the plain values of content files, always in the invariant culture.</summary>
public static class ContentValues
{
    /// <summary>
    /// A number, flag, enum, vector, rotation (as Euler angles), rectangle, or any type with a static
    /// <c>Parse(string)</c>. One number fills a whole vector. A bad text throws a <see cref="FormatException"/>.
    /// </summary>
    public static object Parse(Type type, string text)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type == typeof(string))
            return text;
        if (type == typeof(float))
            return Number(text);
        if (type == typeof(Vector2))
            return new Vector2(Numbers(text, 2));
        if (type == typeof(Vector3))
            return new Vector3(Numbers(text, 3));
        if (type == typeof(Vector4))
            return new Vector4(Numbers(text, 4));
        if (type == typeof(Quaternion))
            return Quaternion.FromEuler(new Vector3(Numbers(text, 3)));
        if (type == typeof(Rect) && Numbers(text, 4) is var n)
            return new Rect(n[0], n[1], n[2], n[3]);
        if (type.IsEnum)
            return EnumValue(type, text);
        if (type.IsPrimitive || type == typeof(decimal))
            return Primitive(type, text);

        MethodInfo parse = type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)])
            ?? throw new FormatException($"a {type.Name} cannot be written as text");
        return parse.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [text], null)!;
    }

    public static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number)
            ? number
            : throw new FormatException($"\"{text}\" is not a number");

    public static float[] Numbers(string text, int count) => Words(text) switch
    {
        [var all] => [.. Enumerable.Repeat(Number(all), count)],
        var words when words.Length == count => Array.ConvertAll(words, Number),
        _ => throw new FormatException($"\"{text}\" is not {count} numbers"),
    };

    public static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Words of the form "time:value", whose times must rise.</summary>
    public static IEnumerable<(float Time, string Value)> TimedValues(IEnumerable<string> words)
    {
        float last = float.NegativeInfinity;
        foreach (string word in words)
        {
            if (word.Split(':') is not [var time, var value] || Number(time) <= last)
                throw new FormatException($"\"{word}\" is not a later time:value pair");
            last = Number(time);
            yield return (last, value);
        }
    }

    // The base library also takes any number, and joins several names of an enum that is no set of flags.
    static object EnumValue(Type type, string text)
    {
        string[] names = Words(text.Replace(',', ' '));
        return (names.Length == 1 || type.IsDefined(typeof(FlagsAttribute)))
            && Enum.TryParse(type, string.Join(',', names), ignoreCase: true, out object? value)
            && !long.TryParse(value.ToString(), out _)
                ? value
                : throw new FormatException($"\"{text}\" is not one of {string.Join(", ", Enum.GetNames(type))}");
    }

    static object Primitive(Type type, string text)
    {
        try
        {
            return type == typeof(double)
                ? double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture)
                : Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw new FormatException($"\"{text}\" is not a valid {type.Name}");
        }
    }
}
