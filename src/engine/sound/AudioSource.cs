namespace Stage;

/// <summary>Plays one clip, and any number of one-shots over it. All of them stop when it is no longer live.</summary>
public sealed class AudioSource : Component
{
    int voice;

    public AudioClip? Clip { get; set; }

    /// <summary>Heeded from the next <see cref="Play"/> on.</summary>
    public bool Loops { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>Whether its clip is playing; one-shots do not count.</summary>
    public bool IsPlaying => Voices.IsPlaying(voice);

    internal float Gain => Volume * (Project.Settings.DefaultMixer?.Gain ?? 1);

    /// <summary>Plays the clip from its start, in place of the one before.</summary>
    public void Play()
    {
        Voices.Stop(voice);
        if (IsLive && Clip.Exists())
            voice = Voices.Start(this, Clip, Loops);
    }

    public void PlayOnce(AudioClip? clip)
    {
        if (IsLive && clip.Exists())
            Voices.Start(this, clip, loops: false);
    }

    /// <summary>Stops the one-shots too.</summary>
    public void Stop() => Voices.StopAll(this);

    protected override void WhenDisabled() => Stop();
}
