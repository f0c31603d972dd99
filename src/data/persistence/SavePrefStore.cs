/*
 * Stores values as text in the application's Preferences, converting with CastType on the way in
 * and back. The overloads that take a module only build a combined entry name and pass it to the
 * ones that take a bare key.
 */
using Vantor.Util;

namespace Vantor.Data.Persistent;

/// <summary>Keeps each value as an entry of the application's preferences. An empty entry counts as missing.</summary>
public class SavePrefStore : ISave
{
    public void Set<T>(string module, string key, T value) => Set(EntryName(module, key), value);

    public T Get<T>(string module, string key, T defaultValue) => Get(EntryName(module, key), defaultValue);

    public void Set<T>(string key, T value) => Preferences.Set(key, value.CastType<string>() ?? "");

    public T Get<T>(string key, T defaultValue)
    {
        if (Preferences.GetString(key) is { Length: > 0 } text)
            return text.CastType<T>()!;
        // A miss also writes the default, so a later call with another default still gets this
        // one, unless its text is empty.
        Set(key, defaultValue);
        return defaultValue;
    }

    public void Delete(string module, string key) => Delete(EntryName(module, key));

    public void Delete(string key) => Preferences.Remove(key);

    public void Clear() => Preferences.Clear();

    public void Save(string module) => Save();

    public void Save() => Preferences.Save();

    static string EntryName(string module, string key) => $"{module}.{key}";
}
