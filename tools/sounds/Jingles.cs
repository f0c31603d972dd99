using static Brakmor.Sounds.Instruments;

namespace Brakmor.Sounds;

/// <summary>The little tunes, in C.</summary>
static class Jingles
{
    /// <summary>A harp's sweep into a warm chord.</summary>
    public static Tape Revival() => new Tape(1.6)
        .Add(0, 0.12, Air(400, 3000, slide: 0.25, decay: 0.12, attack: 0.35))
        .Play(0, 0.055, "C4 G4 C5 D5 E5 G5 A5", 0.5, pitch => Bell(pitch, 0.15))
        .Play(0.4, 0, "C4 G4 E5", 0.22, pitch => Horn(pitch, 0.4, brightness: 0.35))
        .Play(0.4, 0.03, "C6 G6", 0.4, pitch => Bell(pitch, 0.3))
        .InRoom(0.35, 1);

    /// <summary>Two turns of a ratchet and a rising chime; short, since upgrades are bought in runs.</summary>
    public static Tape Upgrade() => new Tape(0.9)
        .Play(0, 0.04, "A5 C6", 0.25, pitch => Plate(pitch, 0.012))
        .Play(0.07, 0.055, "C5 E5 G5", 0.5, pitch => Horn(pitch, 0.03))
        .Play(0.235, 0, "C6 E6", 0.5, pitch => Bell(pitch, 0.16))
        .Play(0.235, 0, "C5", 0.35, pitch => Horn(pitch, 0.12))
        .InRoom(0.25, 0.6);

    /// <summary>A fanfare that climbs over C, F and G and comes home in sparkles.</summary>
    public static Tape Victory()
    {
        const double Beat = 0.12;
        return new Tape(2.8)
            .Play(0, Beat, "E4 G4 C5", 0.7, pitch => Horn(pitch, 0.07))
            .Play(3 * Beat, 2 * Beat, "E5 F5", 0.7, pitch => Horn(pitch, 0.14))
            .Play(7 * Beat, Beat, "D5 G5", 0.7, pitch => Horn(pitch, 0.07))
            .Play(3 * Beat, 0, "G4 C5", 0.3, pitch => Horn(pitch, 0.12))
            .Play(5 * Beat, 0, "A4 C5", 0.3, pitch => Horn(pitch, 0.12))
            .Play(7 * Beat, 0, "G4 B4", 0.3, pitch => Horn(pitch, 0.14))
            .Play(9 * Beat, 0, "G4 C5 E5", 0.3, pitch => Horn(pitch, 0.65))
            .Play(9 * Beat, 0, "C6", 0.55, pitch => Horn(pitch, 0.65, brightness: 0.45))
            .Play(3 * Beat, 2 * Beat, "C3 F3 G3 C3", 0.55, pitch => Mallet(pitch, 0.22))
            .Add(9 * Beat, 0.07, Air(7000, 5000, slide: 0.3, decay: 0.3))
            .Play(10 * Beat, Beat / 2, "C6 E6 G6 A6 C7", 0.18, pitch => Bell(pitch, 0.22))
            .InRoom(0.3, 1);
    }

    /// <summary>Four soft steps down into a minor chord: a shrug, not a scolding.</summary>
    public static Tape Defeat()
    {
        const double Beat = 0.22;
        return new Tape(2.1)
            .Play(0, Beat, "E5 C5 B4", 0.6, pitch => Mallet(pitch, 0.16))
            .Play(0, Beat, "E4 C4 B3", 0.45, pitch => Horn(pitch, 0.13, brightness: 0.45))
            .Play(3.2 * Beat, 0, "A4", 0.6, pitch => Mallet(pitch, 0.35))
            .Play(3.2 * Beat, 0, "A2 A3 C4 E4", 0.25, pitch => Horn(pitch, 0.55, brightness: 0.45))
            .InRoom(0.3, 0.9);
    }
}
