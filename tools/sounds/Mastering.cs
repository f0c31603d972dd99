namespace Brakmor.Sounds;

/// <summary>What is done to every recording so that all of them sit together.</summary>
static class Mastering
{
    const double Rumble = 30;
    const double HighestPeak = 0.8;
    const double FadedShare = 0.2;

    // Loudness is that of the loudest tenth of a second, leaving out the bass that small speakers cannot play.
    const int LoudnessWindow = Tape.Rate / 10;
    const double LowestHeard = 150;

    static readonly int[] EchoSamples = [1051, 1277, 1499, 1721, 1933, 2179];

    /// <summary>Adds the ring of a small room, which dies away by 60 decibels in that many seconds.</summary>
    public static Tape InRoom(this Tape tape, double level, double seconds)
    {
        const double Brightness = 0.55;
        double[] dry = [.. tape.Samples];
        foreach ((int index, int delay) in EchoSamples.Index())
        {
            double feedback = Math.Pow(0.001, delay / (seconds * Tape.Rate));
            var echo = new double[dry.Length];
            double dulled = 0;
            for (int i = delay; i < dry.Length; i++)
            {
                dulled += Brightness * (dry[i - delay] + feedback * echo[i - delay] - dulled);
                echo[i] = dulled;
                tape.Samples[i] += (index % 2 == 0 ? level : -level) * dulled / Math.Sqrt(EchoSamples.Length);
            }
        }
        return tape;
    }

    /// <summary>Centres the signal on zero, fades its end, and sets its loudness as far as its peak allows.</summary>
    public static AudioClip Finish(Tape tape, double decibels)
    {
        double[] samples = Above(Rumble, tape.Samples, tape.Loops);
        int faded = tape.Loops ? 0 : (int)(samples.Length * FadedShare);
        for (int i = 0; i < faded; i++)
            samples[^(i + 1)] *= (1 - double.CosPi((double)i / faded)) / 2;

        double loudness = Loudness(Above(LowestHeard, samples, tape.Loops));
        double gain = Math.Min(Math.Pow(10, decibels / 20) / loudness, HighestPeak / samples.Max(Math.Abs));
        return new AudioClip([.. samples.Select(sample => (float)(sample * gain))], Tape.Rate);
    }

    // A loop goes through twice, so that the filter reaches the start in the state it has at the end.
    static double[] Above(double frequency, double[] samples, bool loops)
    {
        var filter = new Filter();
        double[] input = loops ? [.. samples, .. samples] : samples;
        return Array.ConvertAll(input, sample => filter.Next(sample, frequency).High)[^samples.Length..];
    }

    static double Loudness(double[] samples)
    {
        double energy = 0, most = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double leaving = i < LoudnessWindow ? 0 : samples[i - LoudnessWindow];
            energy += samples[i] * samples[i] - leaving * leaving;
            most = Math.Max(most, energy);
        }
        return Math.Sqrt(most / LoudnessWindow);
    }
}
