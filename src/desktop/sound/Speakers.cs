using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Brakmor.Desktop;

/// <summary>Feeds the mixed voices to the machine's sound device. Without one, the game runs silent.</summary>
sealed unsafe class Speakers : ISoundOutput, IDisposable
{
    const int SampleRate = 44_100;
    const int ChunkFrames = 1024;

    // Static, since they belong to the device's thread, which calls back with no context of ours. The mixer is null
    // while there is no device.
    static VoiceMixer? mixer;
    static readonly float[] Chunk = new float[ChunkFrames * VoiceMixer.Channels];

    readonly SDL_AudioStream* stream;

    public Speakers()
    {
        HushDeviceSearch();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return;
        var format = new SDL_AudioSpec
        {
            format = BitConverter.IsLittleEndian ? SDL_AudioFormat.SDL_AUDIO_F32LE : SDL_AudioFormat.SDL_AUDIO_F32BE,
            channels = VoiceMixer.Channels,
            freq = SampleRate,
        };
        mixer = new VoiceMixer(SampleRate);
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, 0);
        if (stream is null)
            mixer = null;
        else
            SDL_ResumeAudioStreamDevice(stream);
    }

    public void Play(int voice, AudioClip clip, float volume, bool loops) => mixer?.Play(voice, clip, volume, loops);

    public void SetVolume(int voice, float volume) => mixer?.SetVolume(voice, volume);

    public void Stop(int voice) => mixer?.Stop(voice);

    /// <summary>The engine reads WAV files itself, and there is no decoder here for other kinds.</summary>
    public AudioClip? Decode(byte[] bytes, string extension) => null;

    public void Dispose()
    {
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        mixer = null;
    }

    /// <summary>Gives the device as many bytes as it asks for, a chunk at a time.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(nint context, SDL_AudioStream* stream, int wanted, int total)
    {
        if (mixer is not { } voices)
            return;
        const int FrameBytes = VoiceMixer.Channels * sizeof(float);
        // Whole frames, rounding up.
        int frames = (wanted + FrameBytes - 1) / FrameBytes;
        for (int floats = frames * VoiceMixer.Channels; floats > 0; floats -= Chunk.Length)
        {
            Span<float> chunk = Chunk.AsSpan(0, Math.Min(Chunk.Length, floats));
            voices.Fill(chunk);
            fixed (float* samples = chunk)
                SDL_PutAudioStreamData(stream, (nint)samples, chunk.Length * sizeof(float));
        }
    }

    // On Linux the system's sound library reports each device it fails to open on standard error, unless it is given
    // a handler.
    static void HushDeviceSearch()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out nint library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore() { }
}
