/*
 * Checks a random chance that grows with each failure, both its computed average and its observed
 * rate.
 */
using Vantor.Maths;

namespace Brakmor.Tests.Randomness;

public class PRDTests
{
    /// <summary>
    /// With step 0.5 the second try is certain: 0.5 * 1 + 0.5 * 2 = 1.5 expected tries, hence 2/3.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2 / 3f)]
    [InlineData(0.4f, 1 / 1.792f)]
    public void The_average_chance_is_one_over_the_expected_tries(float step, float chance) =>
        Assert.Equal(chance, PRD.CalcPFromC(step), 1e-5f);

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0.25f, 0.25)]
    [InlineData(2, 1)]
    public void Successes_come_at_about_the_target_rate(float target, double rate)
    {
        var chance = new PRD(target);

        Assert.Equal(rate, Enumerable.Range(0, 50_000).Average(_ => chance.Check() ? 1 : 0), 0.03);
    }

    [Fact]
    public void A_run_of_failures_starts_again_at_the_limit()
    {
        // C = -1 makes success impossible. K goes from 1 to 2, returns to 1 on reaching 3, then
        // climbs to 2 again.
        var chance = new PRD(0.25f) { C = -1, KMax = 3 };

        Assert.Equal([2, 1, 2], Enumerable.Range(0, 3).Select(_ => chance.Check() ? 0 : chance.K));
    }
}
