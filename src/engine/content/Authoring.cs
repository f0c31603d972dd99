using System.Reflection;

namespace Stage;

/// <summary>
/// On a non-public field or property: content may set it and copies keep it, as they do public ones.
/// On a plain class: its instances are values that content spells out and that copies duplicate.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>
/// A public field or property that holds run-time state: content cannot set it and copies start afresh.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RuntimeAttribute : Attribute;

/// <summary>The list that takes an element's children directly, each named after its class.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ContentItemsAttribute : Attribute;

/// <summary>
/// Lets a component or value refuse what content gave it, by throwing a <see cref="FormatException"/>.
/// </summary>
public interface IChecksContent
{
    void Check();
}

/// <summary>A field or property that content can set.</summary>
sealed record AuthoredMember(MemberInfo Info, Type Type)
{
    readonly AtLeastAttribute? limit = Info.GetCustomAttribute<AtLeastAttribute>();

    public object? Get(object owner) =>
        Info is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)Info).GetValue(owner);

    public void Set(object owner, object? value)
    {
        limit?.Check(Info.Name, value);
        if (Info is FieldInfo field)
            field.SetValue(owner, value);
        else
            Messages.Call(((PropertyInfo)Info).SetMethod!, owner, value);
    }
}

/// <summary>
/// Which members are authored: writable fields and properties, public or marked <see cref="AuthoredAttribute"/>,
/// that hold a value, a text, an engine object, an authored class or a list of those.
/// </summary>
static class AuthoredMembers
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Type, AuthoredMember[]> Members = [];
    static readonly Dictionary<Type, FieldInfo[]> Fields = [];

    public static AuthoredMember[] Of(Type type)
    {
        if (Members.TryGetValue(type, out AuthoredMember[]? members))
            return members;
        IEnumerable<AuthoredMember> own = type.GetFields(Declared)
            .Where(field => !field.IsInitOnly && IsOpen(field, field.IsPublic))
            .Select(field => new AuthoredMember(field, field.FieldType))
            .Concat(type.GetProperties(Declared)
                .Where(property => property.SetMethod is { } setter && setter.GetParameters().Length == 1
                    && IsOpen(property, setter.IsPublic))
                .Select(property => new AuthoredMember(property, property.PropertyType)));
        return Members[type] = [.. own.Where(member => CanHold(member.Type)), .. type.BaseType is { } b ? Of(b) : []];
    }

    /// <summary>Exact spelling wins; failing that, case is ignored.</summary>
    public static AuthoredMember? Find(Type type, string name) =>
        Array.Find(Of(type), member => member.Info.Name == name)
        ?? Array.Find(Of(type), member => member.Info.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>What a copy takes: for a property its own backing field, so that copying runs no setter.</summary>
    public static FieldInfo[] FieldsOf(Type type)
    {
        if (!Fields.TryGetValue(type, out FieldInfo[]? fields))
            Fields[type] = fields = [.. Of(type).Select(member => Storage(member.Info)).OfType<FieldInfo>()];
        return fields;
    }

    /// <summary>The item type of an array or a <see cref="List{T}"/>; null for any other type.</summary>
    public static Type? ItemType(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    static FieldInfo? Storage(MemberInfo member) =>
        member as FieldInfo ?? member.DeclaringType!.GetField($"<{member.Name}>k__BackingField", Declared);

    static bool IsOpen(MemberInfo member, bool isPublic) =>
        isPublic ? !member.IsDefined(typeof(RuntimeAttribute)) : member.IsDefined(typeof(AuthoredAttribute));

    static bool CanHold(Type type) =>
        type.IsValueType || type == typeof(string) || type.IsAssignableTo(typeof(StageObject))
        || type.IsDefined(typeof(AuthoredAttribute), inherit: true) || ItemType(type) is { } item && CanHold(item);
}
