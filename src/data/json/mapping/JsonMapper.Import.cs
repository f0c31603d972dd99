/*
 * Builds objects from the tokens of a JsonReader by recursive descent. ReadValue moves to the next
 * token and CurrentValue converts the one the reader stands on, handing arrays, objects and
 * scalars to their own methods, which come back here for nested values. A method that has built a
 * value leaves the reader on that value's last token, so the caller's next Read finds what
 * follows.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Vantor.Data.Json;

// From text to objects.
public partial class JsonMapper
{
    /// <summary>
    /// Exhausted input gives null, which ToObject turns into the default of its type.
    /// </summary>
    static object? ReadValue(Type inst_type, JsonReader reader) =>
        reader.Read() ? CurrentValue(inst_type, reader) : null;

    static object? CurrentValue(Type inst_type, JsonReader reader)
    {
        // For int? this gives int, and for other types the type itself. The two differ only for
        // nullable value types, which is how a null token is accepted for int? and refused for
        // int.
        Type value_type = Nullable.GetUnderlyingType(inst_type) ?? inst_type;
        return reader.Token switch
        {
            JsonToken.Null when inst_type.IsValueType && value_type == inst_type =>
                throw new JsonException($"Can't assign null to an Instance of type {inst_type}"),
            JsonToken.ArrayStart => ReadArray(inst_type, reader),
            JsonToken.ObjectStart => ReadObject(value_type, reader),
            JsonToken.Null or JsonToken.PropertyName or JsonToken.ArrayEnd or JsonToken.ObjectEnd => null,
            _ => ReadScalar(inst_type, value_type, reader),
        };
    }

    /// <summary>
    /// The first way that fits wins: the value as it is, a registered importer, a built-in
    /// conversion, then an implicit operator of the target. An importer is therefore not asked when
    /// the parsed value already fits, as with any scalar read into object.
    /// </summary>
    static object? ReadScalar(Type inst_type, Type value_type, JsonReader reader)
    {
        object value = reader.Value!;
        Type json_type = value.GetType();
        if (value_type.IsAssignableFrom(json_type))
            return value;
        // The key holds the type that the reader chose by size, so 5 looks for an importer from
        // int, 5000000000 for one from long, and 1.5 for one from float.
        if (custom_importers_table.TryGetValue((json_type, value_type), out ImporterFunc? importer))
            return importer(value);
        // Null means that no built-in conversion applies, and the search goes on. A conversion
        // that applies but overflows, such as 300 into a byte, raises an OverflowException
        // instead.
        if (BaseImport(value, value_type, reader) is { } converted)
            return converted;
        // Misses are cached as null too, so reflection need not search again for a pair without an
        // operator.
        if (conv_ops.GetOrAdd((json_type, value_type), FindConversion) is { } conversion)
            return conversion.Invoke(null, [value]);
        throw new JsonException(string.Create(
            Invariant, $"Can't assign value '{value}' (type {json_type.FullName}) to type {inst_type.FullName}"));
    }

    /// <summary>The built-in conversions; null when there is none from this value to the target.</summary>
    static object? BaseImport(object value, Type target, JsonReader reader) => (value, Type.GetTypeCode(target)) switch
    {
        (int or long or ulong, _) when target.IsEnum => Enum.ToObject(target, value),
        (int, >= TypeCode.SByte and <= TypeCode.Decimal) or
        (long or ulong, TypeCode.UInt32 or TypeCode.UInt64 or TypeCode.Decimal) or
        (string, TypeCode.Char or TypeCode.DateTime) => Convert.ChangeType(value, target, Invariant),
        // From the text, since the reader's value has already lost digits that these targets can hold.
        (float, TypeCode.Double) => double.Parse(reader.NumberText, Invariant),
        (float or double, TypeCode.Decimal) => decimal.Parse(reader.NumberText, NumberStyles.Float, Invariant),
        _ => null,
    };

    /// <summary>
    /// The operator must be public, sit on the target type and return exactly that type.
    /// </summary>
    static MethodInfo? FindConversion((Type Json, Type Target) pair) =>
        pair.Target.GetMethod("op_Implicit", [pair.Json]) is { } method && method.ReturnType == pair.Target
            ? method
            : null;

    static object ReadArray(Type type, JsonReader reader)
    {
        // The element type is that of the array, or what the list's int indexer returns; a list
        // without one gets object, and its scalars stay as the reader parsed them.
        ArrayMetadata metadata = array_metadata.GetOrAdd(type, ArrayMetadata.Of);
        if (!metadata.is_list)
            throw new JsonException($"Type {type} can't act as an array");

        // The length is unknown until the closing bracket, so an array is gathered in an ArrayList
        // and copied to its exact type at the end. Other lists are filled directly and need a
        // parameterless constructor.
        IList elements = metadata.is_array ? new ArrayList() : (IList)Activator.CreateInstance(type)!;
        // Nested arrays are consumed whole by CurrentValue, so the ArrayEnd seen here is this
        // array's own. Text that breaks off inside it makes Read raise, not return false.
        while (reader.Read() && reader.Token != JsonToken.ArrayEnd)
            elements.Add(CurrentValue(metadata.element_type, reader));
        return metadata.is_array ? ((ArrayList)elements).ToArray(metadata.element_type) : elements;
    }

    static object ReadObject(Type type, JsonReader reader)
    {
        // Set like any other member, a list's Capacity would let a few bytes of text claim gigabytes.
        if (type.IsAssignableTo(typeof(IList)))
            throw new JsonException($"Type {type} can't act as an object");

        ObjectMetadata metadata = object_metadata.GetOrAdd(type, ObjectMetadata.Of);
        // A struct is boxed here, and the members are set on that one box, so their values survive
        // until the caller unboxes it.
        object instance = Activator.CreateInstance(type)!;
        // At this place the reader delivers a name or the closing brace. The brace has a null
        // Value, which ends the loop.
        while (reader.Read() && reader.Value is string name)
        {
            // Entries go first: a key may well be spelled like a property of the dictionary, such as "Count".
            if (metadata is { is_dictionary: true, key_type: { } keyType })
                ((IDictionary)instance).Add(KeyOf(name, keyType), ReadValue(metadata.element_type, reader));
            else if (metadata.is_dictionary)
                throw new JsonException($"Type {type} is not a generic dictionary and can't be filled");
            else
                ReadMember(instance, metadata, name, reader);
        }
        return instance;
    }

    static void ReadMember(object instance, ObjectMetadata metadata, string name, JsonReader reader)
    {
        // A known member without a setter is skipped whatever SkipNonMembers says. Its value still
        // has to be consumed, or the caller's loop would take it for the next name. When a name
        // occurs twice, the later value overwrites the earlier one.
        bool known = metadata.properties.TryGetValue(name, out PropertyMetadata member);
        if (known && member.CanWrite)
            member.Write(instance, ReadValue(member.Type, reader));
        else if (known || reader.SkipNonMembers)
            reader.SkipValue();
        else
            throw new JsonException($"The type {instance.GetType()} doesn't have the property '{name}'");
    }

    /// <summary>
    /// Enums need their own branch because Convert.ChangeType does not parse enum names. For an int
    /// key, "5" becomes 5.
    /// </summary>
    static object KeyOf(string name, Type keyType) =>
        keyType.IsEnum ? Enum.Parse(keyType, name) : Convert.ChangeType(name, keyType, Invariant);
}
