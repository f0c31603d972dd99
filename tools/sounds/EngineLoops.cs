using static Brakmor.Sounds.Instruments;

namespace Brakmor.Sounds;

/// <summary>
/// The tank's motor. Every frequency fits a whole number of times into the loop, and whatever rings on past its end
/// comes round to its start, so there is no seam.
/// </summary>
static class EngineLoops
{
    const double Seconds = 2;

    // Uneven strokes keep the motor from sounding like a buzzer.
    static readonly double[] Strokes = [1, 0.7, 0.85, 0.65];

    public static Tape Idling() => Motor(hum: 65.5, strokes: 16);

    /// <summary>A fifth higher and twice as fast, with the patter of the tracks.</summary>
    public static Tape Driving()
    {
        const int Links = 24;
        Tape tape = Motor(hum: 98, strokes: 32);
        for (int i = 0; i < Links; i++)
        {
            double unevenPitch = 760 + 37 * (i * 5 % 7);
            tape.Add(i * Seconds / Links, 0.05, Air(unevenPitch, 600, slide: 0.02, decay: 0.014, attack: 0.004));
        }
        return tape;
    }

    static Tape Motor(double hum, int strokes)
    {
        double gap = Seconds / strokes;
        Tape tape = new Tape(Seconds, loops: true)
            .Add(0, 0.12, time => Sine(hum * time) + 0.8 * Sine(2 * hum * time) + 0.4 * Sine(3 * hum * time));
        for (int i = 0; i < strokes; i++)
        {
            double force = Strokes[i % Strokes.Length];
            tape.Add(i * gap, 0.5 * force, Glide(3 * hum, 2 * hum, slide: 0.015, decay: gap / 3, attack: 0.01));
            tape.Add(i * gap, 0.1 * force, Air(5 * hum + i, 4 * hum, slide: 0.03, decay: gap / 3, attack: 0.01));
        }
        return tape;
    }
}
