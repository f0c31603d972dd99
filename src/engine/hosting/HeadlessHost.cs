using System.Collections.Concurrent;

namespace Stage;

/// <summary>
/// Runs the engine without a window, on a clock stepped by hand, and records what it asked of the world.
/// </summary>
public sealed partial class HeadlessHost : IHost, IClock, IScreen, IDevice, IDisposable
{
    public const float FrameSeconds = 1f / 60;

    readonly ConcurrentQueue<LogEntry> log = [];

    public HeadlessHost(string dataFolder, params IContentSource[] content)
    {
        App = new AppInfo("Headless", "stage.headless", "1.0", dataFolder);
        Log.Written += entry =>
        {
            if (Records || entry.IsError)
                log.Enqueue(entry);
        };
        try
        {
            Engine.Start(this, content);
        }
        catch
        {
            Engine.Stop();
            throw;
        }
    }

    public AppInfo App { get; set; }
    public double Seconds { get; private set; }
    public DateTime UtcAtLaunch { get; set; } = new(2025, 6, 15, 12, 0, 0, DateTimeKind.Utc);
    public DateTime UtcNow => UtcAtLaunch.AddSeconds(Seconds);
    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;
    public string Language { get; set; } = "en-US";
    public bool IsFullScreen { get; set; }
    public MonitorFacts Monitor { get; set; } = new(1920, 1080, 60);
    public MachineFacts Machine { get; set; } = new();
    public GraphicsFacts Graphics { get; set; } = new();

    /// <summary>Set it to have every frame's draw list filled.</summary>
    public bool IsVisible { get; set; }

    /// <summary>Cleared for long runs, which then keep errors only.</summary>
    public bool Records { get; set; } = true;

    public DrawList LastFrame { get; private set; } = new();
    public IReadOnlyCollection<LogEntry> Logged => log;
    public List<Uri> OpenedLinks { get; } = [];
    public List<HapticKind> Vibrations { get; } = [];
    public int ReleasesAsked { get; private set; }

    /// <summary>What drawing off the screen gives; a blank picture of the list's size unless a test paints one.</summary>
    public Func<DrawList, Texture> OffScreenPicture { get; set; } = static list => new(list.Width, list.Height);

    IClock IHost.Clock => this;
    IScreen IHost.Screen => this;
    IDevice IHost.Device => this;

    public void Step(float seconds = FrameSeconds)
    {
        Seconds += seconds;
        Engine.Step();
    }

    /// <summary>Steps the nearest whole number of frames.</summary>
    public void Run(float seconds, float frameSeconds = FrameSeconds)
    {
        for (long left = (long)Math.Round(seconds / frameSeconds); left > 0; left--)
            Step(frameSeconds);
    }

    /// <summary>
    /// Steps until the condition holds, and throws if it does not within that much of the host's time.
    /// </summary>
    public void RunUntil(Func<bool> condition, float withinSeconds = 60)
    {
        for (double limit = Seconds + withinSeconds; !condition(); Step())
        {
            if (Seconds > limit)
                throw new TimeoutException($"Still not so after {withinSeconds} s.");
        }
    }

    /// <summary>Steps one frame with drawing on.</summary>
    public DrawList DrawFrame()
    {
        (bool wasVisible, IsVisible) = (IsVisible, true);
        Step();
        IsVisible = wasVisible;
        return LastFrame;
    }

    /// <summary>Posts a pointer event and steps the frame that takes it.</summary>
    public void Pointer(InputKind kind, Vector2 position)
    {
        Input.Post(new InputEvent(kind, position));
        Step();
    }

    public void Click(Vector2 position)
    {
        Pointer(InputKind.PointerDown, position);
        Pointer(InputKind.PointerUp, position);
    }

    /// <summary>Clicks the centre of a rectangle, and so whatever lies on top there.</summary>
    public void Click(SceneObject target) => Click(((RectTransform)target.Transform).ScreenCenter);

    /// <inheritdoc cref="Click(SceneObject)"/>
    public void Click(Component target) => Click(target.SceneObject);

    /// <summary>Presses, moves in even steps of a frame each, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Pointer(InputKind.PointerDown, from);
        for (int step = 1; step <= steps; step++)
            Pointer(InputKind.PointerMoved, Vector2.Lerp(from, to, (float)step / steps));
        Pointer(InputKind.PointerUp, to);
    }

    /// <summary>Gives the errors logged so far, and forgets the whole log.</summary>
    public List<LogEntry> TakeErrors()
    {
        List<LogEntry> errors = [.. log.Where(entry => entry.IsError)];
        log.Clear();
        return errors;
    }

    public void Dispose()
    {
        if (Engine.IsRunning && Engine.Host == this)
            Engine.Stop();
    }

    void IScreen.Draw(DrawList frame) => LastFrame = frame;

    void IScreen.ReleaseUnused() => ReleasesAsked++;

    Texture IScreen.ReadBack() => new(Width, Height);

    Texture IScreen.DrawOffScreen(DrawList list) => OffScreenPicture(list);

    bool IDevice.OpenLink(Uri link)
    {
        OpenedLinks.Add(link);
        return true;
    }

    void IDevice.Vibrate(HapticKind kind)
    {
        if (Records)
            Vibrations.Add(kind);
    }
}
