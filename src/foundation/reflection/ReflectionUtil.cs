using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantor.Util;

/// <summary>Properties and annotations by name, and queries over the program's own types.</summary>
public static class ReflectionUtil
{
    const BindingFlags StaticMembers = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>A public property converted to T; the default value without a target or such a property.</summary>
    public static T? GetValue<T>(object? target, string propertyName) =>
        (target?.GetType().GetProperty(propertyName)?.GetValue(target)).CastType<T>();

    /// <summary>Sets a public property; false without a target or such a property.</summary>
    public static bool SetValue<T>(object? target, string propertyName, T value)
    {
        PropertyInfo? property = target?.GetType().GetProperty(propertyName);
        property?.SetValue(target, value);
        return property is not null;
    }

    /// <summary>The first annotation put directly on a type or method; inherited ones do not count.</summary>
    public static T? GetAttribute<T>(MemberInfo member) where T : Attribute =>
        member.GetCustomAttributes<T>(inherit: false).FirstOrDefault();

    public static FieldInfo[] GetAllStaticFields(Type type) => type.GetFields(StaticMembers);

    /// <summary>Null for a type that is not a class.</summary>
    public static List<MethodInfo>? GetStaticMethods(Type type) =>
        type.IsClass ? [.. type.GetMethods(StaticMembers)] : null;

    public static bool IsSubClass(Type type, Type baseType) =>
        type.BaseType is { } parent && (parent == baseType || IsSubClass(parent, baseType));

    /// <summary>The public subclasses in the type's own assembly.</summary>
    public static List<Type> GetSubClasses(Type type) =>
        [.. type.Assembly.GetExportedTypes().Where(candidate => IsSubClass(candidate, type))];

    /// <summary>The classes of the caller's assembly whose full name contains the text, anywhere.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static List<Type> GetClassesInNamespace(string namespcae) =>
        [.. Assembly.GetCallingAssembly().GetTypes().Where(type => type.IsClass && type.FullName!.Contains(namespcae))];

    /// <summary>The method that calls this one. Optimised code has no frame for a method that was inlined.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static MethodBase? GetCurrentMethod() => new StackFrame(1).GetMethod();

    /// <summary>The caller of the method that calls this one.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static MethodBase? GetFatherMethod() => new StackFrame(2).GetMethod();
}
