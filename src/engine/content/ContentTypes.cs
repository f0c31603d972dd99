using System.Reflection;

namespace Stage;

/// <summary>
/// The classes that content can name: those of every assembly shipped beside the engine under its prefix.
/// </summary>
public static class ContentTypes
{
    static readonly Type[] All = [.. ShippedAssemblies().SelectMany(assembly => assembly.GetTypes())
        .Where(type => type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false })];

    static readonly ILookup<string, Type> ByName = All.ToLookup(type => type.Name);

    /// <summary>The concrete classes that are a <paramref name="baseType"/>.</summary>
    public static IEnumerable<Type> Derived(Type baseType) => All.Where(baseType.IsAssignableFrom);

    /// <summary>By simple name, or by full name where two classes share one; null when there is none.</summary>
    public static Type? Find(string name, Type baseType)
    {
        Type[] matches = [.. ByName[name[(name.LastIndexOf('.') + 1)..]].Where(baseType.IsAssignableFrom)];
        if (name.Contains('.') || matches.Length > 1)
        {
            return Array.Find(matches, type => type.FullName == name) ?? (name.Contains('.')
                ? null
                : throw new FormatException(
                    $"<{name}> could be {string.Join(" or ", matches.Select(t => t.FullName))}"));
        }
        return matches.FirstOrDefault();
    }

    static IEnumerable<Assembly> ShippedAssemblies()
    {
        string prefix = typeof(ContentTypes).Assembly.GetName().Name!.Split('.')[0] + ".";
        // The names are sorted out here, since systems differ in how a search pattern with dots matches them.
        return Directory.EnumerateFiles(AppContext.BaseDirectory)
            .Where(file => Path.GetFileName(file) is var name
                && name.StartsWith(prefix, StringComparison.Ordinal)
                && name.EndsWith(".dll", StringComparison.OrdinalIgnoreCase)
                && name.Length > prefix.Length + ".dll".Length)
            .Order(StringComparer.Ordinal)
            .Select(Assembly.LoadFrom);
    }
}
