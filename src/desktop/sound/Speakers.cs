using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brakmor.Desktop;

/// <summary>Feeds the mixed voices to the machine's sound device. Without one, the game runs silent.</summary>
sealed unsafe class Speakers : ISoundOutput, IDisposable
{
    const int SampleRate = 44_100;
    const int SampleBits = 8 * sizeof(float);

    // Static, since the device's callback carries no context. Null while there is no device.
    static VoiceMixer? mixer;

    readonly AudioStream stream;

    public Speakers()
    {
        HushDeviceSearch();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return;
        mixer = new VoiceMixer(SampleRate);
        stream = Raylib.LoadAudioStream(SampleRate, SampleBits, VoiceMixer.Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    public void Play(int voice, AudioClip clip, float volume, bool loops) => mixer?.Play(voice, clip, volume, loops);

    public void SetVolume(int voice, float volume) => mixer?.SetVolume(voice, volume);

    public void Stop(int voice) => mixer?.Stop(voice);

    public AudioClip? Decode(byte[] bytes, string extension)
    {
        Wave wave = Raylib.LoadWaveFromMemory(extension, bytes);
        if (!Raylib.IsWaveValid(wave))
            return null;
        float* samples = Raylib.LoadWaveSamples(wave);
        // What the binding calls a sample count is the number of frames.
        float[] copy = new Span<float>(samples, (int)(wave.SampleCount * wave.Channels)).ToArray();
        Raylib.UnloadWaveSamples(samples);
        Raylib.UnloadWave(wave);
        return new AudioClip(copy, (int)wave.SampleRate, (int)wave.Channels);
    }

    public void Dispose()
    {
        if (mixer is null)
            return;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        mixer = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames) =>
        mixer?.Fill(new Span<float>(buffer, (int)frames * VoiceMixer.Channels));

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
