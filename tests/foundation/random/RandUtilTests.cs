/*
 * Checks the random helpers: seeding, weighted picks, ranges, random texts, shuffles and multiple
 * picks. The generator is static and is reseeded before each test case, so results repeat. Exact
 * rules are asserted directly, while probabilities are measured by Share as the fraction of many
 * draws that satisfy a condition.
 */
using System.Collections;
using Vantor.Util;

namespace Brakmor.Tests.Randomness;

public class RandUtilTests
{
    /// <summary>
    /// At 4000 draws the standard deviation of a share is at most about 0.008, so the slack of 0.03
    /// leaves more than three of them.
    /// </summary>
    const int Draws = 4000;

    public RandUtilTests() => RandUtil.SetRandSeed(1);

    [Fact]
    public void A_seed_replays_every_kind_of_draw()
    {
        static object Draw() => (RandUtil.RandInt(0, 999), RandUtil.RandVector3(0, 1), RandUtil.RandNumString(9));
        object first = Draw();
        // A differing second draw proves that the generator moves on, so the later match must come
        // from reseeding.
        Assert.NotEqual(first, Draw());

        RandUtil.SetRandSeed(1);

        Assert.Equal(first, Draw());
    }

    [Theory]
    [InlineData(1, 0, 3, new[] { 0.25, 0, 0.75 })]
    [InlineData(0, 5, 0, new[] { 0.0, 1, 0 })]
    [InlineData(0, 0, 0, new[] { 1.0, 0, 0 })]
    public void Weighted_picks_follow_their_weights(int a, int b, int c, double[] shares)
    {
        int[] items = [0, 1, 2];
        foreach (int item in items)
        {
            // Shares of 0 and 1 must be met exactly: an element without weight may not turn up
            // even once. When all weights are 0, the first element is taken.
            double slack = shares[item] is 0 or 1 ? 0 : 0.03;
            Assert.Equal(shares[item], Share(() => items.Random([a, b, c]) == item), slack);
            // Dividing by 4 keeps the proportions while exercising the overload for fractional
            // weights.
            Assert.Equal(shares[item], Share(() => RandUtil.Random(items, [a / 4f, b / 4f, c / 4f]) == item), slack);
        }
    }

    /// <summary>
    /// float.Epsilon is the smallest positive float, so scaling a draw by this total often rounds
    /// to exactly zero, which must not select the element of weight 0.
    /// </summary>
    [Fact]
    public void A_draw_of_exactly_zero_skips_a_leading_weight_of_zero() =>
        Assert.Equal(1, Share(() => RandUtil.Random(["never", "always"], [0, float.Epsilon]) == "always"));

    [Fact]
    public void RandBool_takes_the_chance_of_false() => Assert.Equal(0.7, Share(() => RandUtil.RandBool(0.3f)), 0.03);

    [Fact]
    public void Ranges_are_checked_and_lists_include_both_bounds()
    {
        Assert.Equal(5, RandUtil.RandInt(5, 5));
        Assert.Equal([1, 2, 3], RandUtil.RandIntArray(1, 3, 3, allowRepeat: false).Order());
        // The upper bound is inclusive, and adding 1 to int.MaxValue to achieve that would
        // overflow.
        Assert.Equal([int.MaxValue], RandUtil.RandIntList(int.MaxValue, int.MaxValue, 1, allowRepeat: false));
        // Asking for more values than the range holds is refused even when repeats are allowed.
        Assert.Throws<ArgumentOutOfRangeException>(() => RandUtil.RandIntList(1, 3, 4, allowRepeat: true));
        Assert.Throws<ArgumentException>(() => RandUtil.RandIntList(3, 1, 1, allowRepeat: true));
        Assert.Throws<ArgumentOutOfRangeException>(() => RandUtil.Random(["a"], new List<int>()));
    }

    [Fact]
    public void Texts_keep_to_their_alphabets()
    {
        Assert.Matches("^[0-9]{200}$", RandUtil.RandNumString(200));
        // The lookahead demands a z, the last letter, which would be missing if the alphabet's
        // upper bound were excluded.
        Assert.Matches("^(?=.*z)[0-9a-z]{500}$", RandUtil.RandNumAndCharString(500, randUpOrLow: false));
        Assert.Matches("^(?=.*[a-z])(?=.*[A-Z])[0-9a-zA-Z]{200}$", RandUtil.RandNumAndCharString(200, randUpOrLow: true));
    }

    [Fact]
    public void Shuffles_change_the_order_and_keep_the_items()
    {
        // Doubled letters at both ends reveal a shuffle that drops or merges equal items.
        const string Sorted = "aabcdefghijklmnopp";
        string[] shuffled =
        [
            RandUtil.StringToRand(Sorted),
            string.Concat(Sorted.ToList().RandSort()),
            string.Concat(new ArrayList(Sorted.ToArray()).RandSort().ToArray()),
        ];

        Assert.DoesNotContain(Sorted, shuffled);
        Assert.All(shuffled, text => Assert.Equal(Sorted, string.Concat(text.Order())));
    }

    [Fact]
    public void Several_picks_are_fair_and_repeat_only_equal_elements_when_allowed()
    {
        List<char> list = [.. "aab"];

        // Without repeats, equal elements count once, so three are asked for and two come back.
        // With repeats each position can still be used once, which is why asking for four fails
        // below.
        Assert.Equal("ab", string.Concat(list.Random(3, allowRepeat: false).Order()));
        Assert.Equal("aab", string.Concat(list.Random(3, allowRepeat: true).Order()));
        // The choice is made among distinct values, so 'a' has a chance of one half, not two
        // thirds.
        Assert.Equal(0.5, Share(() => list.Random(1, allowRepeat: false)[0] == 'a'), 0.03);
        Assert.Contains("IndexOutOfRange", Assert.Throws<Exception>(() => list.Random(4, allowRepeat: true)).Message);
    }

    static double Share(Func<bool> draw) => Enumerable.Range(0, Draws).Count(_ => draw()) / (double)Draws;
}
