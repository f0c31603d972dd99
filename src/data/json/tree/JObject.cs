using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Vantor.Data.Json;

/// <summary>Named members, in the order in which their names were first stored.</summary>
public class JObject() : JCollection(JType.Object)
{
    readonly OrderedDictionary<string, JToken> _dict = [];

    public override int Count => _dict.Count;

    public ICollection<string> Keys => _dict.Keys;

    /// <summary>A missing member reads as a <see cref="JNone"/>; null is stored as a <see cref="JNull"/>.</summary>
    [AllowNull]
    public override JToken this[string name]
    {
        get => _dict.TryGetValue(name, out JToken? member) ? member : new JNone(name);
        set => (_dict[name] = value ?? new JNull()).Name = name;
    }

    [AllowNull]
    public override JToken this[int index]
    {
        get => this[index.ToString(CultureInfo.InvariantCulture)];
        set => this[index.ToString(CultureInfo.InvariantCulture)] = value;
    }

    public static explicit operator JObject?(string json) => Parse(json);

    /// <summary>Null when the text is blank or holds an array.</summary>
    public static new JObject? Parse(string json) => JToken.Parse(json) as JObject;

    /// <summary>The object in the text, or else an empty one.</summary>
    public static JObject OptParse(string? json) => OptParse(json, null) ?? [];

    public static JObject? OptParse(string? json, JObject? def) => JToken.OptParse(json, null) as JObject ?? def;

    public void Add(string name, JToken? value) => this[name] = value;

    public bool Remove(string name) => _dict.Remove(name);

    public override JObject GetObject() => this;

    public override IEnumerator<JToken> GetEnumerator() => _dict.Values.GetEnumerator();

    public override void Write(JsonWriter writer)
    {
        writer.WriteObjectStart();
        // The key, not the token's Name: a token that is stored twice knows only its latest name.
        foreach ((string name, JToken member) in _dict)
        {
            writer.WritePropertyName(name);
            member.Write(writer);
        }
        writer.WriteObjectEnd();
    }
}
