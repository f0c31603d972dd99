/*
 * Pulls tokens from short literal texts through the JSON reader and compares them, or the error
 * message, with what is expected. Most tests go through ReadAll, which drains a reader and so also
 * brings out errors that lie deep in the text. The last test leaves the token level and feeds
 * hostile nesting to the tree parser and the object mapper.
 */
using Vantor.Data.Json;

namespace Brakmor.Tests.Json;

public class JsonReaderTests
{
    const string Unfinished = "Input doesn't evaluate to proper JSON text";

    /// <summary>
    /// Calls Read until it returns false, so malformed text throws from inside the loop. The outer
    /// brackets are tokens too, which is why callers slice with [1..^1].
    /// </summary>
    static List<(JsonToken, object?)> ReadAll(JsonReader reader)
    {
        var tokens = new List<(JsonToken, object?)>();
        while (reader.Read())
            tokens.Add((reader.Token, reader.Value));
        return tokens;
    }

    [Fact]
    public void A_number_takes_the_narrowest_kind_that_holds_it_in_any_culture()
    {
        using Locale locale = Locale.DecimalComma();
        // Each number steps past a limit: 3000000000 exceeds int.MaxValue (2147483647) and becomes
        // Long, ulong.MaxValue still counts as Long but carries a ulong, and 1e40 exceeds float's
        // range of about 3.4e38.
        var reader = new JsonReader("[-1, 2.5, 3.0, 1e40, 3000000000, 18446744073709551615, 100000000000000000000]");

        Assert.Equal(
            [
                (JsonToken.Int, -1), (JsonToken.Float, 2.5f), (JsonToken.Float, 3f), (JsonToken.Double, 1e40),
                (JsonToken.Long, 3000000000L), (JsonToken.Long, ulong.MaxValue), (JsonToken.Double, 1e20),
            ],
            ReadAll(reader)[1..^1]);
    }

    [Fact]
    public void Comments_and_single_quotes_are_read_unless_switched_off()
    {
        const string Text = "{'a': /* c **/ 'x\"\\'\\u00e9\\/' // end\n}";

        Assert.Equal(
            [(JsonToken.PropertyName, "a"), (JsonToken.String, "x\"'é/")], ReadAll(new JsonReader(Text))[1..^1]);
        Assert.Contains("'/'", Assert.Throws<JsonException>(() => ReadAll(new(Text) { AllowComments = false })).Message);
        Assert.Throws<JsonException>(() => ReadAll(new(Text) { AllowSingleQuotedStrings = false }));
    }

    /// <summary>
    /// Structural tokens are reported by character code: 125 is a closing brace, 93 a closing
    /// bracket and 34 a double quote, even where the text has a single-quoted string.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1,}", "Invalid token '125' in input string")]
    [InlineData("[1,]", "Invalid token '93' in input string")]
    [InlineData("[1}", "Invalid token '125' in input string")]
    [InlineData("{\"a\" 'b'}", "Invalid token '34' in input string")]
    [InlineData("{null:1}", "Invalid token 'Null' in input string")]
    [InlineData("5", "Invalid token 'Number' in input string")]
    [InlineData("[01]", "Invalid character '1' in input string")]
    [InlineData("[1.]", "Invalid character ']' in input string")]
    [InlineData("[True]", "Invalid character 'T' in input string")]
    [InlineData("[\"\\u12g4\"]", "Invalid character 'g' in input string")]
    [InlineData("[1e999]", "Number '1e999' is out of range")]
    [InlineData("[1", Unfinished)]
    [InlineData("{\"a", Unfinished)]
    public void Malformed_text_is_named_in_the_error(string text, string message) =>
        Assert.Equal(message, Assert.Throws<JsonException>(() => ReadAll(new JsonReader(text))).Message);

    [Fact]
    public void One_top_level_value_may_follow_another()
    {
        // EndOfJson turns true at each closing token, not at the end of the text, so the four
        // tokens give false, true, false, true.
        var reader = new JsonReader("[] {} ");
        var ends = new List<bool>();
        while (reader.Read())
            ends.Add(reader.EndOfJson);

        Assert.Equal([false, true, false, true], ends);
        Assert.True(reader.EndOfInput);
    }

    [Fact]
    public void Endless_nesting_raises_rather_than_overflowing_the_stack()
    {
        // A stack overflow would end the whole test process and could not be caught, so the depth
        // must be refused with an exception.
        string deep = new('[', 200_000);

        Assert.Throws<JsonException>(() => JToken.Parse(deep));
        Assert.Throws<JsonException>(() => JsonMapper.ToObject<Nest>(deep));
    }

    /// <summary>
    /// A list whose elements are lists of its own type, so the mapper finds a matching type at any
    /// depth.
    /// </summary>
    sealed class Nest : List<Nest>;
}
