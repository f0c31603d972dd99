using System.Text;
using Vantor.Data.Json;
using Vantor.Util;

namespace Vantor.Data.Persistent;

/// <summary>Keeps each module as a JSON file in the data folder. The default one is named after the app.</summary>
public class SaveJson : ISave
{
    const string Extension = ".sav";

    readonly string _defaultModule = App.Name;
    readonly Dictionary<string, JObject> _jsonDic = [];

    public void Set<T>(string module, string key, T value) => SetJson(module, key, value);

    public T Get<T>(string module, string key, T defaultValue)
    {
        // By name and not by path, so that a key with a dot is found where it was stored.
        if (GetJson(module)[key] is { IsValid: true } stored)
            return stored.AsString().CastType<T>()!;
        SetJson(module, key, defaultValue);
        return defaultValue;
    }

    public void Set<T>(string key, T value) => Set(_defaultModule, key, value);

    public T Get<T>(string key, T defaultValue) => Get(_defaultModule, key, defaultValue);

    public void Delete(string module, string key) => GetJson(module).Remove(key);

    public void Delete(string key) => Delete(_defaultModule, key);

    /// <summary>Drops every module with its file, also those that this launch has not read.</summary>
    public void Clear()
    {
        // Sorted out here: a search pattern with a dot matches other extensions too on some systems.
        string[] stored = Directory.Exists(App.DataFolder)
            ? [.. Directory.GetFiles(App.DataFolder).Where(file => file.EndsWith(Extension, StringComparison.Ordinal))]
            : [];
        foreach (string file in stored.Concat(_jsonDic.Keys.Select(GetSavePath)).Where(File.Exists))
            File.Delete(file);
        _jsonDic.Clear();
    }

    public void Save(string module) =>
        AtomicFile.Write(GetSavePath(module), Encoding.UTF8.GetBytes(JsonUtil.Format(GetJson(module).ToString())));

    public void Save()
    {
        foreach (string module in _jsonDic.Keys)
            Save(module);
    }

    static string GetSavePath(string module) => Path.Combine(App.DataFolder, module + Extension);

    static string? GetTextAsset(string module) =>
        File.Exists(GetSavePath(module)) ? File.ReadAllText(GetSavePath(module)) : null;

    // A file that cannot be read raises and is never held, so no later save overwrites it.
    JObject GetJson(string module)
    {
        if (!_jsonDic.TryGetValue(module, out JObject? json))
            _jsonDic[module] = json = JToken.Parse(GetTextAsset(module) ?? "")?.AsObject() ?? [];
        return json;
    }

    void SetJson<T>(string module, string key, T value) => GetJson(module)[key] = value.CastType<string>();
}
