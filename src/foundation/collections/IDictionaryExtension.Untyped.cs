using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Vantor.Extension;

namespace Vantor.Util;

// A typed dictionary is an untyped one too; the lower priority lets the typed forms win for it.
public static partial class IDictionaryExtension
{
    const int Untyped = -1;

    [OverloadResolutionPriority(Untyped)]
    public static object? GetValue(this IDictionary dic, object? key, object? defaultValue = null) =>
        key is not null && dic.Contains(key) ? dic[key] : defaultValue;

    /// <summary>A stored null counts as missing, and is replaced.</summary>
    [OverloadResolutionPriority(Untyped)]
    public static object? GetOrAdd(this IDictionary dic, object key, object? defaultValue) => dic[key] ??= defaultValue;

    [OverloadResolutionPriority(Untyped)]
    public static bool TryAdd(this IDictionary dic, object key, object? value)
    {
        if (dic.Contains(key))
            return false;
        dic.Add(key, value);
        return true;
    }

    [OverloadResolutionPriority(Untyped)]
    public static void AddOrReplace(this IDictionary dic, object key, object? value) => dic[key] = value;

    [OverloadResolutionPriority(Untyped)]
    public static IDictionary AddRange(this IDictionary dic, IDictionary values, bool replaceExisted)
    {
        foreach (object key in values.Keys)
        {
            if (replaceExisted || !dic.Contains(key))
                dic[key] = values[key];
        }
        return dic;
    }

    /// <summary>The selector is given, and the result is, an entry with its key and value.</summary>
    [OverloadResolutionPriority(Untyped)]
    public static object? Find(this IDictionary dic, Func<object, bool>? selector) =>
        selector is null ? null : Entries(dic).FirstOrDefault(selector);

    [OverloadResolutionPriority(Untyped)]
    [return: NotNullIfNotNull(nameof(selector))]
    public static IDictionary? FindAll(this IDictionary dic, Func<object, object?, bool>? selector)
    {
        if (selector is null)
            return null;
        var found = new Hashtable();
        foreach (object key in dic.Keys)
        {
            if (selector(key, dic[key]))
                found.Add(key, dic[key]);
        }
        return found;
    }

    [OverloadResolutionPriority(Untyped)]
    public static object? Random(this IDictionary dic) =>
        dic.Count == 0 ? null : dic.Values.Cast<object?>().ElementAt(RandUtil.RandInt(0, dic.Count));

    /// <summary>The action is given each entry with its key and value.</summary>
    [OverloadResolutionPriority(Untyped)]
    public static void ForEach(this IDictionary dic, Action<object>? action) => ForEach(dic, static _ => true, action);

    [OverloadResolutionPriority(Untyped)]
    public static void ForEach(this IDictionary dic, Func<object, bool>? selector, Action<object>? action)
    {
        if (selector is not null && action is not null)
            IEnumerableExtenssion.ForEach(Entries(dic), selector, action);
    }

    /// <summary>
    /// Each entry as a <see cref="DictionaryEntry"/>, whatever the dictionary: walked as a plain sequence, a typed
    /// one would give its own pair type instead.
    /// </summary>
    static IEnumerable<object> Entries(IDictionary dic)
    {
        IDictionaryEnumerator entries = dic.GetEnumerator();
        try
        {
            while (entries.MoveNext())
                yield return entries.Entry;
        }
        finally
        {
            (entries as IDisposable)?.Dispose();
        }
    }
}
