using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantor.Serialization;

/// <summary>The class and library names under which a type is stored.</summary>
static class StoredNames
{
    /// <summary>Save files name this library for every class of ours, whichever project holds it.</summary>
    const string OwnLibrary = "Assembly-Managed, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    static readonly string SystemLibrary = FormerLibrary(typeof(object))!;

    // A game saves every few seconds, and asking an assembly for its name is costly.
    static readonly ConcurrentDictionary<Type, string> Libraries = [];
    static readonly ConcurrentDictionary<Type, string> Classes = [];

    /// <summary>False for the base library, whose assemblies are signed.</summary>
    public static bool IsOwn(Type type) => type.Assembly.GetName().GetPublicKeyToken() is null or [];

    /// <summary>A system class is stored without a library.</summary>
    public static bool IsSystem(Type type) => LibraryOf(type) == SystemLibrary;

    public static string LibraryOf(Type type) => Libraries.GetOrAdd(type, FindLibrary);

    public static string ClassOf(Type type) => Classes.GetOrAdd(type, FindClass);

    static string FindLibrary(Type type)
    {
        if (type.IsArray)
            return LibraryOf(type.GetElementType()!);
        if (IsOwn(type))
            return OwnLibrary;
        return FormerLibrary(type)
            ?? (type.Assembly == typeof(object).Assembly ? SystemLibrary : type.Assembly.FullName!);
    }

    static string FindClass(Type type)
    {
        if (type.IsArray)
            return $"{ClassOf(type.GetElementType()!)}[{new string(',', type.GetArrayRank() - 1)}]";
        if (!type.IsConstructedGenericType)
            return type.FullName!;
        var arguments = type.GenericTypeArguments.Select(argument => $"[{ClassOf(argument)}, {LibraryOf(argument)}]");
        return $"{type.GetGenericTypeDefinition().FullName}[{string.Join(',', arguments)}]";
    }

    // Streams name a base-library type by the assembly that it was first published in.
    static string? FormerLibrary(Type type) =>
        type.GetCustomAttribute<TypeForwardedFromAttribute>(inherit: false)?.AssemblyFullName;
}
