namespace Vantor.DebugTool;

/// <summary>One message that the <see cref="Debugger"/> captured.</summary>
public struct LogData
{
    /// <summary>Local, as "HH:mm:ss".</summary>
    public string time;

    /// <summary>"Info", "Warning", "Error" or "Fatal"; none for a level that the console does not know.</summary>
    public string? type;

    public string message;
    public string stackTrace;
}
