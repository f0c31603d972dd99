using static Brakmor.Sounds.Instruments;

namespace Brakmor.Sounds;

/// <summary>Pick-ups and signals, all from one five-note scale on C so that any of them can sound together.</summary>
static class Chimes
{
    /// <summary>Coins come in showers, which a longer ring would smear.</summary>
    public static Tape Coin() => new Tape(0.28)
        .Play(0, 0, "G6", 0.6, pitch => Bell(pitch, 0.02))
        .Play(0.04, 0, "C7", 1, pitch => Bell(pitch, 0.05));

    /// <summary>A twinkle.</summary>
    public static Tape PropAppears() => new Tape(0.85)
        .Play(0, 0.055, "A6 E6 G6 D6 E6 A6", 1, pitch => Bell(pitch, 0.08))
        .Add(0, 0.12, Air(3000, 6000, slide: 0.15, decay: 0.1, attack: 0.1))
        .InRoom(0.4, 0.7);

    public static Tape PropTaken() => new Tape(0.75)
        .Add(0, 0.5, Glide(Pitch.Of("D4"), Pitch.Of("D5"), slide: 0.025, decay: 0.04))
        .Play(0.03, 0.06, "D5 G5 A5", 0.8, pitch => Mallet(pitch, 0.08))
        .Play(0.21, 0, "D6", 0.9, pitch => Bell(pitch, 0.13))
        .InRoom(0.25, 0.55);

    public static Tape Click() => new Tape(0.09)
        .Add(0, 1, Glide(620, Pitch.Of("A5"), slide: 0.006, decay: 0.013))
        .Add(0, 0.12, Air(2800, 2000, slide: 0.005, decay: 0.004));

    /// <summary>Three calls a second apart, answered by a chord.</summary>
    public static Tape ThreeTwoOneGo() => new Tape(4.1)
        .Play(0, 1, "G4 G4 G4", 0.55, pitch => Horn(pitch, 0.1, brightness: 0.45))
        .Play(0, 1, "G5 G5 G5", 0.55, pitch => Mallet(pitch, 0.11))
        .Play(3, 0, "C5 E5 G5", 0.33, pitch => Horn(pitch, 0.32))
        .Play(3, 0, "C6", 0.55, pitch => Bell(pitch, 0.25))
        .InRoom(0.22, 0.6);

    /// <summary>A clock's wood block.</summary>
    public static Tape Tick() => new Tape(0.3)
        .Play(0, 0, "E5", 1, pitch => Mallet(pitch, 0.04))
        .Play(0, 0, "E6", 0.3, pitch => Plate(pitch, 0.012))
        .InRoom(0.15, 0.3);

    public static Tape TimeIsUp() => new Tape(1)
        .Play(0, 0, "E4 C5", 1, pitch => Horn(pitch, 0.11, brightness: 0.5))
        .Play(0.2, 0, "A3 A4", 1, pitch => Horn(pitch, 0.32, brightness: 0.5))
        .InRoom(0.2, 0.5);
}
