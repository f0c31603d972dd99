/*
 * Checks text helpers: cutting out lines, pattern tests, conversions between forms, rich-text
 * markup and the shortening of long numbers. The methods are pure string functions, so no engine
 * host is set up, and each case compares exact output including trailing spaces.
 */
using System.Text;
using System.Text.RegularExpressions;
using Vantor.Maths;
using Vantor.UI.Markup;
using Vantor.Util;

namespace Brakmor.Tests.Text;

public class StringExtensionTests
{
    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void Lines_are_cut_whole_whatever_the_separator(string end)
    {
        string text = $"a{end}bb{end}c";

        Assert.Equal($"bb{end}c", text.SubStringWithLine(1, end));
        // Lines count from 0 and the second number is how many to take. Starting at 2 and asking
        // for 2 therefore exceeds the three lines.
        Assert.Equal("bb", text.SubStringWithLine(1, 1, end));
        Assert.Equal(
            "startLine = 2,\tlines = 2,\t Line Count : 3.",
            Assert.Throws<IndexOutOfRangeException>(() => text.SubStringWithLine(2, 2, end)).Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => text.SubStringWithLine(3, end));
    }

    [Theory]
    [InlineData("123", true, false)]
    [InlineData("12a3", false, false)]
    [InlineData("中", false, true)]
    [InlineData("中文", false, false)]
    [InlineData("", false, false)]
    [InlineData(null, false, false)]
    public void Patterns_test_the_whole_text(string? text, bool number, bool chinese) =>
        Assert.Equal((number, chinese), (text.IsNumber(), text.IsChinese()));

    [Fact]
    public void A_crafted_text_cannot_hang_a_stored_pattern() =>
        Assert.Throws<RegexMatchTimeoutException>(() => (new string('a', 80) + "!\\.xml").IsMatch(RegexUtil.RegexXml));

    [Fact]
    public void Conversions_go_both_ways()
    {
        // Full-width letters are shifted code points, but the space maps to U+3000 separately;
        // Chinese characters stay as they are.
        Assert.Equal(("Ａ１\u3000中", "A1 中"), (StrUtil.ToSBC("A1 中"), StrUtil.ToDBC("Ａ１\u3000中")));
        Assert.Equal("文字 text", "文字 text".Compress().Decompress());
        Assert.Equal("1.5|-2", StrUtil.ArrayToString(StrUtil.SplitToFloat("1.5;-2", ';'), "|"));
        Assert.Equal("cba", new StringBuilder("abc").Do(builder => builder.Reverse()).ToString());
    }

    [Fact]
    public void Markup_nests_from_the_inside_and_cuts_colours_off()
    {
        // The first markup listed ends up innermost.
        Assert.Equal("<color=#ffea04ff><b>a</b></color>", "a".ToMarkup(Markup.Blod, Markup.Yellow));
        Assert.Equal("<color=#7f7f7fff>1.5</color>", 1.5.ToMarkup(Color.Grey));
        // Size 0 is raised to 1 and null text counts as empty; the quad's material -1 is likewise
        // raised to 0.
        Assert.Equal("<size=1></size>", Markup.Size(0).ToString(null));
        Assert.Equal(
            "<quad material=0 size=8 x=0.5 y=0 width=1 height=12.25></quad>",
            Markup.Quad(-1, 8, 0.5f, 0, 1, 12.25f).ToString(""));
    }

    /// <summary>
    /// Groups of three digits are dropped without rounding while enough digits remain: 1234567
    /// becomes 1,234 K, and 123456789 can lose two groups. Keeping 5 acts like keeping 3. Beyond Y
    /// the units combine, so 27 dropped digits give KY.
    /// </summary>
    [Theory]
    [InlineData("1234", true, 3, "1,234 ")]
    [InlineData("1234567", true, 3, "1,234 K")]
    [InlineData("12345678", false, 3, "12345 K")]
    [InlineData("123456789", true, 3, "123 M")]
    [InlineData("1234567", true, 5, "1,234 K")]
    [InlineData("123000000000000000000000000000", true, 3, "123 KY")]
    public void Long_numbers_lose_whole_groups(string digits, bool split, int kept, string text) =>
        Assert.Equal(text, BigNumber.Formart(digits, split, kept));
}
