/*
 * Runs the JSON parser, the writer, the mapper and the layout passes over randomly damaged text.
 * DamagedTexts starts from a fixed seed on each call, so the tests see the same sequence and a
 * failure can be repeated. System.Text.Json serves as the judge of what is strict JSON. Errors
 * must be of the permitted types, and what still parses must survive being written and read again.
 */
using Vantor.Data.Json;

namespace Brakmor.Tests.Json;

/// <summary>Feeds every entry point the same few thousand damaged copies of one sound text.</summary>
public class DamagedJsonTests
{
    const int Rounds = 4000;
    /// <summary>
    /// The keys a to e match the fields of Target, so the mapper works on real members when it
    /// meets the damage.
    /// </summary>
    const string Sound = """{"a":[1,-2.5e3,0],"b":{"k":"x\n\u0041\\","l":null},"c":true,"d":[{"a":[],"e":7},{}]}""";

    /// <summary>
    /// Besides single characters there are numbers at or past the limits of common types, such as
    /// 1e40 for float and 1e999 for double, and 600 open brackets for deep nesting.
    /// </summary>
    static readonly string[] Noise =
    [
        .. "{}[],:\"'\\/*-+.eE019tu \n\0\ud800".Select(character => character.ToString()),
        "", "null", "/*", "//", "\\u", "1e999", "1e40", "4294967296", "18446744073709551615", "[]", "{}", "\"k\"",
        new string('9', 400), new string('[', 600),
    ];

    static IEnumerable<string> DamagedTexts()
    {
        var random = new Random(8);
        for (int round = 0; round < Rounds; round++)
        {
            string text = Sound;
            // Makes one or two hits. Each replaces zero to two characters with a piece of noise,
            // so a length of zero is a pure insertion. Positions start at 1, which keeps the
            // opening brace.
            for (int hits = random.Next(1, 3); hits > 0; hits--)
            {
                int at = random.Next(1, text.Length);
                int end = Math.Min(text.Length, at + random.Next(3));
                text = text[..at] + Noise[random.Next(Noise.Length)] + text[end..] + " ";
            }
            // About one text in ten is also cut off at a random place, possibly down to nothing.
            yield return random.Next(10) == 0 ? text[..random.Next(text.Length)] : text;
        }
    }

    static bool IsStrictJson(string text) =>
        Record.Exception(() => System.Text.Json.JsonDocument.Parse(text).Dispose()) == null;

    [Fact]
    public void The_tree_raises_only_its_own_error_and_refuses_strict_json_only_for_a_number_too_large()
    {
        foreach (string text in DamagedTexts())
        {
            if (Record.Exception(() => JToken.Parse(text)) is not { } error)
                continue;
            // Strict JSON may be refused only when a number does not fit; with another error the
            // text itself must be invalid.
            bool tooLarge = error is JInvalidTypeException || error.Message.EndsWith("out of range");
            Assert.True(error is JsonException && (tooLarge || !IsStrictJson(text)), text);
        }
    }

    [Fact]
    public void What_still_parses_is_written_as_strict_json_that_every_layout_keeps()
    {
        JToken[] trees = [.. DamagedTexts().Select(text => JToken.OptParse(text, null)).OfType<JToken>()];

        // Between 80 and 2000 of the 4000 texts must still parse. With almost none left, the loop
        // below would prove little.
        Assert.InRange(trees.Length, Rounds / 50, Rounds / 2);
        foreach (JToken tree in trees)
        {
            string compact = tree.ToString();
            Assert.True(IsStrictJson(compact), compact);
            Assert.Equal(tree.Count, JToken.Parse(compact)!.Count);
            // Folding the indented form back must give the compact text exactly, whether the
            // layout came from the tree or from the text.
            Assert.Equal(compact, JsonUtil.MergeOneLine(tree.ToFormatString()));
            Assert.Equal(compact, JsonUtil.MergeOneLine(JsonUtil.Format(compact)));
        }
    }

    [Fact]
    public void The_mapper_raises_only_its_own_error_or_one_of_conversion_and_the_layout_passes_never_raise()
    {
        foreach (string text in DamagedTexts())
        {
            // There is no assertion here; an exception would fail the test.
            JsonUtil.MergeOneLine(JsonUtil.Format(text));

            // A missing constructor is an object in a string's place; a bad argument is a repeated key.
            Exception? error = Record.Exception(() => JsonUtil.ToObject<Target>(text));
            Assert.True(
                error is null or JsonException or OverflowException or MissingMethodException or ArgumentException,
                $"{text}: {error}");
        }
    }

    /// <summary>
    /// Mixes a list, a dictionary, a flag, an array of its own type and a nullable byte, so that
    /// damage reaches different conversions.
    /// </summary>
    public class Target
    {
        public List<double>? a;
        public Dictionary<string, string>? b;
        public bool c;
        public Target[]? d;
        public byte? e;
    }
}
