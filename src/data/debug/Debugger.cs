namespace Vantor.DebugTool;

/// <summary>The pages of the <see cref="Debugger"/>.</summary>
public enum DebugType { Console, Memory, System, Screen, Quality, Environment }

/// <summary>
/// The testers' console: a small window with the frame rate, which opens into the log and pages about the device.
/// </summary>
public partial class Debugger : StageBehaviour
{
    const int WindowId = 0;
    const float FpsButtonWidth = 80;
    const float FpsSeconds = 1;

    static readonly Vector2 LandscapeCanvas = new(1024, 600);
    static readonly Vector2 PortraitCanvas = new(600, 1024);
    static readonly Vector2 CollapsedSize = new(100, 60);
    static readonly Vector2 ExpandedSize = new(600, 360);
    static readonly string[] PageNames = Enum.GetNames<DebugType>();

    public bool AllowDebugging = true;

    DebugType _debugType = DebugType.Console;
    bool _expansion;

    [Authored]
    Rect _windowRect = Rect.Between(Vector2.Zero, CollapsedSize);

    int _fps;
    string _fpsText = "FPS:0";
    Color _fpsColor = Color.White;
    int _frameNumber;
    float _lastShowFPSTime;

    protected override void WhenStarted()
    {
        if (AllowDebugging)
            Log.Written += Receive;
    }

    protected override void EachFrame()
    {
        if (!AllowDebugging)
            return;
        _frameNumber++;
        float now = Time.Real;
        if (now - _lastShowFPSTime < FpsSeconds)
            return;
        _fps = (int)(_frameNumber / (now - _lastShowFPSTime));
        _fpsText = $"FPS:{_fps}";
        _frameNumber = 0;
        _lastShowFPSTime = now;
    }

    protected override void WhenDrawingGui()
    {
        FitScreen();
        if (!AllowDebugging)
            return;
        using (Gui.Window(WindowId, ref _windowRect, "DEBUGGER"))
        {
            if (_expansion)
                ExpansionGUIWindow(WindowId);
            else
                ShrinkGUIWindow(WindowId);
        }
    }

    // Whatever the switch says by now: it may have been turned off since the start.
    protected override void WhenDestroyed() => Log.Written -= Receive;

    static void FitScreen() =>
        Gui.Scale = Display.Size / (Display.Height < Display.Width ? LandscapeCanvas : PortraitCanvas);

    void ShrinkGUIWindow(int windowId) => DrawFpsButton();

    void ExpansionGUIWindow(int windowId)
    {
        using (Gui.Row(Gui.ButtonHeight))
        {
            DrawFpsButton();
            _debugType = (DebugType)Gui.Tabs(PageNames, (int)_debugType);
        }
        switch (_debugType)
        {
            case DebugType.Console:
                DrawConsolePage();
                break;
            case DebugType.Memory:
                DrawMemoryPage();
                break;
            case DebugType.System:
                DrawSystemPage();
                break;
            case DebugType.Screen:
                DrawScreenPage();
                break;
            case DebugType.Quality:
                DrawQualityPage();
                break;
            case DebugType.Environment:
                DrawEnvironmentPage();
                break;
        }
    }

    void DrawFpsButton()
    {
        if (!Gui.Button(_fpsText, _fpsColor, FpsButtonWidth))
            return;
        _expansion = !_expansion;
        _windowRect = Rect.Between(_windowRect.Min, _windowRect.Min + (_expansion ? ExpandedSize : CollapsedSize));
    }
}
