using System.Globalization;
using System.Reflection;

namespace Vantor.Util;

/// <summary>Tolerant conversion, and instance members by name; a missing one gives null or does nothing.</summary>
public static class ObjectExtension
{
    internal const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Converts in the invariant culture. Never fails: what does not convert gives the default value.</summary>
    public static T? CastType<T>(this object? obj)
    {
        try
        {
            return obj switch
            {
                null => default,
                T same => same,
                // Stored texts hold 7 and 15 digits, where the standard conversion would write up to 9 and 17.
                float single when typeof(T) == typeof(string) => Digits<T>(single, "G7"),
                double real when typeof(T) == typeof(string) => Digits<T>(real, "G15"),
                _ => (T)Convert.ChangeType(obj, typeof(T), CultureInfo.InvariantCulture),
            };
        }
        catch (Exception)
        {
            return default;
        }
    }

    public static object? GetField(this object obj, string fieldName) =>
        obj.GetType().GetField(fieldName, InstanceMembers)?.GetValue(obj);

    public static void SetField(this object obj, string fieldName, object? value) =>
        obj.GetType().GetField(fieldName, InstanceMembers)?.SetValue(obj, value);

    public static object? GetProperty(this object obj, string propertyName) =>
        obj.GetType().GetProperty(propertyName, InstanceMembers)?.GetValue(obj);

    public static void SetProperty(this object obj, string propertyName, object? value) =>
        obj.GetType().GetProperty(propertyName, InstanceMembers)?.SetValue(obj, value);

    public static object? InvokeMethod(this object obj, string methodName, params object?[]? param) =>
        obj.GetType().GetMethod(methodName, InstanceMembers)?.Invoke(obj, param);

    static T Digits<T>(IFormattable number, string format) =>
        (T)(object)number.ToString(format, CultureInfo.InvariantCulture);
}
