namespace Vantor.Maths;

/// <summary>A chance that grows with every failed try and falls back after a success, which evens out streaks.</summary>
public class PRD
{
    const float Tolerance = 0.01f;

    // A float has no more bits to settle; this also ends a search for a tolerance that cannot be met.
    const int MostHalvings = 24;

    static readonly Random Rand = Random.Shared;

    public PRD(float targetProbability)
    {
        Probability = Math.Clamp(targetProbability, 0, 1);
        C = CalcCFromP(Probability, Tolerance);
        KMax = (int)(1 / C);
    }

    /// <summary>The average chance aimed at.</summary>
    public float Probability { get; set; }

    /// <summary>What each try adds to the chance.</summary>
    public float C { get; set; }

    /// <summary>The number of this try since the last success, from 1.</summary>
    public int K { get; set; } = 1;

    /// <summary>The try at which a run of failures starts again from 1.</summary>
    public int KMax { get; set; }

    /// <summary>The chance of this try.</summary>
    public float PK => C * K;

    /// <summary>The step whose average chance is within <paramref name="eps"/> of the one given.</summary>
    public static float CalcCFromP(float probability, float eps)
    {
        float low = 0, high = 1, middle = 0;
        for (int halving = 0; halving < MostHalvings; halving++)
        {
            middle = (low + high) / 2;
            float gap = CalcPFromC(middle) - probability;
            if (MathF.Abs(gap) <= eps)
                break;
            (low, high) = gap < 0 ? (middle, high) : (low, middle);
        }
        return middle;
    }

    /// <summary>The average chance that a step gives: one over the expected number of tries.</summary>
    public static float CalcPFromC(float c)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(c);
        double expectedTries = 0;
        double allFailed = 1;
        for (double tries = 1; allFailed > float.Epsilon; tries++)
        {
            expectedTries += tries * allFailed * (tries * c);
            allFailed *= 1 - tries * c;
        }
        return (float)(1 / expectedTries);
    }

    public bool Check()
    {
        bool success = PK >= Rand.NextDouble();
        K = success || K + 1 >= KMax ? 1 : K + 1;
        return success;
    }
}
