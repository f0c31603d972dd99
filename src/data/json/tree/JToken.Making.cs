using System.Collections;

namespace Vantor.Data.Json;

// Making tokens from text and from plain values.
public abstract partial class JToken
{
    public static implicit operator JToken(bool value) => new JBool(value);
    public static implicit operator JToken(int value) => new JInt(value);
    public static implicit operator JToken(long value) => new JLong(value);
    public static implicit operator JToken(float value) => new JFloat(value);
    public static implicit operator JToken(double value) => new JDouble(value);
    public static implicit operator JToken(string? value) => Create(value);
    public static implicit operator JToken(bool? value) => Create(value);
    public static implicit operator JToken(int? value) => Create(value);
    public static implicit operator JToken(long? value) => Create(value);
    public static implicit operator JToken(float? value) => Create(value);
    public static implicit operator JToken(double? value) => Create(value);

    /// <summary>The first object or array of the text; null for blank text.</summary>
    public static JToken? Parse(string json)
    {
        var reader = new JsonReader(json);
        reader.Read();
        return ParseToken(reader);
    }

    /// <summary>As <see cref="Parse"/>, but a missing or malformed text gives the default.</summary>
    public static JToken? OptParse(string? json, JToken? def)
    {
        try
        {
            return json == null ? def : Parse(json);
        }
        catch (JsonException)
        {
            return def;
        }
    }

    /// <summary>The token for null, a string, bool, int, long, float or double, or a sequence of such values.</summary>
    public static JToken Create(object? value) => Create(value, depth: 0);

    /// <summary>Builds the value that starts at the reader's current token; null when no value starts there.</summary>
    public static JToken? ParseToken(JsonReader reader) => reader.Token switch
    {
        JsonToken.ObjectStart => ParseObject(reader),
        JsonToken.ArrayStart => ParseArray(reader),
        JsonToken.None or JsonToken.PropertyName or JsonToken.ObjectEnd or JsonToken.ArrayEnd => null,
        _ => Create(reader.Value),
    };

    static JObject ParseObject(JsonReader reader)
    {
        var members = new JObject();
        while (reader.Read() && reader.Value is string name && reader.Read())
            members[name] = ParseToken(reader);
        return members;
    }

    static JArray ParseArray(JsonReader reader)
    {
        var elements = new JArray();
        while (reader.Read() && ParseToken(reader) is { } element)
            elements.Add(element);
        return elements;
    }

    static JToken Create(object? value, int depth) => value switch
    {
        null => new JNull(),
        JToken token => token,
        string text => new JString(text),
        bool flag => new JBool(flag),
        int number => new JInt(number),
        long number => new JLong(number),
        float number => new JFloat(number),
        double number => new JDouble(number),
        IEnumerable when depth == JsonReader.MaxDepth => throw JsonException.TooDeep(),
        IEnumerable items => new JArray(items.Cast<object?>().Select(item => Create(item, depth + 1))),
        _ => throw new JInvalidTypeException(value, typeof(JToken)),
    };
}
