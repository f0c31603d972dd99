using System.Text;

namespace Vantor.Local.Chinese;

/// <summary>Spells Chinese characters in pinyin, by where they stand in the GB2312 character set.</summary>
public static class ChineseSpellUtil
{
    const int FirstLevelStart = 0xB0A1;
    const int FirstLevelEnd = 0xD7F9;
    const int LowestByte = 0xA1;
    const int CodeOffset = 65536;

    static readonly Encoding CodePage = CodePagesEncodingProvider.Instance.GetEncoding(
        936, EncoderFallback.ReplacementFallback, DecoderFallback.ReplacementFallback)!;

    /// <summary>The code of each syllable's first character less 65536, ascending.</summary>
    public static readonly int[] PinYinCodeValue;

    public static readonly string[] PinYinName;

    static ChineseSpellUtil()
    {
        string[] entries = PinyinTable.FirstCharacters.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        PinYinCodeValue = [.. entries.Select(entry => CodeOf(entry[..1]) - CodeOffset)];
        PinYinName = [.. entries.Select(entry => entry[1..])];
    }

    /// <summary>
    /// Replaces each Chinese character of GB2312 by its capitalised syllable, and keeps all else. Nearly all of the
    /// second level, which lies after the last syllable's start, reads "Zuo".
    /// </summary>
    public static string ConvertToPinyin(string str) => string.Concat(str.Select(Spell));

    /// <summary>Gives the initial of each first-level character, keeps ASCII, and gives "?" for the rest.</summary>
    public static string GetFirstLetter(string str) => string.Concat(str.EnumerateRunes().Select(InitialOf));

    static string Spell(char character)
    {
        int code = character is >= '\u4E00' and <= '\u9FA5' ? CodeOf(character.ToString()) : 0;
        return code < FirstLevelStart ? character.ToString() : PinyinTable.SecondLevel(character) ?? SyllableAt(code);
    }

    static char InitialOf(Rune character)
    {
        if (character.IsAscii)
            return (char)character.Value;
        int code = CodeOf(character.ToString());
        return code is >= FirstLevelStart and <= FirstLevelEnd ? SyllableAt(code)[0] : '?';
    }

    static string SyllableAt(int code)
    {
        int found = Array.BinarySearch(PinYinCodeValue, code - CodeOffset);
        return PinYinName[found >= 0 ? found : ~found - 1];
    }

    /// <summary>0 outside GB2312; the code page also has codes with lower bytes, in no useful order.</summary>
    static int CodeOf(string character) =>
        CodePage.GetBytes(character) is [>= LowestByte and var high, >= LowestByte and var low] ? high << 8 | low : 0;
}
