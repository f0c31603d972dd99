/*
 * Splits a signal into low, band and high parts, one sample per call; state carries over, so each
 * sound needs its own instance.
 */
namespace Brakmor.Sounds;

/// <summary>A two-pole filter that stays stable while its frequency moves.</summary>
sealed class Filter(double resonance = 0.707)
{
    double bandState;
    double lowState;

    public (double Low, double Band, double High) Next(double input, double frequency)
    {
        // The frequency must stay below half of Tape.Rate, where the tangent blows up.
        double gain = Math.Tan(Math.PI * frequency / Tape.Rate);
        double damping = 1 / resonance;
        double high = (input - (damping + gain) * bandState - lowState) / (1 + gain * (damping + gain));
        double band = bandState + gain * high;
        double low = lowState + gain * band;
        bandState = band + gain * high;
        lowState = low + gain * band;
        // Scaled by damping, the band peaks at a gain of 1 whatever the resonance.
        return (low, band * damping, high);
    }
}
