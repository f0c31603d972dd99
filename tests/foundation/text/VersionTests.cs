/*
 * Checks version numbers as values: how they compare, equal and hash, and how their parts are
 * raised.
 */
using Version = Vantor.Common.Version;

namespace Brakmor.Tests.Text;

public class VersionTests
{
    [Theory]
    [InlineData("1.10", "1.9")]
    [InlineData("2", "1.99.99")]
    [InlineData("1.2.0.1", "1.2")]
    [InlineData("0", null)]
    public void Versions_compare_part_by_part(string higher, string? lower)
    {
        Version high = new(higher);
        Version? low = lower is null ? null : new(lower);

        Assert.True(high > low && low < high && high != low);
    }

    /// <summary>
    /// The set keeps one entry just when both the hash and equality agree that 1.2 is 1.2.0.
    /// </summary>
    [Fact]
    public void Trailing_zeros_change_neither_equality_nor_the_hash() =>
        Assert.Single(new HashSet<Version> { new("1.2"), new("1.2.0") });

    [Fact]
    public void Parts_are_raised_in_place_and_must_be_numbers()
    {
        var version = new Version("1.2.3");
        version.AddLast(1);
        // Index comes first, then amount: 1.2.3 became 1.2.4 above and now 2.2.4, with the lower
        // parts left alone.
        version.Add(0, 1);

        Assert.Equal("2.2.4", version.ToString());
        Assert.Throws<FormatException>(() => new Version("1..2"));
    }
}
