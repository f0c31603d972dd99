namespace Vantor.Timers;

/// <summary>Named channels of time, each with a scale of its own on top of a global one.</summary>
public static class TimeShare
{
    public const string DefaultKey = "Global";
    public const float DefaultValue = 1;

    public static readonly Dictionary<string, float> KeyScaleDic = [];

    /// <summary>An object without an entry is on the global channel.</summary>
    public static readonly Dictionary<object, string> ObjKeyDic = [];

    static TimeShare() => Statics.OnReset(() =>
    {
        KeyScaleDic.Clear();
        ObjKeyDic.Clear();
    });

    public static float GlobalTimeScale
    {
        get => GetTimeScale(DefaultKey);
        set => SetTimeScale(DefaultKey, value);
    }

    public static float EngineDeltaTime => Time.Delta;

    public static float GetTimeScale(string? key) => GetValue(KeyScaleDic, key, DefaultValue);

    public static float GetTimeScale(object? obj) => GetTimeScale(ChannelOf(obj));

    public static void SetTimeScale(string key, float timeScale) => TryAdd(KeyScaleDic, key, timeScale);

    public static void SetTimeScale(object? obj, float timeScale) => SetTimeScale(ChannelOf(obj), timeScale);

    /// <summary>On the global channel itself the global scale counts twice.</summary>
    public static float GetDeltaTime(string? key) => GetDeltaTimeWithoutGlobal(key) * GlobalTimeScale;

    public static float GetDeltaTime(object? obj) => GetDeltaTime(ChannelOf(obj));

    public static float GetDeltaTimeWithoutGlobal(string? key) => GetTimeScale(key) * EngineDeltaTime;

    public static float GetDeltaTimeWithoutGlobal(object? obj) => GetDeltaTimeWithoutGlobal(ChannelOf(obj));

    public static TValue GetValue<TKey, TValue>(Dictionary<TKey, TValue> dictionary, TKey? key, TValue defaultValue)
        where TKey : notnull => key is null ? defaultValue : dictionary.GetValueOrDefault(key, defaultValue);

    /// <summary>Adds or replaces.</summary>
    public static void TryAdd<TKey, TValue>(Dictionary<TKey, TValue> dictionary, TKey key, TValue value)
        where TKey : notnull => dictionary[key] = value;

    internal static string ChannelOf(object? obj) => GetValue(ObjKeyDic, obj, DefaultKey);
}

/// <summary>A behaviour that lives on one channel of the <see cref="TimeShare"/>.</summary>
public class TimeShareBehaviour : StageBehaviour
{
    public string Key = TimeShare.DefaultKey;

    /// <summary>Uses the channel registered for this very component in place of <see cref="Key"/>.</summary>
    public bool SingleMode;

    public float DeltaTime => TimeShare.GetDeltaTime(Channel);

    public float DeltaTimeWithoutGlobal => TimeShare.GetDeltaTimeWithoutGlobal(Channel);

    [Runtime]
    public float TimeScale
    {
        get => TimeShare.GetTimeScale(Channel);
        set => TimeShare.SetTimeScale(Channel, value);
    }

    string Channel => SingleMode ? TimeShare.ChannelOf(this) : Key;
}
