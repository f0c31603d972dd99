/*
 * Backs a JSON array with a list that can be reached by number or, for dotted paths, by text that
 * spells a number. Both indexers and RemoveAt pass through InRange, while Insert, which Add uses,
 * may also write at the end. Values from a plain sequence go through JToken.Create, and text goes
 * through JToken's parser and is kept only if it holds an array.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Vantor.Data.Json;

/// <summary>A list of tokens. Null is stored as a <see cref="JNull"/>.</summary>
public class JArray() : JCollection(JType.Array)
{
    readonly List<JToken> _list = [];

    public JArray(IEnumerable? list) : this() => AddRange(list);

    public override int Count => _list.Count;

    public JToken? First => _list.FirstOrDefault();

    public JToken? Last => _list.LastOrDefault();

    [AllowNull]
    public override JToken this[int index]
    {
        get => _list[InRange(index)];
        set => _list[InRange(index)] = value ?? new JNull();
    }

    /// <summary>The element whose index the text spells, which lets paths reach into arrays.</summary>
    [AllowNull]
    public override JToken this[string name]
    {
        // Text such as "1" reads this[1]. "-1" also parses and then fails in InRange, while "x"
        // reaches JToken's indexer, which raises.
        get => IsIndex(name, out int index) ? this[index] : base[name];
        set
        {
            if (IsIndex(name, out int index))
                this[index] = value;
            else
                base[name] = value;
        }
    }

    public static explicit operator JArray?(string json) => Parse(json);

    /// <summary>Null when the text is blank or holds an object.</summary>
    public static new JArray? Parse(string json) => JToken.Parse(json) as JArray;

    /// <summary>The array in the text, or else an empty one.</summary>
    public static JArray OptParse(string? json) => OptParse(json, null) ?? [];

    public static JArray? OptParse(string? json, JArray? def) => JToken.OptParse(json, null) as JArray ?? def;

    public void Add(JToken? item) => Insert(Count, item);

    public void AddRange(IEnumerable? list)
    {
        // ToArray finishes the conversion before the list changes, so a value that Create refuses
        // adds nothing, and an array can be added to itself.
        if (list != null)
            _list.AddRange(list.Cast<object?>().Select(Create).ToArray());
    }

    /// <summary>
    /// InRange would refuse an index equal to Count, which is valid here and appends.
    /// </summary>
    public void Insert(int index, JToken? item) => _list.Insert(index, item ?? new JNull());

    /// <summary>
    /// Matches by Equals: scalars by class and value, arrays and objects by identity. Only the
    /// first match goes.
    /// </summary>
    public bool Remove(JToken item) => _list.Remove(item);

    public void RemoveAt(int index) => _list.RemoveAt(InRange(index));

    public void Clear() => _list.Clear();

    public int IndexOf(JToken item) => _list.IndexOf(item);

    public bool Contains(JToken item) => _list.Contains(item);

    public override JArray GetArray() => this;

    public override IEnumerator<JToken> GetEnumerator() => _list.GetEnumerator();

    public override void Write(JsonWriter writer)
    {
        writer.WriteArrayStart();
        foreach (JToken element in _list)
            element.Write(writer);
        writer.WriteArrayEnd();
    }

    static bool IsIndex(string text, out int index) => int.TryParse(text, CultureInfo.InvariantCulture, out index);

    int InRange(int index) => index >= 0 && index < Count ? index : throw new JIndexOutOfRangeException(this, index);
}
