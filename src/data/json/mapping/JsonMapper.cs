using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Vantor.Data.Json;

/// <summary>Writes a value of a type that JSON has no kind for.</summary>
public delegate void ExporterFunc(object obj, JsonWriter writer);

/// <inheritdoc cref="ExporterFunc"/>
public delegate void ExporterFunc<in T>(T obj, JsonWriter writer);

/// <summary>Turns a JSON scalar into a value of another type.</summary>
public delegate object? ImporterFunc(object input);

/// <inheritdoc cref="ImporterFunc"/>
public delegate TValue ImporterFunc<in TJson, out TValue>(TJson input);

/// <summary>Turns objects into JSON text and back through their public members. Safe to use from any thread.</summary>
public partial class JsonMapper
{
    const int max_nesting_depth = 100;

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    static readonly ConcurrentDictionary<Type, ExporterFunc> custom_exporters_table = new();
    static readonly ConcurrentDictionary<(Type Json, Type Target), ImporterFunc> custom_importers_table = new();
    static readonly ConcurrentDictionary<(Type Json, Type Target), MethodInfo?> conv_ops = new();
    static readonly ConcurrentDictionary<Type, ArrayMetadata> array_metadata = new();
    static readonly ConcurrentDictionary<Type, ObjectMetadata> object_metadata = new();

    static JsonMapper() => Statics.OnReset(() =>
    {
        UnregisterExporters();
        UnregisterImporters();
    });

    public static string ToJson(object obj, bool pretty)
    {
        ArgumentNullException.ThrowIfNull(obj);
        // A writer for each call, because a getter or an exporter may itself call the mapper.
        var writer = new JsonWriter { PrettyPrint = pretty };
        ToJson(obj, writer);
        return writer.ToString();
    }

    public static void ToJson(object? obj, JsonWriter writer) => WriteValue(obj, writer, depth: 0);

    public static T? ToObject<T>(string json) => ToObject<T>(new JsonReader(json));

    public static T? ToObject<T>(TextReader reader) => ToObject<T>(new JsonReader(reader));

    public static T? ToObject<T>(JsonReader reader) => ReadValue(typeof(T), reader) is { } value ? (T)value : default;

    public static void RegisterExporter<T>(ExporterFunc<T> exporter) =>
        custom_exporters_table[typeof(T)] = (obj, writer) => exporter((T)obj, writer);

    public static void RegisterImporter<TJson, TValue>(ImporterFunc<TJson, TValue> importer) =>
        custom_importers_table[(typeof(TJson), typeof(TValue))] = input => importer((TJson)input);

    public static void UnregisterExporters() => custom_exporters_table.Clear();

    public static void UnregisterImporters() => custom_importers_table.Clear();
}
