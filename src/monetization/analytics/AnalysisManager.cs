using System.Globalization;

namespace Vantor.Analysis;

/// <summary>The entry to analytics: it holds the back end and gives the arguments that every event carries.</summary>
public static class AnalysisManager
{
    const string FirstLaunchTimeKey = "FirstLaunchTime";
    const string FirstLaunchVersionKey = "FirstLaunchVersion";
    const string DateFormat = "yyyyMMdd";
    const string MomentFormat = "yyyyMMdd-HHmmss";
    const int ReportingZoneHours = 8;

    /// <summary>Read once, by <see cref="Init"/>.</summary>
    public static bool EnableAnalysis = true;

    static string userID = "";

    static AnalysisManager() => Statics.OnReset(() => (Instance, EnableAnalysis, userID) = (null!, true, ""));

    /// <summary>Null until <see cref="Init"/>.</summary>
    public static AnalysisBase Instance { get; private set; } = null!;

    public static string UserID => string.IsNullOrEmpty(userID) ? userID = Device.Id : userID;

    /// <summary>The date, in UTC+8, of the first event ever sent on this device.</summary>
    public static string RegisterTime => FirstValue(FirstLaunchTimeKey, Format(ReportingNow, DateFormat));

    /// <summary>This moment in UTC+8.</summary>
    public static string EventTime => Format(ReportingNow, MomentFormat);

    public static string RegisterVersion => FirstValue(FirstLaunchVersionKey, App.Version);

    /// <summary>Ends in this moment in plain UTC.</summary>
    public static string AnalysisUserID => $"{UserID}_{RegisterTime}+{Format(Time.UtcNow, MomentFormat)}";

    static DateTime ReportingNow => Time.UtcNow.AddHours(ReportingZoneHours);

    public static void Init()
    {
        if (Instance is not null)
            return;
        AnalysisDebug.Log("Analysis Init.");
        AnalysisDebug.Log(EnableAnalysis ? "Analysis FB / GA / Firebase." : "Analysis not use.");
        Instance = EnableAnalysis ? new AnalysisInstance() : new AnalysisBase();
        Instance.Init();
    }

    static string Format(DateTime time, string format) => time.ToString(format, CultureInfo.InvariantCulture);

    static string FirstValue(string key, string current)
    {
        if (Preferences.GetString(key).Length == 0)
            Preferences.Set(key, current);
        return Preferences.GetString(key);
    }
}
