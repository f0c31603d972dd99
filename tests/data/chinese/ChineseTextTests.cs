/*
 * Checks the wording of money amounts and the spelling of Chinese characters against fixed
 * examples.
 */
using System.Globalization;
using Vantor.Local.Chinese;

namespace Brakmor.Tests.Chinese;

public class ChineseTextTests
{
    /// <summary>
    /// A gap inside the number is written as a single 零, as in 1005. An amount below half a
    /// hundredth gives 零元, and amounts too large give a message instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("10.05", "壹拾元零伍分")]
    [InlineData("1005", "壹仟零伍元")]
    [InlineData("0.5", "伍角")]
    [InlineData("0.004", "零元")]
    [InlineData("-12.3", "负壹拾贰元叁角")]
    [InlineData("20000.3", "贰万元叁角")]
    [InlineData("100000001", "壹亿零壹元")]
    [InlineData("100010000", "壹亿零壹万元")]
    [InlineData("12345678912.34", "壹佰贰拾叁亿肆仟伍佰陆拾柒万捌仟玖佰壹拾贰元叁角肆分")]
    [InlineData("10000000000000000", "壹亿亿元")]
    [InlineData("-92233720368547758.08", "金额超出范围")]
    [InlineData("79228162514264337593543950335", "金额超出范围")]
    public void Money_is_written_in_capital_numerals_the_same_every_time(string amount, string text)
    {
        var money = new ChineseMoney(decimal.Parse(amount, CultureInfo.InvariantCulture));
        // The second call shows that writing the amount does not alter the object.
        Assert.Equal((text, text), (money.ToString(), money.ToString()));
    }

    /// <summary>
    /// Characters that cannot be spelled stay as they are in the pinyin and become question marks
    /// among the initials. The emoji is a surrogate pair but yields one mark, so four characters
    /// give four.
    /// </summary>
    [Theory]
    [InlineData("中国abc", "ZhongGuoabc", "ZGabc")]
    [InlineData("啊阿埃学女座", "AAAiXueNvZuo", "AAAXNZ")]
    [InlineData("深圳，", "ShenZhen，", "S??")]
    [InlineData("亍", "Zuo", "?")]
    [InlineData("國盃€😀", "國盃€😀", "????")]
    public void Characters_are_spelled_by_their_place_in_the_character_set(string text, string pinyin, string initials) =>
        Assert.Equal((pinyin, initials), (ChineseSpellUtil.ConvertToPinyin(text), ChineseSpellUtil.GetFirstLetter(text)));

    [Fact]
    public void The_syllable_table_ascends_as_its_search_needs()
    {
        int[] codes = ChineseSpellUtil.PinYinCodeValue;

        // The sorted copy without repeats equals the table only if the codes rise strictly; a
        // repeated code would make the copy shorter.
        Assert.Equal(codes.Distinct().Order(), codes);
        Assert.Equal((396, -20319, -15681, -10254), (codes.Length, codes[0], codes[176], codes[^1]));
    }
}
