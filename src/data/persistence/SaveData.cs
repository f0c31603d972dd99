using Vantor.Data.Json;

namespace Vantor.Data.Persistent;

/// <summary>Small values that outlast a launch. Every change is saved at once. Main thread only.</summary>
public static class SaveData
{
    static ISave? _saveImpl;

    static SaveData() => Statics.OnReset(() => (_saveImpl, Type) = (null, SaveType.PrefStore));

    public enum SaveType { PrefStore = 1, Json = 2 }

    /// <summary>Which backend to create. It counts only before the store's first use.</summary>
    public static SaveType Type { get; set; } = SaveType.PrefStore;

    static ISave SaveImpl => _saveImpl ??= Type switch
    {
        SaveType.PrefStore => new SavePrefStore(),
        SaveType.Json => new SaveJson(),
        _ => throw new InvalidOperationException($"There is no save backend {Type}."),
    };

    public static void SetValue<T>(string module, string key, T value)
    {
        SaveImpl.Set(module, key, value);
        SaveImpl.Save(module);
    }

    public static void SetValue<T>(string key, T value)
    {
        SaveImpl.Set(key, value);
        Save();
    }

    public static T GetValue<T>(string module, string key, T defaultValue) => SaveImpl.Get(module, key, defaultValue);

    public static T GetValue<T>(string key, T defaultValue) => SaveImpl.Get(key, defaultValue);

    /// <summary>Stores the object as JSON text.</summary>
    public static void SetObject<T>(string key, T value) => SetValue(key, JsonUtil.ToJson(value));

    public static T GetObject<T>(string key, T defaultValue) =>
        GetValue<string?>(key, null) is { Length: > 0 } json ? JsonUtil.ToObject<T>(json) ?? defaultValue : defaultValue;

    public static void Delete(string module, string key)
    {
        SaveImpl.Delete(module, key);
        SaveImpl.Save(module);
    }

    public static void Delete(string key)
    {
        SaveImpl.Delete(key);
        Save();
    }

    /// <summary>With the preference backend this also removes what the rest of the application keeps there.</summary>
    public static void Clear()
    {
        SaveImpl.Clear();
        Save();
    }

    public static void Save() => SaveImpl.Save();
}
