/*
 * Moves values between two ends along shaped curves, and turns angles the shorter way round. The
 * arithmetic is in the float methods; the vector overloads run it per component, all but Bounce
 * through Each, which takes the curve as a delegate. Nothing is kept between calls, so a caller
 * that steps an angle must feed the result back in.
 */
using static Stage.Maths;

namespace Vantor.Maths;

// The vector forms treat each component like the scalar form.
public static partial class MathfUtil
{
    const float HalfTurn = 180;
    const float FullTurn = 360;

    /// <summary>Eases in and out.</summary>
    public static float Hermite(float start, float end, float delta) => Lerp(start, end, EaseBoth(delta));

    public static Vector2 Hermite(Vector2 start, Vector2 end, float delta) => Each(start, end, delta, Hermite);

    public static Vector3 Hermite(Vector3 start, Vector3 end, float delta) => Each(start, end, delta, Hermite);

    /// <summary>Eases out.</summary>
    public static float Sinerp(float start, float end, float delta) => Lerp(start, end, MathF.Sin(delta * MathF.PI / 2));

    public static Vector2 Sinerp(Vector2 start, Vector2 end, float delta) => Each(start, end, delta, Sinerp);

    public static Vector3 Sinerp(Vector3 start, Vector3 end, float delta) => Each(start, end, delta, Sinerp);

    /// <summary>Eases in.</summary>
    public static float Coserp(float start, float end, float delta) =>
        Lerp(start, end, 1 - MathF.Cos(delta * MathF.PI / 2));

    public static Vector2 Coserp(Vector2 start, Vector2 end, float delta) => Each(start, end, delta, Coserp);

    public static Vector3 Coserp(Vector3 start, Vector3 end, float delta) => Each(start, end, delta, Coserp);

    /// <summary>A spring that overshoots and settles.</summary>
    public static float Berp(float start, float end, float delta)
    {
        // Above 1, Pow would get a negative base with a fractional exponent, which gives NaN.
        float t = Clamp01(delta);
        // The swing is 0 at both ends, so the result is exact there. Halfway it is about 0.157,
        // and (0.157 + 0.5) * 1.6 gives 1.05, already past the end.
        float swing = MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1 - t, 2.2f);
        return start + (end - start) * (swing + t) * (1 + 1.2f * (1 - t));
    }

    public static Vector2 Berp(Vector2 start, Vector2 end, float delta) => Each(start, end, delta, Berp);

    public static Vector3 Berp(Vector3 start, Vector3 end, float delta) => Each(start, end, delta, Berp);

    /// <summary>Rises smoothly from 0 at <paramref name="min"/> to 1 at <paramref name="max"/>.</summary>
    public static float SmoothStep(float x, float min, float max) => EaseBoth(Fraction(min, max, x));

    /// <summary>
    /// Each hands on x, min and max in that order, which is the order the float form expects.
    /// </summary>
    public static Vector2 SmoothStep(Vector2 x, float min, float max) => Each(x, new Vector2(min), max, SmoothStep);

    public static Vector3 SmoothStep(Vector3 x, float min, float max) => Each(x, new Vector3(min), max, SmoothStep);

    /// <summary>Ever lower and quicker hops, dying away at 1.</summary>
    public static float Bounce(float x) => MathF.Abs(MathF.Sin(6.28f * (x + 1) * (x + 1)) * (1 - x));

    public static Vector2 Bounce(Vector2 x) => new(Bounce(x.X), Bounce(x.Y));

    public static Vector3 Bounce(Vector3 x) => new(Bounce(x.XY), Bounce(x.Z));

    /// <summary>Between two angles the shorter way round; the result is not wrapped.</summary>
    public static float Clerp(float start, float end, float delta)
    {
        // From 350 to 10 the turn is -340, which becomes 20, so a delta of 0.5 gives 360. At most
        // one full turn is added or taken off, so the angles should differ by no more than 540.
        float turn = end - start;
        return start + (turn < -HalfTurn ? turn + FullTurn : turn > HalfTurn ? turn - FullTurn : turn) * delta;
    }

    public static Vector3 Clerp(Vector3 start, Vector3 end, float delta) => Each(start, end, delta, Clerp);

    /// <summary>Steps each angle by at most <paramref name="delta"/>, the shorter way round.</summary>
    public static Vector2 MoveTowardsAngle(Vector2 from, Vector2 to, float delta) => Each(from, to, delta, StepAngle);

    public static Vector3 MoveTowardsAngle(Vector3 from, Vector3 to, float delta) => Each(from, to, delta, StepAngle);

    static float StepAngle(float from, float to, float delta)
    {
        // From 10 to 350 the turn comes to -20, so a delta of 5 gives 5.
        float turn = Wrap(to - from, FullTurn);
        if (turn > HalfTurn)
            turn -= FullTurn;
        // Returning the target itself prevents overshoot: 350 to 10 with a delta of 30 gives 10,
        // not 370.
        return MathF.Abs(turn) <= delta ? to : from + MathF.Sign(turn) * delta;
    }

    /// <summary>
    /// The slope is 0 at 0 and at 1; 0.25 gives 0.0625 * 2.5, about 0.156.
    /// </summary>
    static float EaseBoth(float t) => t * t * (3 - 2 * t);

    static Vector2 Each(Vector2 a, Vector2 b, float c, Func<float, float, float, float> curve) =>
        new(curve(a.X, b.X, c), curve(a.Y, b.Y, c));

    static Vector3 Each(Vector3 a, Vector3 b, float c, Func<float, float, float, float> curve) =>
        new(Each(a.XY, b.XY, c, curve), curve(a.Z, b.Z, c));
}
