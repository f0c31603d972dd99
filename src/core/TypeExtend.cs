using System.Reflection;

namespace Zel;

/// <summary>Finds annotated members and related types. Slow, so callers keep what they find.</summary>
public static class TypeExtend
{
    const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>A base class's private members are not seen, here or for properties and methods.</summary>
    public static Dictionary<FieldInfo, List<T>> GetFieldsIsDefined<T>(this Type type) where T : Attribute =>
        Annotated<FieldInfo, T>(type.GetFields(InstanceMembers));

    public static Dictionary<PropertyInfo, List<T>> GetPropertiesDefined<T>(this Type type) where T : Attribute =>
        Annotated<PropertyInfo, T>(type.GetProperties(InstanceMembers));

    public static Dictionary<MethodInfo, List<T>> GetMethodsIsDefined<T>(this Type type) where T : Attribute =>
        Annotated<MethodInfo, T>(type.GetMethods(InstanceMembers));

    /// <summary>The classes derived from it in its own module.</summary>
    public static List<Type> GetSubTypes(this Type basetype) =>
        [.. basetype.Module.GetTypes().Where(type => type.IsSubclassOf(basetype))];

    /// <summary>The types in the annotation's own module that carry or inherit it.</summary>
    public static List<Type> GetTypesIsDefined(this Type attr) =>
        [.. attr.Module.GetTypes().Where(type => type.IsDefined(attr, inherit: true))];

    /// <summary>Copies every value that is not null into the new object's field of the same name and type.</summary>
    public static void OverrideValue(object oldObj, object newObj, BindingFlags flags)
    {
        FieldInfo[] oldFields = oldObj.GetType().GetFields(flags);
        foreach (FieldInfo field in newObj.GetType().GetFields(flags))
        {
            FieldInfo? match = Array.Find(oldFields, old => old.Name == field.Name && old.FieldType == field.FieldType);
            if (match?.GetValue(oldObj) is { } value)
                field.SetValue(newObj, value);
        }
    }

    static Dictionary<TMember, List<T>> Annotated<TMember, T>(TMember[] members)
        where TMember : MemberInfo where T : Attribute => members
        .Where(member => member.IsDefined(typeof(T), inherit: false))
        .ToDictionary(member => member, member => member.GetCustomAttributes<T>(inherit: false).ToList());
}
