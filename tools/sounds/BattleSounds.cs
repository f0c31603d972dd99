using static Brakmor.Sounds.Instruments;

namespace Brakmor.Sounds;

/// <summary>The tank and the balls: toy-like and round, with whatever pitch they have in the jingles' key.</summary>
static class BattleSounds
{
    /// <summary>A thud, then two notes of "ready".</summary>
    public static Tape TankArrives() => new Tape(0.8)
        .Add(0, 0.9, Glide(260, Pitch.Of("C3"), slide: 0.025, decay: 0.07))
        .Add(0, 0.25, Air(1400, 400, slide: 0.05, decay: 0.04))
        .Play(0.11, 0.1, "G4 C5", 0.7, pitch => Mallet(pitch, 0.13))
        .Play(0.21, 0, "G5", 0.15, pitch => Bell(pitch, 0.15))
        .InRoom(0.2, 0.5);

    /// <summary>Heard many times a second, so it is short and has little treble.</summary>
    public static Tape Shot() => new Tape(0.14)
        .Add(0, 1, Glide(880, Pitch.Of("G3"), slide: 0.018, decay: 0.026))
        .Add(0, 0.22, Air(2400, 700, slide: 0.015, decay: 0.012));

    public static Tape Clang() => new Tape(0.45)
        .Add(0, 0.6, Plate(Pitch.Of("E4"), 0.1))
        .Add(0, 0.6, Glide(240, 110, slide: 0.02, decay: 0.05))
        .Add(0, 0.3, Air(3000, 1200, slide: 0.02, decay: 0.015))
        .InRoom(0.15, 0.35);

    /// <summary>A soft boom, and scrap that tinkles down after it.</summary>
    public static Tape Explosion() => new Tape(1.4)
        .Add(0, 0.9, Glide(280, 60, slide: 0.09, decay: 0.2))
        .Add(0, 0.9, Air(2200, 220, slide: 0.14, decay: 0.24))
        .Add(0.07, 0.5, Air(700, 130, slide: 0.2, decay: 0.3, attack: 0.02))
        .Play(0.3, 0.11, "A5 E5 G5 C5", 0.07, pitch => Plate(pitch, 0.06))
        .InRoom(0.25, 0.8);

    public static Tape BallSwells() => new Tape(0.55)
        .Add(0, 1, Glide(Pitch.Of("G3"), Pitch.Of("G4"), slide: 0.07, decay: 0.06, attack: 0.12))
        .Add(0.12, 0.4, Glide(Pitch.Of("G4"), Pitch.Of("D5"), slide: 0.04, decay: 0.06, attack: 0.05))
        .InRoom(0.2, 0.4);

    /// <summary>A bubble's pop with a thump under it, and two droplets.</summary>
    public static Tape BallPops() => new Tape(0.4)
        .Add(0, 1, Glide(320, Pitch.Of("C6"), slide: 0.022, decay: 0.032))
        .Add(0, 0.7, Glide(260, 100, slide: 0.025, decay: 0.055))
        .Add(0, 0.35, Air(3200, 900, slide: 0.03, decay: 0.03))
        .Play(0.065, 0.045, "E6 G6", 0.16, pitch => Glide(pitch * 0.7, pitch, slide: 0.008, decay: 0.022))
        .InRoom(0.15, 0.3);
}
