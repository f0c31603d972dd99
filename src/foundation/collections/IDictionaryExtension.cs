/*
 * Extension methods for typed dictionaries; the other half of this partial class serves the
 * untyped ones. Shorter forms lead to fuller ones: GetOrAdd and the pair form of TryAdd go through
 * the main TryAdd, and ForEach without a selector goes through the one with it. A null selector or
 * action is allowed, and gives null or does nothing.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantor.Util;

/// <summary>Look-ups with a fallback, merging and walking, for typed and untyped dictionaries.</summary>
public static partial class IDictionaryExtension
{
    /// <summary>The stored value, even a null; <paramref name="defaultValue"/> for a missing or null key.</summary>
    public static TValue? GetValue<TKey, TValue>(
        this IDictionary<TKey, TValue> dic, TKey? key, TValue? defaultValue = default) =>
        key is not null && dic.TryGetValue(key, out TValue? value) ? value : defaultValue;

    /// <summary>
    /// A stored null counts as present and is returned, unlike in the untyped form.
    /// </summary>
    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> dic, TKey key, TValue defaultValue) =>
        TryAdd(dic, key, defaultValue) ? defaultValue : dic[key];

    /// <summary>
    /// The class is named because a plain TryAdd would bind to this very method and recurse without
    /// end. An existing key keeps its value and gives false.
    /// </summary>
    public static bool TryAdd<TKey, TValue>(this IDictionary<TKey, TValue> dic, TKey key, TValue value) =>
        CollectionExtensions.TryAdd(dic, key, value);

    public static bool TryAdd<TKey, TValue>(this IDictionary<TKey, TValue> dic, KeyValuePair<TKey, TValue> pair) =>
        TryAdd(dic, pair.Key, pair.Value);

    /// <summary>
    /// An existing key makes the dictionary's own Add throw; TryAdd and AddOrReplace do not.
    /// </summary>
    public static void Add<TKey, TValue>(this IDictionary<TKey, TValue> dic, KeyValuePair<TKey, TValue> pair) =>
        dic.Add(pair.Key, pair.Value);

    public static void AddOrReplace<TKey, TValue>(this IDictionary<TKey, TValue> dic, TKey key, TValue value) =>
        dic[key] = value;

    /// <summary>
    /// Changes the dictionary itself and returns it for chaining. Merging a=2, b=3 into a=1 gives
    /// a=2, b=3 when replacing, and a=1, b=3 when not.
    /// </summary>
    public static IDictionary<TKey, TValue> AddRange<TKey, TValue>(
        this IDictionary<TKey, TValue> dic, IEnumerable<KeyValuePair<TKey, TValue>> values, bool replaceExisted)
    {
        foreach ((TKey key, TValue value) in values)
        {
            // For a key that comes twice in the new values, the last wins when replacing;
            // otherwise the first does.
            if (replaceExisted || !dic.ContainsKey(key))
                dic[key] = value;
        }
        return dic;
    }

    /// <summary>
    /// The result is nullable so that no match differs from a pair of default values.
    /// </summary>
    public static KeyValuePair<TKey, TValue>? Find<TKey, TValue>(
        this IDictionary<TKey, TValue> dic, Func<TKey, TValue, bool>? selector)
    {
        if (selector is null)
            return null;
        foreach (KeyValuePair<TKey, TValue> pair in dic)
        {
            if (selector(pair.Key, pair.Value))
                return pair;
        }
        return null;
    }

    /// <summary>
    /// The result is a separate dictionary with the default key comparer, whatever comparer the
    /// source uses.
    /// </summary>
    [return: NotNullIfNotNull(nameof(selector))]
    public static Dictionary<TKey, TValue>? FindAll<TKey, TValue>(
        this IDictionary<TKey, TValue> dic, Func<TKey, TValue, bool>? selector) where TKey : notnull =>
        selector is null ? null : new(dic.Where(pair => selector(pair.Key, pair.Value)));

    /// <summary>
    /// Relies on RandInt staying below its upper bound: with 3 entries, ElementAt accepts 0 to 2.
    /// </summary>
    public static TValue? Random<TKey, TValue>(this IDictionary<TKey, TValue> dic) =>
        dic.Count == 0 ? default : dic.Values.ElementAt(RandUtil.RandInt(0, dic.Count));

    public static void ForEach<TKey, TValue>(this IDictionary<TKey, TValue> dic, Action<TKey, TValue>? action) =>
        ForEach(dic, static (_, _) => true, action);

    /// <summary>
    /// The action must not add entries to the dictionary being walked, as a Dictionary then throws
    /// on the next step.
    /// </summary>
    public static void ForEach<TKey, TValue>(
        this IDictionary<TKey, TValue> dic, Func<TKey, TValue, bool>? selector, Action<TKey, TValue>? action)
    {
        if (selector is null || action is null)
            return;
        foreach ((TKey key, TValue value) in dic)
        {
            if (selector(key, value))
                action(key, value);
        }
    }
}
