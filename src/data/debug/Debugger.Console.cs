using System.Globalization;

namespace Vantor.DebugTool;

// The captured log and its page.
public partial class Debugger
{
    const string Info = "Info";
    const string Warning = "Warning";
    const string Error = "Error";
    const string Fatal = "Fatal";
    const int NoSelection = -1;
    const float ListHeight = 165;
    const float DetailHeight = 100;
    const float LogRowHeight = 18;

    /// <summary>More than fits a row even with tags; the rest of a message is not worth laying out there.</summary>
    const int LongestRow = 400;

    /// <summary>Pure red is too dark to read on the window.</summary>
    static readonly Color Red = new(1, 0.33f, 0.33f);

    readonly List<LogData> _logInformations = [];
    int _currentLogIndex = NoSelection;
    int _infoLogCount;
    int _warningLogCount;
    int _errorLogCount;
    int _fatalLogCount;
    bool _showInfoLog = true;
    bool _showWarningLog = true;
    bool _showErrorLog = true;
    bool _showFatalLog = true;
    Vector2 _scrollLogView;
    Vector2 _scrollCurrentLogView;

    static Color ColorOf(string? type) => type switch
    {
        Fatal or Error => Red,
        Warning => Color.Yellow,
        _ => Color.White,
    };

    // The log calls on whichever thread wrote to it, and perhaps while the list is being drawn.
    void Receive(LogEntry entry) => MainThread.Post(() => LogHandler(entry.Text, entry.StackTrace, entry.Level));

    void LogHandler(string condition, string stackTrace, LogLevel level)
    {
        _logInformations.Add(new LogData
        {
            time = Time.LocalNow.ToString("HH:mm:ss", CultureInfo.InvariantCulture),
            type = level switch
            {
                LogLevel.Info => Counted(Info, ref _infoLogCount),
                LogLevel.Warning => Counted(Warning, ref _warningLogCount),
                LogLevel.Error or LogLevel.Exception => Counted(Error, ref _errorLogCount),
                LogLevel.Assertion => Counted(Fatal, ref _fatalLogCount),
                _ => null,
            },
            message = condition,
            stackTrace = stackTrace,
        });
        if (_warningLogCount > 0)
            _fpsColor = Color.Yellow;
        if (_errorLogCount > 0)
            _fpsColor = Red;

        static string Counted(string type, ref int count)
        {
            count++;
            return type;
        }
    }

    void ClearLog()
    {
        _logInformations.Clear();
        _infoLogCount = _warningLogCount = _errorLogCount = _fatalLogCount = 0;
        _currentLogIndex = NoSelection;
        _fpsColor = Color.White;
    }

    bool Shows(string? type) => type switch
    {
        Info => _showInfoLog,
        Warning => _showWarningLog,
        Error => _showErrorLog,
        Fatal => _showFatalLog,
        _ => false,
    };

    void DrawConsolePage()
    {
        using (Gui.Row())
        {
            if (Gui.Button("Clear", width: FpsButtonWidth))
                ClearLog();
            _showInfoLog = Gui.Toggle(_showInfoLog, $"{Info} [{_infoLogCount}]");
            _showWarningLog = Gui.Toggle(_showWarningLog, $"{Warning} [{_warningLogCount}]");
            _showErrorLog = Gui.Toggle(_showErrorLog, $"{Error} [{_errorLogCount}]");
            _showFatalLog = Gui.Toggle(_showFatalLog, $"{Fatal} [{_fatalLogCount}]");
        }
        using (Gui.ScrollArea(ref _scrollLogView, ListHeight))
        {
            for (int i = 0; i < _logInformations.Count; i++)
            {
                if (Shows(_logInformations[i].type))
                    DrawLogRow(i);
            }
        }
        using (Gui.ScrollArea(ref _scrollCurrentLogView, DetailHeight))
        {
            if (_currentLogIndex == NoSelection)
                return;
            LogData selected = _logInformations[_currentLogIndex];
            Gui.Label($"{selected.message}\r\n\r\n{selected.stackTrace}");
        }
    }

    void DrawLogRow(int index)
    {
        using Gui.Scope row = Gui.Row(LogRowHeight);
        if (!Gui.IsInSight)
            return;
        if (Gui.Toggle(index == _currentLogIndex) && index != _currentLogIndex)
            (_currentLogIndex, _scrollCurrentLogView) = (index, Vector2.Zero);

        LogData log = _logInformations[index];
        Color color = ColorOf(log.type);
        Gui.Label($"[{log.type}] ", color);
        Gui.Label($"[{log.time}] ", color);
        Gui.Label(log.message.AsSpan(0, Math.Min(log.message.Length, LongestRow)), color);
    }
}
