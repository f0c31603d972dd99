using System.Diagnostics;

namespace Brakmor.Desktop;

/// <summary>Runs the engine in a window, on the machine's own clock.</summary>
public sealed class DesktopHost : IHost, IClock, IDisposable
{
    const double MinimisedFrameSeconds = 0.1;

    readonly Options options;
    readonly Window window;
    readonly WindowScreen screen;
    readonly InputPump input;
    readonly Speakers speakers;
    readonly FinerTimer timer = new();
    readonly Stopwatch sinceLaunch = new();
    double nextFrameAt;

    public DesktopHost(Options options)
    {
        this.options = options;
        WarmUp.Begin();
        Version version = typeof(DesktopHost).Assembly.GetName().Version!;
        App = new AppInfo("Brakmor", "com.brakmor.game", version.ToString(options.Debug ? 3 : 2), options.DataFolder)
        {
            Company = "Vantor",
        };
        window = new Window(App.Name);
        screen = new WindowScreen(window);
        input = new InputPump(window);
        speakers = new Speakers();
    }

    public AppInfo App { get; }
    public IClock Clock => this;
    public IScreen Screen => screen;
    public ISoundOutput Sound => speakers;
    public IDevice Device { get; } = new DesktopDevice();
    public double Seconds => sinceLaunch.Elapsed.TotalSeconds;
    public DateTime UtcNow => DateTime.UtcNow;

    internal Window Window => window;

    /// <summary>The user has closed the window, or it is gone.</summary>
    public bool CloseAsked => window.CloseAsked;

    /// <summary>Starts the engine on the content beside the program and opens the first scene.</summary>
    public void Start()
    {
        Engine.Start(this, new FolderSource(Path.Combine(AppContext.BaseDirectory, "content")));
        Scenes.Load(options.Scene ?? Project.Settings.FirstScene);
        window.Show(ResourceStore.Load<Sprite>("Icon"));
        sinceLaunch.Start();

        // Loading leaves megabytes of garbage, and a change of scene is the one moment when a pause goes unseen.
        Scenes.Loaded += _ => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    public void RunFrame()
    {
        input.Poll();
        Engine.SetPaused(!window.IsInFront);
        Engine.Step();
        screen.Present();
    }

    /// <summary>
    /// Waits on the window's events until the next frame is due, handing them on as they come. Where the driver
    /// waits for the display's refresh at each swap, that wait is over before this one, which then ends at once.
    /// </summary>
    public void WaitForNextFrame()
    {
        double frameSeconds = window.IsMinimised
            ? MinimisedFrameSeconds
            : 1.0 / (Time.TargetFrameRate > 0 ? Time.TargetFrameRate : window.RefreshRate);
        nextFrameAt = Math.Max(nextFrameAt + frameSeconds, Seconds);
        // A wait shorter than the clock's step would return at once, again and again; the frame starts that much early.
        for (int left; (left = (int)((nextFrameAt - Seconds) * 1000)) > 0 && !CloseAsked;)
            input.Wait(left);
    }

    public void Dispose()
    {
        Engine.Stop();
        WarmUp.Finish();
        speakers.Dispose();
        window.Dispose();
        timer.Dispose();
    }
}
