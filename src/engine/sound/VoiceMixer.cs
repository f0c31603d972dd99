namespace Stage;

/// <summary>
/// Sums voices into one stereo signal for a host, whose sound thread may call <see cref="Fill"/> at any time.
/// Volume changes and stops are ramped so that they do not click, and a loud sum is turned down rather than clipped.
/// </summary>
public sealed class VoiceMixer(int sampleRate)
{
    public const int Channels = 2;

    const int MostVoices = 64;
    const float RampSeconds = 0.02f;
    const float Ceiling = 0.98f;
    const float RecoverySeconds = 0.5f;

    readonly Lock gate = new();
    readonly Voice[] voices = new Voice[MostVoices];
    float headroom = 1;

    /// <summary>With every voice taken, the sound is dropped: it would not be told from the din.</summary>
    public void Play(int voice, AudioClip clip, float volume, bool loops)
    {
        lock (gate)
        {
            int free = Array.FindIndex(voices, static slot => slot.Clip is null);
            if (free < 0 || clip.FrameCount == 0)
                return;
            // A loop has no quiet start of its own.
            float opening = loops ? 0 : volume;
            voices[free] = new Voice { Id = voice, Clip = clip, Loops = loops, Wanted = volume, Volume = opening };
        }
    }

    public void SetVolume(int voice, float volume) => Change(voice, volume, stops: false);

    public void Stop(int voice) => Change(voice, 0, stops: true);

    /// <summary>Writes the next frames, left and right side by side.</summary>
    public void Fill(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (ref Voice voice in voices.AsSpan())
            {
                if (voice.Clip is { } clip && !Add(ref voice, clip, output))
                    voice = default;
            }
        }
        Limit(output);
    }

    void Change(int id, float volume, bool stops)
    {
        lock (gate)
        {
            foreach (ref Voice voice in voices.AsSpan())
            {
                if (voice.Id == id && !voice.Stops)
                    (voice.Wanted, voice.Stops) = (volume, stops);
            }
        }
    }

    // False once the voice is over.
    bool Add(ref Voice voice, AudioClip clip, Span<float> output)
    {
        (float[] samples, int frames, int channels) = (clip.Samples, clip.FrameCount, clip.Channels);
        double step = (double)clip.SampleRate / sampleRate;
        for (int i = 0; i < output.Length; i += Channels)
        {
            int frame = (int)voice.Position;
            int next = frame + 1 < frames ? frame + 1 : voice.Loops ? 0 : frame;
            voice.Volume = Maths.MoveTowards(voice.Volume, voice.Wanted, 1 / (RampSeconds * sampleRate));
            for (int side = 0; side < Channels; side++)
            {
                int channel = Math.Min(side, channels - 1);
                (float from, float to) = (samples[frame * channels + channel], samples[next * channels + channel]);
                output[i + side] += voice.Volume * float.Lerp(from, to, (float)(voice.Position - frame));
            }

            voice.Position += step;
            if (voice.Position < frames)
                continue;
            if (!voice.Loops)
                return false;
            voice.Position %= frames;
        }
        return !voice.Stops || voice.Volume > 0;
    }

    void Limit(Span<float> output)
    {
        for (int i = 0; i < output.Length; i += Channels)
        {
            float peak = MathF.Max(MathF.Abs(output[i]), MathF.Abs(output[i + 1]));
            headroom = MathF.Min(headroom + 1 / (RecoverySeconds * sampleRate), Ceiling / MathF.Max(Ceiling, peak));
            output[i] *= headroom;
            output[i + 1] *= headroom;
        }
    }

    struct Voice
    {
        public int Id;
        public AudioClip? Clip;
        public bool Loops;
        public bool Stops;
        public double Position;
        public float Volume;
        public float Wanted;
    }
}
