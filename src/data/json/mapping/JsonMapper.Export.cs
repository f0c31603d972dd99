/*
 * Turns an object graph into calls on a JsonWriter. WriteValue picks the form for a value, and the
 * list, dictionary and member writers call it again for their contents with the depth raised by
 * one. Custom exporters take the place of the default form for types that the earlier checks let
 * through.
 */
using System.Collections;

namespace Vantor.Data.Json;

// From objects to text.
public partial class JsonMapper
{
    static void WriteValue(object? obj, JsonWriter writer, int depth)
    {
        // The top value has depth 0, so values at depth 100 are still written and those at 101
        // raise. An object that refers back to itself ends here rather than in a stack overflow.
        if (depth > max_nesting_depth)
        {
            throw new JsonException(
                $"Max allowed object depth reached while trying to export from type {obj?.GetType().FullName}");
        }

        // The order decides which exporters count: one registered for int, string, a list or a
        // dictionary is not consulted, while one for decimal, DateTime or an enum goes before the
        // built-in form. An exporter that calls the mapper on the same writer starts again at
        // depth 0.
        if (obj is null or string or bool or int or long or float or double)
            TryWriteScalar(obj, writer);
        else if (obj is IList list)
            WriteList(list, writer, depth);
        else if (obj is IDictionary dictionary)
            WriteDictionary(dictionary, writer, depth);
        else if (custom_exporters_table.TryGetValue(obj.GetType(), out ExporterFunc? exporter))
            exporter(obj, writer);
        else if (!TryWriteScalar(obj is Enum choice ? NumberOf(choice) : obj, writer))
            WriteMembers(obj, writer, depth);
    }

    /// <summary>
    /// False means that nothing was written, and the caller then writes the value member by member.
    /// </summary>
    static bool TryWriteScalar(object? obj, JsonWriter writer)
    {
        switch (obj)
        {
            case null or string or char or DateTime:
                // Null is kept apart because Convert.ToString would turn it into an empty string,
                // which would be written as "" and not as null.
                writer.Write(obj == null ? null : Convert.ToString(obj, Invariant));
                return true;
            case byte or sbyte or short or ushort or int or uint or long or ulong or decimal:
                // Decimal holds the whole range of these integer types exactly, so one overload
                // serves them without loss.
                writer.Write(Convert.ToDecimal(obj, Invariant));
                return true;
            case bool flag:
                writer.Write(flag);
                return true;
            case float number:
                writer.Write(number);
                return true;
            case double number:
                writer.Write(number);
                return true;
            default:
                return false;
        }
    }

    // A long is written by its bit pattern, as the flags that it usually holds.
    static object NumberOf(Enum choice)
    {
        // An enum of another underlying type keeps its sign: -1 stays -1 in an int enum, but
        // becomes 18446744073709551615 in a long one.
        object number = Convert.ChangeType(choice, choice.GetTypeCode(), Invariant);
        return number is long signed ? (ulong)signed : number;
    }

    static void WriteList(IList list, JsonWriter writer, int depth)
    {
        writer.WriteArrayStart();
        foreach (object? element in list)
            WriteValue(element, writer, depth + 1);
        writer.WriteArrayEnd();
    }

    static void WriteDictionary(IDictionary dictionary, JsonWriter writer, int depth)
    {
        writer.WriteObjectStart();
        foreach (DictionaryEntry entry in dictionary)
        {
            // JSON names are strings, so the key 5 becomes "5" and an enum key becomes its name;
            // KeyOf turns them back on import.
            writer.WritePropertyName(Convert.ToString(entry.Key, Invariant) ?? "");
            WriteValue(entry.Value, writer, depth + 1);
        }
        writer.WriteObjectEnd();
    }

    static void WriteMembers(object obj, JsonWriter writer, int depth)
    {
        // The runtime type is looked up, so members of a derived class are written even when the
        // declared type is its base.
        ObjectMetadata metadata = object_metadata.GetOrAdd(obj.GetType(), ObjectMetadata.Of);
        writer.WriteObjectStart();
        foreach ((string name, PropertyMetadata member) in metadata.properties)
        {
            // The check must come before the name is written, since a name without a value would
            // leave the writer waiting for one.
            if (!member.CanRead)
                continue;
            writer.WritePropertyName(name);
            WriteValue(member.Read(obj), writer, depth + 1);
        }
        writer.WriteObjectEnd();
    }
}
