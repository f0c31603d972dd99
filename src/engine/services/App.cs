namespace Stage;

/// <summary>Facts about the running application.</summary>
public static class App
{
    static App() => Statics.OnReset(() =>
    {
        IsPaused = IsQuitting = QuitAsked = false;
        Exiting = null;
    });

    /// <summary>The last moment of a launch, after every object is gone: where background writers finish.</summary>
    public static event Action? Exiting;

    public static string Name => Engine.Host.App.Name;
    public static string Id => Engine.Host.App.Id;
    public static string Version => Engine.Host.App.Version;
    public static string? Company => Engine.Host.App.Company;

    /// <summary>Where everything that outlasts a launch is kept. It may not exist yet.</summary>
    public static string DataFolder => Engine.Host.App.DataFolder;

    /// <summary>The folder or URL of shipped files that are fetched as they stand, not loaded as content.</summary>
    public static string StreamingFolder => Engine.Host.App.StreamingFolder;

    /// <summary>A version of three or more parts marks a debug build.</summary>
    public static bool IsDebug => Version.AsSpan().Count('.') >= 2;

    public static bool IsPaused { get; internal set; }
    public static bool IsQuitting { get; internal set; }

    public static bool QuitAsked { get; private set; }

    /// <summary>Asks the host to quit in order once this frame is over.</summary>
    public static void Quit() => QuitAsked = true;

    internal static void RaiseExiting()
    {
        foreach (Action listener in Delegate.EnumerateInvocationList(Exiting))
            Guard.Run(listener);
    }
}

/// <summary>Facts about the machine.</summary>
public static class Device
{
    const string IdKey = "Stage.DeviceId";

    /// <summary>Random, and stored with the preferences: it tells nothing about the hardware.</summary>
    public static string Id
    {
        get
        {
            if (!Preferences.Has(IdKey))
            {
                Preferences.Set(IdKey, Guid.NewGuid().ToString("N"));
                Preferences.Save();
            }
            return Preferences.GetString(IdKey);
        }
    }

    /// <summary>The user's language as a tag such as "en-US" or "zh-Hans-CN".</summary>
    public static string Language => Engine.Host.Device.Language;

    public static MachineFacts Machine => Engine.Host.Device.Machine;
    public static GraphicsFacts Graphics => Engine.Host.Screen.Graphics;
}

/// <summary>The window's drawing area in pixels; its origin is the bottom left corner.</summary>
public static class Display
{
    public static int Width => Engine.Host.Screen.Width;
    public static int Height => Engine.Host.Screen.Height;
    public static Vector2 Size => new(Width, Height);
    public static MonitorFacts Monitor => Engine.Host.Screen.Monitor;

    /// <inheritdoc cref="IScreen.IsFullScreen"/>
    public static bool IsFullScreen
    {
        get => Engine.Host.Screen.IsFullScreen;
        set => Engine.Host.Screen.IsFullScreen = value;
    }
}

/// <summary>Opens links outside the application.</summary>
public static class Links
{
    /// <summary>Only http, https and mailto addresses are opened; any other is logged and gives false.</summary>
    public static bool Open(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out Uri? link) && link.Scheme is "http" or "https" or "mailto")
            return Engine.Host.Device.OpenLink(link);
        Log.Warning($"Not a web or mail address: {address}");
        return false;
    }
}

public enum HapticKind { Selection, Success, Warning, Failure, LightImpact, MediumImpact, HeavyImpact }

public static class Haptics
{
    public static void Play(HapticKind kind) => Engine.Host.Device.Vibrate(kind);
}
