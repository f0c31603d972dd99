namespace Vantor.Util;

/// <summary>Finds a type by its full name: among the core toolkit's first, then among the standard ones.</summary>
public static class TypeLookup
{
    // By name, because the toolkit is built on this project and cannot be referenced from it.
    const string ToolkitLibrary = "Brakmor.Core";

    /// <summary>Null for a name that resolves to nothing or is not a type name at all.</summary>
    public static Type? ByName(string? name) =>
        string.IsNullOrEmpty(name) ? null : Resolve($"{name}, {ToolkitLibrary}") ?? Resolve(name);

    static Type? Resolve(string name)
    {
        try
        {
            return Type.GetType(name, throwOnError: false);
        }
        catch (Exception error) when (error is ArgumentException or IOException or TypeLoadException)
        {
            return null;
        }
    }
}
