namespace Zel.Engine;

/// <summary>Chance tests.</summary>
public static class RandomUtil
{
    /// <summary>Whether a number drawn between the two ends is below the rate.</summary>
    public static bool RandomRange(float rate, float min = 0, float max = 1) => Rng.Range(min, max) < rate;
}
