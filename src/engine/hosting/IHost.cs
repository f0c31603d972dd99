namespace Stage;

/// <summary>What the engine needs of the world. Input goes the other way, through <see cref="Input.Post"/>.</summary>
public interface IHost
{
    AppInfo App { get; }
    IClock Clock { get; }
    IScreen Screen { get; }
    ISoundOutput Sound { get; }
    IDevice Device { get; }
}

public sealed record AppInfo(string Name, string Id, string Version, string DataFolder)
{
    public string StreamingFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "streaming");
    public string? Company { get; init; }
}

public interface IClock
{
    /// <summary>Since the launch; it never runs backwards.</summary>
    double Seconds { get; }

    DateTime UtcNow { get; }
}

public interface IScreen
{
    int Width { get; }
    int Height { get; }

    /// <summary>False spares the engine the work of filling a draw list.</summary>
    bool IsVisible { get; }

    /// <summary>A change shows from the next frame on.</summary>
    bool IsFullScreen { get; set; }

    MonitorFacts Monitor { get; }
    GraphicsFacts Graphics { get; }

    void Draw(DrawList frame);

    /// <summary>Gives back the copies of textures and geometries that the next frame does not draw.</summary>
    void ReleaseUnused();

    /// <summary>What this frame's <see cref="Draw"/> put on the screen.</summary>
    Texture ReadBack();

    /// <summary>Draws a list into a texture of the list's size, leaving the screen alone.</summary>
    Texture DrawOffScreen(DrawList list);
}

public interface IDevice
{
    string Language { get; }
    MachineFacts Machine { get; }

    /// <summary>False when nothing could open it.</summary>
    bool OpenLink(Uri link);

    void Vibrate(HapticKind kind);
}

/// <summary>Plays clips as voices that the engine numbers. Naming a voice that has ended does nothing.</summary>
public interface ISoundOutput
{
    void Play(int voice, AudioClip clip, float volume, bool loops);

    void SetVolume(int voice, float volume);

    void Stop(int voice);

    /// <summary>A compressed sound of the kind that the file extension names; null when it cannot be decoded.</summary>
    AudioClip? Decode(byte[] bytes, string extension);
}
