namespace Vantor.SDK;

/// <summary>
/// The log of the ad layer and the channel bridge. Severity is only a colour: every line is information.
/// </summary>
public static class SDKDebug
{
    const string DefaultTitle = "SDK";

    static bool? showLog;

    static SDKDebug() => Statics.OnReset(() => showLog = null);

    /// <summary>Taken from the SDK settings at first use; it does not follow them afterwards.</summary>
    public static bool ShowLog
    {
        get => showLog ??= SDKSetting.OrDefaults.DebugLog;
        set => showLog = value;
    }

    public static void Log(string msg) => Log(DefaultTitle, msg);

    public static void Warning(string msg) => Warning(DefaultTitle, msg);

    public static void Error(string msg) => Error(DefaultTitle, msg);

    public static void Log(string title, string msg) => Write("green", title, msg);

    public static void Warning(string title, string msg) => Write("yellow", title, msg);

    public static void Error(string title, string msg) => Write("red", title, msg);

    static void Write(string color, string title, string msg)
    {
        if (ShowLog)
            Stage.Log.Info($"<color={color}>[{title}]</color>\t{msg}");
    }
}
