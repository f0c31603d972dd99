namespace Stage;

/// <summary>The engine's random numbers. Main thread only; seed it to replay a run.</summary>
public static class Rng
{
    static Random source = new();

    /// <summary>From 0 up to, but never, 1.</summary>
    public static float Value => source.NextSingle();

    public static void Seed(int seed) => source = new Random(seed);

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>From <paramref name="min"/> up to, but never, <paramref name="limit"/>.</summary>
    public static int Range(int min, int limit) => source.Next(min, limit);

    /// <summary>A direction of length 1, all equally likely.</summary>
    public static Vector3 Direction()
    {
        float y = Range(-1f, 1f);
        (float sin, float cos) = MathF.SinCos(Value * MathF.Tau);
        float radius = MathF.Sqrt(1 - y * y);
        return new Vector3(cos * radius, y, sin * radius);
    }
}
