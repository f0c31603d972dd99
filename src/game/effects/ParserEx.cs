using System.Globalization;

namespace Brakmor;

/// <summary>Reads the literals of effect scripts, in the invariant culture.</summary>
public static class ParserEx
{
    /// <summary>Null for a type that has no literals, and, with an error in the log, for a bad literal.</summary>
    public static object? Parser(string str, Type type)
    {
        try
        {
            return type switch
            {
                _ when type == typeof(string) => str,
                _ when type == typeof(Vector3) => ToVector3(str),
                { IsPrimitive: true } => Convert.ChangeType(str, type, CultureInfo.InvariantCulture),
                { IsEnum: true } => Enum.Parse(type, str),
                _ => null,
            };
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
        {
            Log.Error($"\"{str}\" is not a valid {type.Name}");
            return null;
        }
    }

    public static T? Parser<T>(string str) => Parser(str, typeof(T)) is T value ? value : default;

    /// <summary>From "x,y,z"; parts left out at the end are 0.</summary>
    public static Vector3 ToVector3(string value)
    {
        string[] parts = value.Split(',');
        return new Vector3(Part(0), Part(1), Part(2));

        float Part(int index) => index < parts.Length ? float.Parse(parts[index], CultureInfo.InvariantCulture) : 0;
    }
}
