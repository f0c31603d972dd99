namespace Vantor.SDK;

/// <summary>
/// A settings asset with one instance for each type, found by name in the debug, platform or plain folder.
/// </summary>
public abstract class SettingBase<T> : DataAsset where T : SettingBase<T>
{
    const string DebugFolder = "Setting/Debug/";
    const string PlatformFolder = "Setting/Android/";
    const string PlainFolder = "Setting/";

    static SettingBase() => Statics.OnReset(Unload);

    public static T? Instance { get => field.OrNull(); private set; }

    /// <summary>The loaded asset, or else the one named after the type; null when there is none.</summary>
    public static T? Ins => Instance ?? Load(typeof(T).Name);

    public static T? Load(string fileName)
    {
        // The name comes first: the SDK settings cannot ask themselves where they lie.
        bool debugFirst = fileName != nameof(SDKSetting) && SDKSetting.OrDefaults.DebugMode;
        return Instance = (debugFirst ? ResourceStore.Load<T>(DebugFolder + fileName) : null)
            ?? ResourceStore.Load<T>(PlatformFolder + fileName)
            ?? ResourceStore.Load<T>(PlainFolder + fileName);
    }

    public static void Unload() => Instance = null;

    /// <summary>The asset is looked up again at the next <see cref="Ins"/>.</summary>
    public static void Reload() => Unload();
}
