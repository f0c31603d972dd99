namespace Vantor.Analysis;

/// <summary>The analytics log. Severity is only a colour: every line is information.</summary>
public static class AnalysisDebug
{
    /// <summary>Switches warnings, errors and the dump of every event.</summary>
    public static bool IsDebug = true;

    static AnalysisDebug() => Statics.OnReset(() => IsDebug = true);

    public static void Log(string msg) => Write("green", msg);

    public static void Warning(string msg)
    {
        if (IsDebug)
            Write("yellow", msg);
    }

    public static void Error(string msg)
    {
        if (IsDebug)
            Write("red", msg);
    }

    static void Write(string color, string msg) => Stage.Log.Info($"<color={color}>[Analysis]</color>\t{msg}");
}
