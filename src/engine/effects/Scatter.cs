namespace Stage;

/// <summary>Chance for things that are only looked at, apart from <see cref="Rng"/>, which decides the game.</summary>
static class Scatter
{
    const int Seed = 1;

    static Random random = new(Seed);

    static Scatter() => Statics.OnReset(() => random = new Random(Seed));

    /// <summary>From 0 to 1.</summary>
    public static float Value => random.NextSingle();

    /// <summary>From -1 to 1.</summary>
    public static float Signed => Value * 2 - 1;

    public static Vector3 Direction => Around(cosine: Signed);

    /// <summary>A direction whose angle with the z axis has that cosine.</summary>
    public static Vector3 Around(float cosine)
    {
        (float sin, float cos) = MathF.SinCos(Value * MathF.Tau);
        float sine = MathF.Sqrt(1 - cosine * cosine);
        return new Vector3(cos * sine, sin * sine, cosine);
    }
}
