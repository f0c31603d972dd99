namespace Vantor.Common;

/// <summary>From its first use on, passes each log message and its stack trace to the callback for its level.</summary>
public static class LogReciver
{
    public static Action<string, string> OnLog = Ignore;
    public static Action<string, string> OnLogError = Ignore;
    public static Action<string, string> OnLogWarning = Ignore;
    public static Action<string, string> OnLogException = Ignore;

    static LogReciver()
    {
        Log.Written += Forward;
        // Registered after the log's own reset, which drops every listener.
        Statics.OnReset(() =>
        {
            OnLog = OnLogError = OnLogWarning = OnLogException = Ignore;
            Log.Written += Forward;
        });
    }

    static void Forward(LogEntry entry)
    {
        Action<string, string>? callback = entry.Level switch
        {
            LogLevel.Warning => OnLogWarning,
            LogLevel.Error => OnLogError,
            LogLevel.Exception => OnLogException,
            LogLevel.Assertion => null,
            _ => OnLog,
        };
        callback?.Invoke(entry.Text, entry.StackTrace);
    }

    static void Ignore(string message, string stackTrace) { }
}
