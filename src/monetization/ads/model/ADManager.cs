using Vantor.SDK;

namespace Vantor.AD;

/// <summary>Makes and owns the one ad channel.</summary>
public static class ADManager
{
    internal const string LogTitle = "AD";

    static ADManager() => Statics.OnReset(() => Instance = null!);

    /// <summary>Null until <see cref="Init"/>. Without its settings asset it never has anything ready.</summary>
    public static ADChannelBase Instance { get; set; } = null!;

    public static void Init()
    {
        SDKDebug.Log(LogTitle, "Init.");
        CreateSdkInstance();
    }

    static void CreateSdkInstance()
    {
        SDKDebug.Log(LogTitle, "Init AD Mobile.");
        Instance = new ADAdMob();
        if (ADSetting.Load(Instance.GetType().Name) is { } setting)
            Instance.Init(setting);
        else
            Log.Error("ADSetting not found!!!");
    }
}
