namespace Stage;

/// <summary>A sound in memory: samples of -1..1, the channels of each frame side by side.</summary>
public sealed class AudioClip(float[] samples, int sampleRate, int channels = 1) : Asset
{
    public float[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;
    public int Channels { get; } = channels;

    public int FrameCount => Samples.Length / Channels;

    public float Seconds => (float)FrameCount / SampleRate;

    /// <summary>
    /// From a file's bytes. ".ogg" and ".mp3" are left to the host, and any other extension is read as WAV.
    /// What cannot be decoded throws a <see cref="FormatException"/>.
    /// </summary>
    public static AudioClip Decode(byte[] bytes, string extension = ".wav") => extension is ".ogg" or ".mp3"
        ? Engine.Host.Sound.Decode(bytes, extension) ?? throw new FormatException($"not a playable {extension} sound")
        : WavFile.Read(bytes);
}
