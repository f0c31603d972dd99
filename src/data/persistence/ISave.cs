namespace Vantor.Data.Persistent;

/// <summary>
/// Where <see cref="SaveData"/> keeps its values, each as invariant text. Reading a missing value stores the default;
/// a text that does not convert reads as the type's own default.
/// </summary>
public interface ISave
{
    void Set<T>(string module, string key, T value);

    T Get<T>(string module, string key, T defaultValue);

    void Set<T>(string key, T value);

    T Get<T>(string key, T defaultValue);

    void Delete(string module, string key);

    void Delete(string key);

    void Clear();

    void Save(string module);

    void Save();
}
