namespace Brakmor.Sounds;

/// <summary>A sound's level at a time since its start. Samples are asked for in turn, so it may keep state.</summary>
delegate double Signal(double time);

/// <summary>A mono recording that signals are laid onto.</summary>
sealed class Tape(double seconds, bool loops = false)
{
    public const int Rate = 44_100;

    public double[] Samples { get; } = new double[(int)Math.Round(seconds * Rate)];

    public bool Loops => loops;

    /// <summary>The signal runs to the tape's end or, on a loop, once all the way round.</summary>
    public Tape Add(double at, double level, Signal signal)
    {
        int first = (int)Math.Round(at * Rate);
        for (int i = 0; i < (loops ? Samples.Length : Samples.Length - first); i++)
            Samples[(first + i) % Samples.Length] += level * signal((double)i / Rate);
        return this;
    }

    /// <summary>Notes such as "C5 E5 G5" at even steps; with a step of 0, a chord.</summary>
    public Tape Play(double at, double step, string notes, double level, Func<double, Signal> instrument)
    {
        foreach ((int index, string note) in notes.Split(' ').Index())
            Add(at + index * step, level, instrument(Pitch.Of(note)));
        return this;
    }
}

/// <summary>Equal temperament.</summary>
static class Pitch
{
    const string Semitones = "C D EF G A B";
    const double A4 = 440;

    /// <summary>The frequency of a white key such as "A4".</summary>
    public static double Of(string note)
    {
        int semitone = Semitones.IndexOf(note[0]) - Semitones.IndexOf('A');
        return A4 * Math.Pow(2, note[^1] - '4' + semitone / 12.0);
    }
}
