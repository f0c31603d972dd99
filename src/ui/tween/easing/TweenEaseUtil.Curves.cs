/*
 * Computes eased values from two ends and a progress, keeping no state between calls. The public
 * ease methods only pick a shape function and hand it to In, Out or InOut, which scale it to the
 * range; Out and InOut come down to In, so its formula serves them all. A shape has to give 1 at
 * 1, and 0 or nearly 0 at 0, for the ends to be met. Punch stands apart, taking an amplitude
 * instead of two ends. In, Out and InOut do not clamp the progress.
 */
using Vantor.Maths;

namespace Vantor.UI.Tween;

// Each family is one rising shape: "in" runs it forward, "out" mirrors it, and "in-out" joins the two halves.
public partial class TweenEaseUtil
{
    /// <summary>
    /// How near a progress must be to an end for Punch and the elastic eases to return that end's
    /// value directly.
    /// </summary>
    const float AtEnd = 0.000001f;
    const float BackPull = 1.70158f;
    /// <summary>
    /// InOut plays the shape over half the range, which would halve the dip. This pull dips about
    /// 0.2 of that half, so 0.1 of the whole, as BackPull does over a full range.
    /// </summary>
    const float WideBackPull = BackPull * 1.525f;
    /// <summary>
    /// The widths of Bounce's parabolas added up: half of the first, 1, then 1, 0.5 and 0.25. At t
    /// = 0.5 the distance is 1.375, in the second, which gives 0.25 - 0.015625 = 0.234375.
    /// </summary>
    const float BounceSpan = 2.75f;
    /// <summary>
    /// A progress of 0 to 1 holds about 3.33 waves, not a whole number, so Wave(1) is about 0.87
    /// and Punch has to return 0 there itself.
    /// </summary>
    const float WavePeriod = 0.3f;

    public static float Linear(float from, float to, float delta) => Stage.Maths.Lerp(from, to, delta);

    /// <summary>Between two angles in degrees, the shorter way round.</summary>
    public static float Clerp(float from, float to, float delta) => MathfUtil.Clerp(from, to, delta);

    public static float Spring(float from, float to, float delta) => MathfUtil.Berp(from, to, delta);

    /// <summary>A wave about zero that dies away.</summary>
    public static float Punch(float amplitude, float delta) =>
        IsAt(0, delta) || IsAt(1, delta) ? 0 : amplitude * MathF.Pow(2, -10 * delta) * Wave(delta);

    public static float EaseInQuad(float from, float to, float delta) => In(from, to, delta, Quad);
    public static float EaseOutQuad(float from, float to, float delta) => Out(from, to, delta, Quad);
    public static float EaseInOutQuad(float from, float to, float delta) => InOut(from, to, delta, Quad);

    public static float EaseInCubic(float from, float to, float delta) => In(from, to, delta, Cubic);
    public static float EaseOutCubic(float from, float to, float delta) => Out(from, to, delta, Cubic);
    public static float EaseInOutCubic(float from, float to, float delta) => InOut(from, to, delta, Cubic);

    public static float EaseInQuart(float from, float to, float delta) => In(from, to, delta, Quart);
    public static float EaseOutQuart(float from, float to, float delta) => Out(from, to, delta, Quart);
    public static float EaseInOutQuart(float from, float to, float delta) => InOut(from, to, delta, Quart);

    public static float EaseInQuint(float from, float to, float delta) => In(from, to, delta, Quint);
    public static float EaseOutQuint(float from, float to, float delta) => Out(from, to, delta, Quint);
    public static float EaseInOutQuint(float from, float to, float delta) => InOut(from, to, delta, Quint);

    public static float EaseInSine(float from, float to, float delta) => In(from, to, delta, Sine);
    public static float EaseOutSine(float from, float to, float delta) => Out(from, to, delta, Sine);
    public static float EaseInOutSine(float from, float to, float delta) => InOut(from, to, delta, Sine);

    public static float EaseInExpo(float from, float to, float delta) => In(from, to, delta, Expo);
    public static float EaseOutExpo(float from, float to, float delta) => Out(from, to, delta, Expo);
    public static float EaseInOutExpo(float from, float to, float delta) => InOut(from, to, delta, Expo);

    public static float EaseInCirc(float from, float to, float delta) => In(from, to, delta, Circ);
    public static float EaseOutCirc(float from, float to, float delta) => Out(from, to, delta, Circ);
    public static float EaseInOutCirc(float from, float to, float delta) => InOut(from, to, delta, Circ);

    public static float EaseInBack(float from, float to, float delta) => In(from, to, delta, Back);
    public static float EaseOutBack(float from, float to, float delta) => Out(from, to, delta, Back);
    public static float EaseInOutBack(float from, float to, float delta) => InOut(from, to, delta, WideBack);

    public static float EaseInBounce(float from, float to, float delta) => In(from, to, delta, Bounce);
    public static float EaseOutBounce(float from, float to, float delta) => Out(from, to, delta, Bounce);
    public static float EaseInOutBounce(float from, float to, float delta) => InOut(from, to, delta, Bounce);

    /// <summary>
    /// Elastic(0) is about -0.0005, not 0, so the ends are returned directly to avoid a small jump.
    /// </summary>
    public static float EaseInElastic(float from, float to, float delta) =>
        IsAt(0, delta) ? from : IsAt(1, delta) ? to : In(from, to, delta, Elastic);

    public static float EaseOutElastic(float from, float to, float delta) =>
        IsAt(0, delta) ? from : IsAt(1, delta) ? to : Out(from, to, delta, Elastic);

    public static float EaseInOutElastic(float from, float to, float delta) =>
        IsAt(0, delta) ? from : IsAt(2, 2 * delta) ? to : InOut(from, to, delta, Elastic);

    /// <summary>
    /// For 0 to 10 with Quad, a progress of 0.25 gives 10 * 0.0625 = 0.625.
    /// </summary>
    static float In(float from, float to, float t, Func<float, float> shape) => from + (to - from) * shape(t);

    /// <summary>
    /// Swapping the ends as well as the progress keeps the direction: for 0 to 10 with Quad, 0.25
    /// gives 10 - 10 * 0.5625 = 4.375.
    /// </summary>
    static float Out(float from, float to, float t, Func<float, float> shape) => In(to, from, 1 - t, shape);

    /// <summary>
    /// Each half is stretched to a progress of 0 to 1. At 0.5 the second half starts with shape(1),
    /// which is the midpoint, so the halves meet without a step.
    /// </summary>
    static float InOut(float from, float to, float t, Func<float, float> shape) =>
        t < 0.5f ? In(from, (from + to) / 2, 2 * t, shape) : Out((from + to) / 2, to, 2 * t - 1, shape);

    static float Quad(float t) => t * t;
    static float Cubic(float t) => t * t * t;
    static float Quart(float t) => t * t * t * t;
    static float Quint(float t) => t * t * t * t * t;
    static float Sine(float t) => 1 - float.CosPi(t / 2);
    static float Expo(float t) => MathF.Pow(2, 10 * (t - 1));
    /// <summary>
    /// Needs t within -1 to 1; beyond that the root is NaN.
    /// </summary>
    static float Circ(float t) => 1 - MathF.Sqrt(1 - t * t);
    static float Back(float t) => PulledBack(t, BackPull);
    static float WideBack(float t) => PulledBack(t, WideBackPull);
    /// <summary>
    /// The shift by 1 and a quarter period puts a trough of the wave at t = 1, which the minus
    /// turns into exactly the end value, 1.
    /// </summary>
    static float Elastic(float t) => -Expo(t) * Wave(t - 1 - WavePeriod / 4);

    // Four parabolas, counted from the far end, each a quarter as high as the one before.
    static float Bounce(float t) => ((1 - t) * BounceSpan) switch
    {
        < 1 and var x => 1 - Quad(x),
        < 2 and var x => 0.25f - Quad(x - 1.5f),
        < 2.5f and var x => 0.0625f - Quad(x - 2.25f),
        var x => 0.015625f - Quad(x - 2.625f),
    };

    /// <summary>
    /// Gives 0 at 0 and 1 at 1 whatever the pull. It is negative until t reaches pull / (1 + pull),
    /// about 0.63 for BackPull, which is the dip behind the start.
    /// </summary>
    static float PulledBack(float t, float pull) => t * t * (t + pull * (t - 1));

    static float Wave(float t) => MathF.Sin(t * MathF.Tau / WavePeriod);

    static bool IsAt(float end, float t) => MathF.Abs(t - end) < AtEnd;
}
