namespace Stage;

/// <summary>A clip that the headless host was asked to play, with its latest volume.</summary>
public sealed record PlayedSound(int Voice, AudioClip Clip, bool Loops)
{
    public float Volume { get; internal set; }

    /// <summary>Whether it was cut off, as opposed to left to end.</summary>
    public bool WasStopped { get; internal set; }
}

public sealed partial class HeadlessHost : ISoundOutput
{
    public List<PlayedSound> Sounds { get; } = [];

    ISoundOutput IHost.Sound => this;

    void ISoundOutput.Play(int voice, AudioClip clip, float volume, bool loops)
    {
        if (Records)
            Sounds.Add(new PlayedSound(voice, clip, loops) { Volume = volume });
    }

    void ISoundOutput.SetVolume(int voice, float volume) => SoundOf(voice)?.Volume = volume;

    void ISoundOutput.Stop(int voice) => SoundOf(voice)?.WasStopped = true;

    AudioClip? ISoundOutput.Decode(byte[] bytes, string extension) => null;

    PlayedSound? SoundOf(int voice)
    {
        for (int i = Sounds.Count - 1; i >= 0; i--)
        {
            if (Sounds[i].Voice == voice)
                return Sounds[i];
        }
        return null;
    }
}
