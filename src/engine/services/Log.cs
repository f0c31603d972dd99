namespace Stage;

public enum LogLevel { Info, Warning, Error, Exception, Assertion }

/// <summary>One message; it may carry rich-text tags. Only an exception has a stack trace.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text, string StackTrace = "")
{
    public bool IsError => Level >= LogLevel.Error;

    public override string ToString() => StackTrace.Length == 0 ? Text : $"{Text}\n{StackTrace}";
}

/// <summary>
/// The application's log. Any thread may write; listeners are called one message at a time on that thread.
/// </summary>
public static class Log
{
    static readonly Lock Gate = new();

    static Log() => Statics.OnReset(() => Written = null);

    public static event Action<LogEntry>? Written;

    public static void Info(object? message) => Write(new LogEntry(LogLevel.Info, TextOf(message)));

    public static void Warning(object? message) => Write(new LogEntry(LogLevel.Warning, TextOf(message)));

    public static void Error(object? message) => Write(new LogEntry(LogLevel.Error, TextOf(message)));

    public static void Exception(Exception error) =>
        Write(new LogEntry(LogLevel.Exception, $"{error.GetType().Name}: {error.Message}", TraceOf(error)));

    /// <summary>Reports that something which must hold does not, and goes on.</summary>
    public static void Assert(bool holds, string message)
    {
        if (!holds)
            Write(new LogEntry(LogLevel.Assertion, message));
    }

    static string TextOf(object? message) =>
        message is null ? "null" : Convert.ToString(message, System.Globalization.CultureInfo.InvariantCulture) ?? "";

    static string TraceOf(Exception error) =>
        (error.InnerException is { } inner ? $" ---> {inner}\n" : "") + error.StackTrace;

    static void Write(LogEntry entry)
    {
        lock (Gate)
            Written?.Invoke(entry);
    }
}
