/*
 * Holds the two switches in static fields. A setter ignores an unchanged value, so only real
 * changes reach the mixer or send a Setup event.
 */
namespace Brakmor;

/// <summary>The sound and vibration switches. They are on at every launch.</summary>
public static class Global
{
    const string MasterVolume = "MasterVolume";
    const float MutedDecibels = -40;

    static bool sound = true;
    static bool vibration = true;

    /// <summary>
    /// The reset writes the fields directly, so it sends no event.
    /// </summary>
    static Global() => Statics.OnReset(() => sound = vibration = true);

    public static bool Sound
    {
        get => sound;
        set
        {
            if (sound == value)
                return;
            sound = value;
            // Zero decibels leaves the volume unchanged, while -40 cuts the amplitude to a
            // hundredth.
            Setting.audioSetting.audioMixer?.SetVolume(MasterVolume, value ? 0 : MutedDecibels);
            Report("Sound", value);
        }
    }

    public static bool Vibration
    {
        get => vibration;
        set
        {
            if (vibration == value)
                return;
            vibration = value;
            Report("Vibration", value);
        }
    }

    public static void Vibrate(HapticKind kind)
    {
        if (vibration)
            Haptics.Play(kind);
    }

    static void Report(string type, bool on) =>
        GameAnalytics.Send("Setup", ("Type", type), ("State", on ? "Open" : "Close"));
}
