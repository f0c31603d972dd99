using System.Collections;
using System.Reflection;

namespace Vantor.Data.Json;

/// <summary>Keeps a public property or field out of the mapper's export and import.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public class JsonIgnoreAttribute : Attribute
{
    internal static bool IsOn(MemberInfo member) =>
        member.CustomAttributes.Any(attribute => attribute.AttributeType == typeof(JsonIgnoreAttribute));
}

/// <summary>A public property or field that the mapper handles.</summary>
readonly record struct PropertyMetadata(MemberInfo Info, Type Type)
{
    public bool IsField => Info is FieldInfo;

    public bool CanRead => IsField || ((PropertyInfo)Info).CanRead;

    public bool CanWrite => Info is FieldInfo member
        ? !member.IsLiteral && !(member.IsStatic && member.IsInitOnly)
        : ((PropertyInfo)Info).CanWrite;

    public object? Read(object owner) => Info is FieldInfo member
        ? member.GetValue(owner)
        : ((PropertyInfo)Info).GetValue(owner);

    public void Write(object owner, object? value)
    {
        if (Info is FieldInfo member)
            member.SetValue(owner, value);
        else
            ((PropertyInfo)Info).SetValue(owner, value);
    }
}

/// <summary>How a JSON array goes into a type.</summary>
readonly record struct ArrayMetadata(Type element_type, bool is_array, bool is_list)
{
    public static ArrayMetadata Of(Type type) => new(
        type.GetElementType() ?? ObjectMetadata.IndexedType(type, by: typeof(int)),
        type.IsArray,
        type.IsAssignableTo(typeof(IList)));
}

/// <summary>
/// How a type maps to a JSON object: as a dictionary's entries, or as its public members (static ones too), the
/// properties before the fields.
/// </summary>
readonly record struct ObjectMetadata(
    bool is_dictionary, Type? key_type, Type element_type, OrderedDictionary<string, PropertyMetadata> properties)
{
    const string Indexer = "Item";

    /// <summary>What the type's indexer gives for such an index; object when it has none.</summary>
    public static Type IndexedType(Type type, Type? by) => type.GetProperties()
        .FirstOrDefault(property => property.Name == Indexer && !JsonIgnoreAttribute.IsOn(property) &&
            property.GetIndexParameters() is [var index] && index.ParameterType == by)
        ?.PropertyType ?? typeof(object);

    public static ObjectMetadata Of(Type type)
    {
        IEnumerable<PropertyMetadata> members = type.GetProperties()
            .Where(property => property.Name != Indexer && property.GetIndexParameters().Length == 0)
            .Select(property => new PropertyMetadata(property, property.PropertyType))
            .Concat(FieldsInDeclarationOrder(type).Select(field => new PropertyMetadata(field, field.FieldType)));

        var properties = new OrderedDictionary<string, PropertyMetadata>();
        foreach (PropertyMetadata member in members.Where(member => !JsonIgnoreAttribute.IsOn(member.Info)))
            properties.TryAdd(member.Info.Name, member);

        Type? keyType = type.GetInterface(typeof(IDictionary<,>).Name)?.GenericTypeArguments[0];
        return new(type.IsAssignableTo(typeof(IDictionary)), keyType, IndexedType(type, keyType), properties);
    }

    /// <summary>
    /// Reflection lists a class's static fields after its instance ones; the output keeps the order in which each
    /// class declares them, the derived class first.
    /// </summary>
    static IEnumerable<FieldInfo> FieldsInDeclarationOrder(Type type) => type.GetFields()
        .GroupBy(field => field.DeclaringType)
        .SelectMany(declared => declared.OrderBy(field => field.MetadataToken));
}
