using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brakmor.Desktop;

/// <summary>The portrait window and its OpenGL context.</summary>
sealed unsafe class Window : IDisposable
{
    const int UsualHeight = 960;
    const int SmallestHeight = 400;
    const int IconSide = 128;
    const float MillimetresPerInch = 25.4f;

    /// <summary>Opens it hidden, so that it is first seen at its right size.</summary>
    public Window(string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&WatchForFailure);

        // Elsewhere a window's size is in real pixels already; a Mac must be asked for all of them.
        ConfigFlags density = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        Raylib.SetConfigFlags(density | ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow
            | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(WidthFor(SmallestHeight), SmallestHeight, title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WidthFor(SmallestHeight), SmallestHeight);
        FitToMonitor();
    }

    /// <summary>In real pixels.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool CloseAsked { get; private set; }

    public bool IsMinimised => Raylib.IsWindowMinimized();

    public bool IsInFront => Raylib.IsWindowFocused() && !IsMinimised;

    public int RefreshRate => Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()) is var rate and > 0 ? rate : 60;

    public MonitorFacts Monitor
    {
        get
        {
            int monitor = Raylib.GetCurrentMonitor();
            int width = Raylib.GetMonitorWidth(monitor);
            float inches = Raylib.GetMonitorPhysicalWidth(monitor) / MillimetresPerInch;
            int? dpi = inches > 0 ? (int)MathF.Round(width / inches) : null;
            return new MonitorFacts(width, Raylib.GetMonitorHeight(monitor), RefreshRate, dpi);
        }
    }

    /// <summary>It then covers the monitor, whose resolution stays as it is.</summary>
    public bool IsFullScreen
    {
        get => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        set
        {
            if (value != IsFullScreen)
                Raylib.ToggleBorderlessWindowed();
        }
    }

    /// <summary>In real pixels from the bottom left.</summary>
    public Vector2 Pointer
    {
        get
        {
            Vector2 fromTop = Raylib.GetMousePosition() * Width / Math.Max(1, Raylib.GetScreenWidth());
            return new Vector2(fromTop.X, Height - fromTop.Y);
        }
    }

    public void Show(Sprite? icon)
    {
        if (icon is not null && !OperatingSystem.IsMacOS())
        {
            Raylib_cs.Image image = Raylib.LoadImageFromMemory(".png", icon.TextureAt(IconSide / icon.Size.X).ToPng());
            Raylib.SetWindowIcon(image);
            Raylib.UnloadImage(image);
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    public void PollEvents()
    {
        Raylib.PollInputEvents();
        CloseAsked |= Raylib.WindowShouldClose();
    }

    /// <summary>Takes up a new size. Once a frame, so that all of a frame agrees on it.</summary>
    public void Measure() =>
        (Width, Height) = (Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));

    public void Dispose() => Raylib.CloseWindow();

    static int WidthFor(int height) => height * 9 / 16;

    // Without a display or OpenGL 3.3 the library warns and then crashes, so its warning is the last chance to leave.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void WatchForFailure(int level, sbyte* format, sbyte* arguments)
    {
        var message = new string(format);
        if (message.StartsWith("GLFW: Failed to initialize GLFW", StringComparison.Ordinal))
            Program.Abort("no display was found; the game needs a desktop to open its window on");
        if (message.StartsWith("GLFW: Failed to initialize Window", StringComparison.Ordinal))
            Program.Abort("the window could not be opened; the game needs OpenGL 3.3");
    }

    void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var space = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        int height = Math.Max(SmallestHeight, (int)MathF.Min(space.Y * 0.88f, MathF.Max(UsualHeight, space.Y * 0.75f)));
        Vector2 corner = Raylib.GetMonitorPosition(monitor) + (space - new Vector2(WidthFor(height), height)) / 2;
        Raylib.SetWindowSize(WidthFor(height), height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        PollEvents();
        // Some drivers resize their buffers only at a swap, and would cut off the first frame.
        Raylib.SwapScreenBuffer();
        Measure();
    }
}
