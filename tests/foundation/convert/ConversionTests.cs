/*
 * Checks string and number conversion, enum parsing, and the byte, digest and MD5 helpers against
 * fixed expected values. The tests share no state, but the first one swaps the thread's culture
 * for the length of one call and the last one needs a real file on disk.
 */
using System.Globalization;
using Vantor.Security;
using Vantor.Util;

namespace Brakmor.Tests.Conversion;

public class ConversionTests
{
    [Theory]
    [InlineData(" 12 ", 12)]
    [InlineData("12.5", 0)]
    [InlineData(null, 0)]
    [InlineData(2.5, 2)]
    [InlineData("1.5", 1.5f)]
    [InlineData("1,5", 15f)]
    [InlineData("TRUE", true)]
    [InlineData("1", false)]
    [InlineData(1 / 3f, "0.3333333")]
    [InlineData(0.1 + 0.2, "0.3")]
    [InlineData(0.00001f, "1E-05")]
    public void CastType_ignores_the_language_and_gives_the_default_on_failure<T>(object? value, T expected)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        // A comma as decimal separator exposes any use of the current culture: "1,5" would then
        // become 1.5, whereas the expected 15 treats the comma as a group separator.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        T? converted = value.CastType<T>();
        // Put back before the assertion, so that a failed comparison does not leave the comma
        // culture behind.
        CultureInfo.CurrentCulture = before;

        Assert.Equal(expected, converted);
    }

    [Theory]
    [InlineData("Friday", true)]
    [InlineData("friday", false)]
    [InlineData("5", false)]
    public void Only_the_exact_name_of_a_member_parses(string text, bool parses)
    {
        DayOfWeek day = DayOfWeek.Monday;

        // Tuple items are evaluated left to right, so day is read after TryParse has written to
        // it. It starts as Monday, which shows that a failed parse resets it to the default,
        // Sunday. Friday has the value 5, yet "5" is refused.
        Assert.Equal((parses, parses ? DayOfWeek.Friday : default), (day.TryParse(text, ref day), day));
    }

    [Fact]
    public void Bytes_give_their_text_bits_and_digests()
    {
        byte ten = 10;
        byte[] bytes = [ten, 255];
        string[] digests = ["", "SHA-1", "md5", "SHA256", "System.Security.Cryptography.SHA384", "HMACSHA256", "unknown"];

        Assert.Equal(("0AFF", "0A FF ", "0A-FF"), (bytes.ToHex(), bytes.ToHexWithSpace(), bytes.ToString(0)));
        // Arguments are bit positions, starting from 10 = 0b1010. Position 8 lies outside a byte
        // and changes nothing, 32 wraps round to position 0 and gives 11, clearing position 1
        // leaves 8, and flipping position 7 adds 128.
        Assert.Equal((10, 11, 8, 138), (ten.SetBit(8), ten.SetBit(32), ten.ClearBit(1), ten.ReverseBit(7)));
        Assert.Equal([20, 20, 16, 32, 48, null, null], digests.Select(name => bytes.Hash(name)?.Length));
    }

    [Fact]
    public void Digests_of_texts_and_of_a_file_that_others_are_reading()
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder.PathOf("a"), "abc");
        // Read-only, and held open by the reader below, so hashing has to succeed with read access
        // alone.
        File.SetAttributes(folder.PathOf("a"), FileAttributes.ReadOnly);
        using FileStream reader = File.OpenRead(folder.PathOf("a"));

        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", MD5Util.GetMD5("abc"));
        Assert.Equal(MD5Util.GetMD5("abc"), MD5Util.GetMD5FormFile(folder.PathOf("a")));
        Assert.Equal(("nvtbr8", "lu4sp7"), (MD5Util.GetShortMd5("abc"), MD5Util.GetShortMd5("")));
        // Windows refuses to delete a read-only file, so the attribute is lifted before the folder
        // is disposed.
        File.SetAttributes(folder.PathOf("a"), FileAttributes.Normal);
    }
}
