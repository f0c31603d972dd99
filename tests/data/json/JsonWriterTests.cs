/*
 * Checks what the JSON writer spells out, how it lays out indented text and which call sequences
 * it refuses. Play turns a short string of symbols into writer calls, so one test case can
 * describe a whole sequence. Scalars and layout are reached through JArray and JToken instead, and
 * the last test covers the text-only helpers that spread JSON over lines and pull it together
 * again.
 */
using Vantor.Data.Json;

namespace Brakmor.Tests.Json;

public class JsonWriterTests
{
    /// <summary>Makes one call for each character: a bracket, 'n' for a name or 'v' for a value.</summary>
    static JsonWriter Play(string calls, JsonWriter writer)
    {
        foreach (char call in calls)
        {
            Action act = call switch
            {
                '{' => writer.WriteObjectStart,
                '}' => writer.WriteObjectEnd,
                '[' => writer.WriteArrayStart,
                ']' => writer.WriteArrayEnd,
                'n' => () => writer.WritePropertyName("n"),
                _ => () => writer.Write(1),
            };
            // Runs the chosen call at once, so a refused call throws before later symbols are
            // played.
            act();
        }
        return writer;
    }

    [Theory]
    [InlineData(100f, "100.0")]
    [InlineData(123.456789f, "123.4568")]
    [InlineData(1e7f, "1E+07")]
    [InlineData(0.1, "0.1")]
    [InlineData(1.0 / 3, "0.333333333333333")]
    [InlineData(1e20, "1E+20")]
    [InlineData(0.0001, "0.0001")]
    [InlineData(0.00001, "1E-05")]
    [InlineData("\té/\"\\\u007f", "\"\\t\\u00E9/\\\"\\\\\\u007F\"")]
    public void Scalars_have_one_spelling_in_any_culture(object value, string expected)
    {
        using Locale locale = Locale.DecimalComma();
        // A bare scalar is refused at the top level, as the "v" case below shows, so the value is
        // wrapped in an array and the brackets are added to the expectation.
        Assert.Equal($"[{expected}]", new JArray(new[] { value }).ToString());
    }

    [Fact]
    public void A_number_that_json_cannot_hold_is_refused() =>
        Assert.Throws<JsonException>(() => new JArray { float.NaN }.ToString());

    /// <summary>
    /// Padding looks only backwards: "a" gets none because it comes first, while "c" gets three
    /// spaces to match the four letters of "long". An empty object still takes two lines.
    /// </summary>
    [Fact]
    public void Indented_text_pads_names_to_the_longest_so_far() => Assert.Equal(
        "{\n\t\"a\" : 1,\n\t\"long\" : [\n\t\t1,\n\t\t2\n\t],\n\t\"c\"    : {\n\t}\n}",
        JToken.Parse("""{"a":1,"long":[1,2],"c":{}}""")!.ToFormatString());

    /// <summary>
    /// In each case only the last symbol is illegal, so the message belongs to that call. "{["
    /// fails because an object needs a name before a nested container.
    /// </summary>
    [Theory]
    [InlineData("{}[", "A complete JSON symbol has already been written")]
    [InlineData("{]", "Can't close an array here")]
    [InlineData("{n}", "Can't close an object here")]
    [InlineData("{[", "Expected a property")]
    [InlineData("[n", "Can't add a property here")]
    [InlineData("{nn", "Can't add a property here")]
    [InlineData("{v", "Can't add a value here")]
    [InlineData("v", "Can't add a value here")]
    public void Calls_that_do_not_form_json_are_refused_unless_validation_is_off(string calls, string message)
    {
        Assert.Equal(message, Assert.Throws<JsonException>(() => Play(calls, new JsonWriter())).Message);
        // Has no assertion of its own: the same calls pass simply by not throwing.
        Play(calls, new JsonWriter { Validate = false });
    }

    [Fact]
    public void Reset_midway_leaves_no_indentation_behind()
    {
        // Leaves three containers open. The expected text then has one level of two tabs, so Reset
        // must bring the depth back to zero yet keep PrettyPrint and IndentValue.
        JsonWriter writer = Play("[[{", new JsonWriter { PrettyPrint = true, IndentValue = 2 });

        writer.Reset();

        Assert.Equal("[\n\t\t1\n]", Play("[v]", writer).ToString());
    }

    /// <summary>
    /// Strings hold the symbols that drive the layout. In the last case the value is an escaped
    /// backslash, so the quote after it does close the string, whereas the quote in the case before
    /// is itself escaped.
    /// </summary>
    [Theory]
    [InlineData("[1,2]", "[1,2]")]
    [InlineData("""{"a":"1","b":{"c":"2"}}""", "{\n\t\"a\":\"1\",\n\t\"b\":{\n\t\t\"c\":\"2\"\n\t}\n}")]
    [InlineData("""{"a b":"{\",} "}""", "{\n\t\"a b\":\"{\\\",} \"\n}")]
    [InlineData("""{"a":"\\","b":"x, }"}""", "{\n\t\"a\":\"\\\\\",\n\t\"b\":\"x, }\"\n}")]
    public void Format_and_merge_undo_each_other_and_leave_strings_alone(string compact, string spread)
    {
        Assert.Equal(spread, JsonUtil.Format(compact));
        Assert.Equal(compact, JsonUtil.MergeOneLine(spread));
    }
}
