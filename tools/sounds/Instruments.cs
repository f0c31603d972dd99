namespace Brakmor.Sounds;

/// <summary>What every sound is made of. A decay is the seconds in which a level falls to about a third.</summary>
static class Instruments
{
    // Partials above this only add glare.
    const double HighestPartial = 11_000;

    /// <summary>A small, bright bell.</summary>
    public static Signal Bell(double pitch, double decay) =>
        Struck(pitch, decay, (1, 1), (1.003, 0.25), (2, 0.3), (3, 0.1), (4.2, 0.06));

    /// <summary>A wooden bar under a soft mallet.</summary>
    public static Signal Mallet(double pitch, double decay) =>
        Struck(pitch, decay, (1, 1), (2, 0.12), (4, 0.3), (9.2, 0.05));

    /// <summary>A sheet of metal, whose partials make no note.</summary>
    public static Signal Plate(double pitch, double decay) =>
        Struck(pitch, decay, (1, 1), (1.59, 0.7), (2.3, 0.5), (3.6, 0.35), (5.1, 0.2));

    /// <summary>A mellow horn, brighter the louder it is, with a vibrato that sets in on long notes.</summary>
    public static Signal Horn(double pitch, double held, double brightness = 0.62)
    {
        const int Harmonics = 9;
        double phase = 0;
        return time =>
        {
            double release = 1 - Rise(time - held, 0.05 + held / 2);
            double level = Rise(time, 0.02) * (0.65 + 0.35 * Math.Exp(-time / 0.12)) * release;
            phase += pitch * (1 + 0.005 * Rise(time - 0.12, 0.2) * Sine(5.5 * time)) / Tape.Rate;
            double sum = 0;
            for (int harmonic = 1; harmonic <= Harmonics && harmonic * pitch < HighestPartial; harmonic++)
                sum += Sine(harmonic * phase) * Math.Pow(brightness * Math.Sqrt(level), harmonic - 1);
            return level * sum;
        };
    }

    /// <summary>A round tone that slides between two pitches: a drum going down, a bubble going up.</summary>
    public static Signal Glide(double from, double to, double slide, double decay, double attack = 0.002)
    {
        double phase = 0;
        return time =>
        {
            phase += Slide(from, to, time / slide) / Tape.Rate;
            return Envelope(time, attack, decay) * (Sine(phase) + 0.25 * Sine(2 * phase) + 0.08 * Sine(3 * phase));
        };
    }

    /// <summary>Noise in a band that slides between two frequencies: a puff, a whoosh or a rumble.</summary>
    public static Signal Air(double from, double to, double slide, double decay, double attack = 0.002)
    {
        var noise = new Random((int)from);
        Filter band = new(resonance: 1.1), smoother = new();
        return time =>
        {
            double frequency = Slide(from, to, time / slide);
            double passed = band.Next(noise.NextDouble() * 2 - 1, frequency).Band;
            double smooth = smoother.Next(passed, Math.Min(2 * frequency, HighestPartial)).Low;
            // A low band lets less of the noise through; this makes up for it.
            return Envelope(time, attack, decay) * smooth * Math.Sqrt(Tape.Rate / 2 / frequency);
        };
    }

    public static double Sine(double turns) => Math.Sin(Math.Tau * turns);

    // Higher partials die sooner, as they do in anything that is struck.
    static Signal Struck(double pitch, double decay, params (double Ratio, double Level)[] partials) => time => partials
        .Where(partial => partial.Ratio * pitch < HighestPartial)
        .Sum(partial => partial.Level * Envelope(time, 0.002, decay / partial.Ratio) * Sine(partial.Ratio * pitch * time));

    static double Slide(double from, double to, double time) => to * Math.Pow(from / to, Math.Exp(-time));

    static double Envelope(double time, double attack, double decay) =>
        Rise(time, attack) * Math.Exp(-Math.Max(0, time - attack) / decay);

    static double Rise(double time, double seconds) => (1 - double.CosPi(Math.Clamp(time / seconds, 0, 1))) / 2;
}
