/*
 * Checks the easing functions as plain calculations, without a scene or a clock. One table pins
 * the in, out and in-out curve of each family, and a loop over the enum checks both ends. The
 * remaining cases cover eases that do not fit that pattern.
 */
using Vantor.UI.Tween;
using static Vantor.UI.Tween.EaseType;

namespace Brakmor.Tests;

public class EaseTests
{
    /// <summary>
    /// The numbers are the eased fractions at 0.3. For the quadratic family they are 0.3² = 0.09, 1
    /// - 0.7² = 0.51 and 2 · 0.3² = 0.18.
    /// </summary>
    [Theory]
    [InlineData(EaseInQuad, EaseOutQuad, EaseInOutQuad, 0.09, 0.51, 0.18)]
    [InlineData(EaseInCubic, EaseOutCubic, EaseInOutCubic, 0.027, 0.657, 0.108)]
    [InlineData(EaseInQuart, EaseOutQuart, EaseInOutQuart, 0.0081, 0.7599, 0.0648)]
    [InlineData(EaseInQuint, EaseOutQuint, EaseInOutQuint, 0.00243, 0.83193, 0.03888)]
    [InlineData(EaseInSine, EaseOutSine, EaseInOutSine, 0.10899, 0.45399, 0.20611)]
    [InlineData(EaseInExpo, EaseOutExpo, EaseInOutExpo, 0.00781, 0.875, 0.03125)]
    [InlineData(EaseInCirc, EaseOutCirc, EaseInOutCirc, 0.04606, 0.71414, 0.1)]
    [InlineData(EaseInBack, EaseOutBack, EaseInOutBack, -0.0802, 0.90713, -0.07883)]
    [InlineData(EaseInBounce, EaseOutBounce, EaseInOutBounce, 0.06938, 0.68063, 0.045)]
    [InlineData(EaseInElastic, EaseOutElastic, EaseInOutElastic, -0.00391, 0.875, -0.015625)]
    public void Each_family_has_its_shape(
        EaseType easeIn, EaseType easeOut, EaseType both, double inValue, double outValue, double bothValue)
    {
        // Running from 10 to 30 and scaling back to a fraction also shows that both ends are
        // honoured.
        static double At(EaseType type, float t) => (TweenEaseUtil.EasingFromType(type, 10, 30, t) - 10) / 20;

        Assert.Equal(inValue, At(easeIn, 0.3f), 0.0001);
        Assert.Equal(outValue, At(easeOut, 0.3f), 0.0001);
        Assert.Equal(bothValue, At(both, 0.3f), 0.0001);
        // An in-out ease is symmetric about its middle, so 0.7 mirrors 0.3.
        Assert.Equal(1 - bothValue, At(both, 0.7f), 0.0001);
    }

    [Fact]
    public void Every_ease_runs_from_one_end_to_the_other()
    {
        foreach (EaseType type in Enum.GetValues<EaseType>())
        {
            // The tolerance is needed because EaseInExpo starts at 2^-10 of the range, not at 0,
            // which is about 0.003 on a component of 3.
            Near.Equal(new Vector3(1, 2, 3), TweenEaseUtil.Lerp(type, new Vector3(1, 2, 3), Vector3.Zero, 0), 0.005f);
            Near.Equal(Vector3.Zero, TweenEaseUtil.Lerp(type, new Vector3(1, 2, 3), Vector3.Zero, 1), 0.005f);
        }
    }

    /// <summary>
    /// Through this call Punch is linear, an undefined type is linear with t held to 1, and
    /// Circular goes from 350 to 10 by way of 360.
    /// </summary>
    [Theory]
    [InlineData(Punch, 0, 1, 0.5f, 0.5f)]
    [InlineData((EaseType)99, 0, 1, 2, 1)]
    [InlineData(Circular, 350, 10, 0.5f, 360)]
    [InlineData(EaseInExpo, 0, 1024, 0, 1)]
    [InlineData(EaseOutBounce, 0, 1, 0.95f, 0.98453f)]
    [InlineData(Spring, 0, 1, 0.5f, 1.05102f)]
    public void Odd_eases_keep_their_rules(EaseType type, float from, float to, float t, float expected) =>
        Assert.Equal(expected, TweenEaseUtil.EasingFromType(type, from, to, t), 0.001);

    [Fact]
    public void A_punch_swings_and_ends_at_rest()
    {
        // The swing is at its crest here, so only the decay shows: 2 · 2^(-10 · 0.075) = 1.18921.
        Assert.Equal(1.18921, TweenEaseUtil.Punch(2, 0.075f), 0.001);
        Assert.Equal(0, TweenEaseUtil.Punch(2, 1));
    }
}
