using System.Diagnostics.CodeAnalysis;

namespace Vantor.Data.Persistent;

/// <summary>Something that is bound to a key of <see cref="SaveData"/>.</summary>
public class SaveParamBase(string key)
{
    public string Key { get; set; } = key;
}

/// <summary>
/// A value that lives in <see cref="SaveData"/>. A read is cached until the next write through this same object;
/// the change callback is shared by all values of one type and key.
/// </summary>
public class SaveParam<T> : SaveParamBase
{
    /// <summary>For each key, the value constructed last.</summary>
    public static readonly Dictionary<string, SaveParam<T>> ParamDic = [];

    static readonly Dictionary<string, Action<T>?> OnChangeValueDic = [];

    readonly T _defaultValue;
    T _currentValue = default!;
    bool _needUpdateValue = true;

    static SaveParam() => Statics.OnReset(() =>
    {
        ParamDic.Clear();
        OnChangeValueDic.Clear();
    });

    public SaveParam(string key, T defaultValue) : base(key)
    {
        _defaultValue = defaultValue;
        ParamDic[key] = this;
    }

    /// <summary>Every write saves and raises <see cref="OnChangeValue"/>, also when the value stays the same.</summary>
    public T Value
    {
        get
        {
            if (_needUpdateValue)
                (_currentValue, _needUpdateValue) = (SaveData.GetValue(Key, _defaultValue), false);
            return _currentValue;
        }
        set
        {
            SaveData.SetValue(Key, value);
            _needUpdateValue = true;
            OnChangeValue(value);
        }
    }

    [AllowNull]
    public Action<T> OnChangeValue
    {
        get => GetCallback(Key);
        set => OnChangeValueDic[Key] = value;
    }

    /// <summary>The key's change callback; one that does nothing when nobody listens.</summary>
    public static Action<T> GetCallback(string key) => OnChangeValueDic.GetValueOrDefault(key) ?? (static _ => { });

    public override string ToString() => Value?.ToString() ?? "";

    /// <summary>Writes the value and gives the object itself, as the arithmetic operators do.</summary>
    private protected static TParam Assign<TParam>(TParam param, T value) where TParam : SaveParam<T>
    {
        param.Value = value;
        return param;
    }
}
