namespace Vantor.Util;

/// <summary>The game's one random source. Main thread only; seed it to replay a run.</summary>
public static partial class RandUtil
{
    const float ByteScale = 255;

    static Random Rand = new();

    static RandUtil() => Statics.OnReset(ResetRandSeed);

    public static void SetRandSeed(int seed) => Rand = new Random(seed);

    public static void ResetRandSeed() => Rand = new Random();

    /// <summary>The upper bound is excluded, but equal bounds give that value.</summary>
    public static int RandInt(int min, int max) => Rand.Next(min, max);

    public static float RandFloat(float min, float max) => (float)(Rand.NextDouble() * (max - min) + min);

    public static float RandZeroToOne() => (float)Rand.NextDouble();

    /// <summary><paramref name="value"/> is the chance of <c>false</c>: 0.3 gives true seven times in ten.</summary>
    public static bool RandBool(float value) => Rand.NextDouble() > value;

    public static byte[] RandBytes(int length)
    {
        byte[] bytes = new byte[length];
        Rand.NextBytes(bytes);
        return bytes;
    }

    public static DateTime RandDateTime(DateTime minValue, DateTime maxValue) =>
        new(minValue.Ticks + (long)(Rand.NextDouble() * (maxValue.Ticks - minValue.Ticks)));

    public static DateTime RandDateTime() => RandDateTime(DateTime.MinValue, DateTime.MaxValue);

    public static Vector2 RandVector2(float min, float max) => new(RandFloat(min, max), RandFloat(min, max));

    /// <summary>A point on the segment, not in the rectangle that it spans.</summary>
    public static Vector2 RandVector2(Vector2 from, Vector2 to) => Vector2.Lerp(from, to, RandZeroToOne());

    public static Vector3 RandVector3(float min, float max) =>
        new(RandFloat(min, max), RandFloat(min, max), RandFloat(min, max));

    /// <summary>A point on the segment, not in the box that it spans.</summary>
    public static Vector3 RandVector3(Vector3 from, Vector3 to) => Vector3.Lerp(from, to, RandZeroToOne());

    /// <summary>A rotation whose three Euler angles, in degrees, are each drawn from the range.</summary>
    public static Quaternion RandQuaternion(float min, float max) => Quaternion.FromEuler(RandVector3(min, max));

    public static Quaternion RandQuaternion(Quaternion from, Quaternion to) =>
        Quaternion.Lerp(from, to, RandZeroToOne());

    public static Color RandColor(float min, float max, float alpha) =>
        new(RandFloat(min, max), RandFloat(min, max), RandFloat(min, max), alpha);

    /// <summary>As <see cref="RandColor"/>, with all three arguments on a scale of 0 to 255.</summary>
    public static Color RandColor256(float min, float max, float alpha)
    {
        Color color = RandColor(min, max, alpha);
        return new Color(color.R / ByteScale, color.G / ByteScale, color.B / ByteScale, color.A / ByteScale);
    }

    /// <summary>Both bounds are included, and the range must hold <paramref name="count"/> values in any case.</summary>
    public static List<int> RandIntList(int min, int max, int count, bool allowRepeat)
    {
        if (max < min)
            throw new ArgumentException($"The range from {min} to {max} is empty.", nameof(max));
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, (long)max - min + 1);

        var values = new List<int>();
        var seen = new HashSet<int>();
        while (values.Count < count)
        {
            int value = (int)Rand.NextInt64(min, max + 1L);
            if (allowRepeat || seen.Add(value))
                values.Add(value);
        }
        return values;
    }

    public static int[] RandIntArray(int min, int max, int count, bool allowRepeat) =>
        [.. RandIntList(min, max, count, allowRepeat)];
}
