using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Vantor.Data.Json;

// From text to objects.
public partial class JsonMapper
{
    static readonly ConcurrentDictionary<(Type Json, Type Target), MethodInfo?> ConversionOperators = new();

    static object? ReadValue(Type type, JsonReader reader) => reader.Read() ? CurrentValue(type, reader) : null;

    static object? CurrentValue(Type type, JsonReader reader)
    {
        Type? underlying = Nullable.GetUnderlyingType(type);
        return reader.Token switch
        {
            JsonToken.Null when type.IsValueType && underlying == null =>
                throw new JsonException($"Can't assign null to an Instance of type {type}"),
            JsonToken.ArrayStart => ReadArray(type, reader),
            JsonToken.ObjectStart => ReadObject(underlying ?? type, reader),
            JsonToken.Null or JsonToken.PropertyName or JsonToken.ArrayEnd or JsonToken.ObjectEnd => null,
            _ => ReadScalar(type, underlying ?? type, reader),
        };
    }

    static object? ReadScalar(Type declared, Type target, JsonReader reader)
    {
        object value = reader.Value!;
        Type jsonType = value.GetType();
        if (target.IsAssignableFrom(jsonType))
            return value;
        if (CustomImporters.TryGetValue((jsonType, target), out ImporterFunc? importer))
            return importer(value);
        if (BaseImport(value, target, reader) is { } converted)
            return converted;
        if (ConversionOperators.GetOrAdd((jsonType, target), FindConversion) is { } conversion)
            return conversion.Invoke(null, [value]);
        throw new JsonException(
            string.Create(Invariant, $"Can't assign value '{value}' (type {jsonType}) to type {declared}"));
    }

    /// <summary>The built-in conversions; null when there is none from this value to the target.</summary>
    static object? BaseImport(object value, Type target, JsonReader reader) => (value, Type.GetTypeCode(target)) switch
    {
        (int or long or ulong, _) when target.IsEnum => Enum.ToObject(target, value),
        (int or long or ulong, >= TypeCode.SByte and <= TypeCode.Decimal) or
        (string, TypeCode.Char or TypeCode.DateTime) => Convert.ChangeType(value, target, Invariant),
        // From the text, since the reader's value has already lost digits that these targets can hold.
        (float, TypeCode.Double) => double.Parse(reader.NumberText, Invariant),
        (float or double, TypeCode.Decimal) => decimal.Parse(reader.NumberText, NumberStyles.Float, Invariant),
        _ => null,
    };

    static MethodInfo? FindConversion((Type Json, Type Target) pair) =>
        pair.Target.GetMethod("op_Implicit", [pair.Json]) is { } method && method.ReturnType == pair.Target
            ? method
            : null;

    static object ReadArray(Type type, JsonReader reader)
    {
        ArrayMetadata metadata = ArrayMetadata.Of(type);
        if (!metadata.IsList)
            throw new JsonException($"Type {type} can't act as an array");

        IList elements = metadata.IsArray ? new ArrayList() : (IList)Activator.CreateInstance(type)!;
        while (reader.Read() && reader.Token != JsonToken.ArrayEnd)
            elements.Add(CurrentValue(metadata.ElementType, reader));
        return metadata.IsArray ? ((ArrayList)elements).ToArray(metadata.ElementType) : elements;
    }

    static object ReadObject(Type type, JsonReader reader)
    {
        ObjectMetadata metadata = ObjectMetadata.Of(type);
        object instance = Activator.CreateInstance(type)!;
        while (reader.Read() && reader.Value is string name)
        {
            // Entries go first: a key may well be spelled like a property of the dictionary, such as "Count".
            if (metadata is { IsDictionary: true, KeyType: { } keyType })
                ((IDictionary)instance).Add(KeyOf(name, keyType), ReadValue(metadata.ElementType, reader));
            else if (metadata.IsDictionary)
                throw new JsonException($"Type {type} is not a generic dictionary and can't be filled");
            else
                ReadMember(instance, metadata, name, reader);
        }
        return instance;
    }

    static void ReadMember(object instance, ObjectMetadata metadata, string name, JsonReader reader)
    {
        bool known = metadata.Properties.TryGetValue(name, out PropertyMetadata member);
        if (known && member.CanWrite)
            member.Write(instance, ReadValue(member.Type, reader));
        else if (known || reader.SkipNonMembers)
            reader.SkipValue();
        else
            throw new JsonException($"The type {instance.GetType()} doesn't have the property '{name}'");
    }

    static object KeyOf(string name, Type keyType) =>
        keyType.IsEnum ? Enum.Parse(keyType, name) : Convert.ChangeType(name, keyType, Invariant);
}
