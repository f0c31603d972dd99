using System.Runtime.InteropServices;

namespace Stage;

/// <summary>The clips that are sounding. Their time is kept here, so that a silent host behaves the same.</summary>
static class Voices
{
    static readonly List<Voice> Sounding = [];
    static int lastId;

    static Voices() => Statics.OnReset(Sounding.Clear);

    static ISoundOutput Output => Engine.Host.Sound;

    /// <summary>Gives the voice's id, which is never 0.</summary>
    public static int Start(AudioSource source, AudioClip clip, bool loops)
    {
        double endsAt = loops ? double.PositiveInfinity : Time.PreciseReal + clip.Seconds;
        var voice = new Voice(++lastId, source, endsAt, VolumeOf(source));
        Sounding.Add(voice);
        Output.Play(voice.Id, clip, voice.Volume, loops);
        return voice.Id;
    }

    public static bool IsPlaying(int id) => IndexOf(id) >= 0;

    public static void Stop(int id)
    {
        if (IndexOf(id) is var index and >= 0)
            StopAt(index);
    }

    public static void StopAll(AudioSource source)
    {
        for (int i = Sounding.Count - 1; i >= 0; i--)
        {
            if (Sounding[i].Source == source)
                StopAt(i);
        }
    }

    /// <summary>Forgets the voices that have ended, and tells the host of every volume that has changed.</summary>
    public static void Update()
    {
        Sounding.RemoveAll(static voice => voice.EndsAt <= Time.PreciseReal);
        foreach (ref Voice voice in CollectionsMarshal.AsSpan(Sounding))
        {
            float volume = VolumeOf(voice.Source);
            if (volume != voice.Volume)
                Output.SetVolume(voice.Id, voice.Volume = volume);
        }
    }

    static float VolumeOf(AudioSource source) => App.IsPaused || Time.Frozen ? 0 : MathF.Max(0, source.Gain);

    static int IndexOf(int id)
    {
        int index = Sounding.Count - 1;
        while (index >= 0 && Sounding[index].Id != id)
            index--;
        return index;
    }

    static void StopAt(int index)
    {
        Output.Stop(Sounding[index].Id);
        Sounding.RemoveAt(index);
    }

    record struct Voice(int Id, AudioSource Source, double EndsAt, float Volume);
}
