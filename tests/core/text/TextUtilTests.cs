/*
 * Pins the text helpers by example: short forms of numbers, percentages, pair lists and the lookup
 * of types by name. Several cases sit on a boundary where rounding, a missing separator or a
 * malformed name decides the result.
 */
using Zel;

namespace Brakmor.Tests.Text;

public class TextUtilTests
{
    /// <summary>
    /// Only values above 1000 move to the next unit, and rounding comes afterwards: 999999 is
    /// 999.999K and prints as 1,000K. Without the sign flag the minus is dropped too. Beyond T the
    /// units run from Aa at 1e18 by thousands to Az at 1e93, then Ba.
    /// </summary>
    [Theory]
    [InlineData(1000, false, "1,000")]
    [InlineData(1000.5, false, "1.00K")]
    [InlineData(45678, false, "45.7K")]
    [InlineData(999999, false, "1,000K")]
    [InlineData(9.999, false, "10.00")]
    [InlineData(-1500, true, "-1.50K")]
    [InlineData(-1500, false, "1.50K")]
    [InlineData(0, true, "+0.00")]
    [InlineData(999e15, false, "999T")]
    [InlineData(2e18, false, "2.00Aa")]
    [InlineData(2e93, false, "2.00Az")]
    [InlineData(2e96, false, "2.00Ba")]
    [InlineData(double.PositiveInfinity, false, "Infinity")]
    [InlineData(double.NaN, true, "NaN")]
    public void Numbers_are_shortened_by_thousands(double value, bool sign, string text) =>
        Assert.Equal(text, value.ToShortString(sign));

    /// <summary>
    /// 1000999 stays at K because its whole part there is 1000, not more; the remaining 999 then
    /// rounds it to 1,001K.
    /// </summary>
    [Theory]
    [InlineData("999", "+999")]
    [InlineData("-1234567", "-1.23M")]
    [InlineData("1000999", "+1,001K")]
    [InlineData("2500000000000000000000", "+2.50Ab")]
    public void Big_integers_keep_the_decimals_of_their_last_step(string digits, string text) =>
        Assert.Equal(text, BigInteger.Parse(digits).ToShortString(sign: true));

    [Fact]
    public void A_rate_is_a_whole_percentage() =>
        Assert.Equal(("26%", "1,500%"), (0.256f.RateToString(), 15f.RateToString()));

    [Fact]
    public void Every_piece_of_a_pair_list_needs_its_separator()
    {
        // The third part, 9, is ignored. A trailing "|" leaves an empty piece without a comma,
        // which throws, as does empty text.
        Assert.Equal([new("1", "5"), new("2", "3")], "1,5|2,3,9".ToKVList('|', ','));
        Assert.All(["", "1,5|"], text => Assert.Throws<IndexOutOfRangeException>(() => text.ToKVList('|', ',')));
    }

    [Theory]
    [InlineData("Zel.TextUtil", typeof(TextUtil))]
    [InlineData("System.DayOfWeek", typeof(DayOfWeek))]
    [InlineData("Nothing", null)]
    [InlineData("a, b, c=[", null)]
    [InlineData("", null)]
    public void Types_are_found_in_the_toolkit_and_among_the_standard_ones(string name, Type? type) =>
        Assert.Equal(type, StringEx.GetTypeByName(name));
}
