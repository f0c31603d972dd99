namespace Vantor.Data.Persistent;

/// <summary>
/// A dictionary that stores itself whole in <see cref="SaveData"/> after every change. Changes made through a base
/// class or an interface do not save, which is how loading fills one.
/// </summary>
public class sDictionary<TKey, TValue>() : Dictionary<TKey, TValue> where TKey : notnull
{
    public sDictionary(string key) : this() => Key = key;

    public string? Key { get; protected set; }

    public new TValue this[TKey key]
    {
        get => base[key];
        set
        {
            base[key] = value;
            Save();
        }
    }

    /// <summary>The dictionary stored under the key, or an empty one.</summary>
    public static sDictionary<TKey, TValue> Load(string key)
    {
        sDictionary<TKey, TValue> loaded = SaveData.GetObject(key, new sDictionary<TKey, TValue>(key));
        loaded.Key = key;
        return loaded;
    }

    public new void Add(TKey key, TValue value)
    {
        base.Add(key, value);
        Save();
    }

    public void Add(KeyValuePair<TKey, TValue> pair) => Add(pair.Key, pair.Value);

    public new bool Remove(TKey key)
    {
        bool removed = base.Remove(key);
        Save();
        return removed;
    }

    public new void Clear()
    {
        base.Clear();
        Save();
    }

    public void Save() =>
        SaveData.SetObject(Key ?? throw new InvalidOperationException("The dictionary has no key to save under."), this);
}
