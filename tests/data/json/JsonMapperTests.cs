/*
 * Checks how JsonMapper and JsonUtil turn C# values into JSON and back. RoundTrip covers both
 * directions with one value, and ImportError returns the message of a refused import. Registered
 * exporters and importers are static and outlive a test, so Dispose removes them; a converter for
 * Point left behind could change the results of other tests.
 */
using Vantor.Data.Json;

namespace Brakmor.Tests.Json;

public sealed class JsonMapperTests : IDisposable
{
    public enum Colour { Red, Green }

    public enum Wide : long { All = -1 }

    public void Dispose()
    {
        JsonMapper.UnregisterExporters();
        JsonMapper.UnregisterImporters();
    }

    static void RoundTrip<T>(T value, string json)
    {
        // The value is wrapped in an array because a lone scalar cannot be exported.
        Assert.Equal($"[{json}]", JsonUtil.ToJson(new[] { value }));
        Assert.Equal(value, Assert.Single(JsonUtil.ToObject<List<T>>($"[{json}]")!));
    }

    static string ImportError<T>(string json) => Assert.Throws<JsonException>(() => JsonUtil.ToObject<T>(json)).Message;

    [Fact]
    public void What_is_exported_imports_again_unchanged()
    {
        using Locale locale = Locale.DecimalComma();

        // The locale in force has a decimal comma, yet numbers and dates must come out the same as
        // anywhere.
        RoundTrip((short)-7, "-7");
        RoundTrip(uint.MaxValue, "4294967295");
        RoundTrip(5000000000UL, "5000000000");
        RoundTrip(0.123456789012345, "0.123456789012345");
        RoundTrip(double.MaxValue, "1.7976931348623157E+308");
        RoundTrip(1234567890.123456789m, "1234567890.123456789");
        RoundTrip(decimal.MaxValue, "79228162514264337593543950335");
        RoundTrip('x', "\"x\"");
        // The month comes first and the text ends at whole seconds, so a time with a fraction
        // would not come back equal.
        RoundTrip(new DateTime(2020, 3, 4, 15, 6, 7), "\"03/04/2020 15:06:07\"");
        RoundTrip(Colour.Green, "1");
        // The value -1 is written as the unsigned number with the same 64 bits and must come back
        // as -1.
        RoundTrip(Wide.All, "18446744073709551615");
        RoundTrip<int?[]>([1, null], "[1,null]");
        // Enum keys are written by name, although enum values are written as numbers.
        RoundTrip(new Dictionary<Colour, int> { [Colour.Red] = 1 }, """{"Red":1}""");
        RoundTrip(new Dictionary<float, bool> { [1.5f] = true }, """{"1.5":true}""");
        // "Count" must be taken as a key here, not as the dictionary's own property of that name.
        RoundTrip(new Dictionary<string, int> { ["Count"] = 3, [""] = 4 }, """{"Count":3,"":4}""");
        RoundTrip(new Point { X = 2 }, """{"X":2}""");
    }

    /// <summary>
    /// Constants and static fields are written too. Secret is left out by its attribute and
    /// WriteOnly because it has no getter. A whole float keeps its ".0".
    /// </summary>
    [Fact]
    public void Properties_come_before_fields_each_in_declaration_order_and_ignored_members_stay_out() =>
        Assert.Equal(
            """{"b":null,"c":2.0,"Twice":[1,1],"a":1,"Version":3,"Shared":4,"d":5}""", JsonUtil.ToJson(new Sample()));

    [Fact]
    public void Import_passes_over_unknown_ignored_constant_and_read_only_members()
    {
        const string Json = """{"extra":{"a":[1,2]},"Secret":5,"Version":9,"Twice":[0],"c":3,"a":2}""";
        // Unknown names are skipped by default; switched off, the first one, "extra", raises.
        var strict = new JsonReader(Json) { SkipNonMembers = false };

        Sample sample = JsonUtil.ToObject<Sample>(Json)!;

        Assert.Equal((2, 3f, 0), (sample.a, sample.c, sample.Secret));
        Assert.Equal(
            $"The type {typeof(Sample)} doesn't have the property 'extra'",
            Assert.Throws<JsonException>(() => JsonMapper.ToObject<Sample>(strict)).Message);
    }

    [Fact]
    public void A_value_that_does_not_fit_its_target_is_refused()
    {
        Assert.Equal("Can't assign null to an Instance of type System.Int32", ImportError<int[]>("[null]"));
        Assert.Equal("Can't assign value '1.5' (type System.Single) to type System.Int32", ImportError<int[]>("[1.5]"));
        Assert.Equal($"Type {typeof(Sample)} can't act as an array", ImportError<Sample>("[1]"));
        // 3000000000 is beyond the int maximum of 2147483647, so it is read as a long and not
        // narrowed.
        Assert.Equal(
            "Can't assign value '3000000000' (type System.Int64) to type System.Int32",
            ImportError<int[]>("[3000000000]"));
        // List has a settable Capacity. Were the object accepted, the text could make the list
        // reserve room for two billion longs.
        Assert.EndsWith("can't act as an object", ImportError<List<long>>("""{"Capacity":2000000000}"""));
        // 256 is a valid int, so the failure comes from the conversion to byte and is no
        // JsonException.
        Assert.Throws<OverflowException>(() => JsonUtil.ToObject<byte[]>("[256]"));
    }

    [Fact]
    public void Null_lone_scalars_and_endless_graphs_cannot_be_exported()
    {
        Assert.Throws<ArgumentNullException>("obj", () => JsonMapper.ToJson(null!, false));
        Assert.Throws<JsonException>(() => JsonUtil.ToJson(5));
        Assert.Equal(
            $"Max allowed object depth reached while trying to export from type {typeof(Endless)}",
            Assert.Throws<JsonException>(() => JsonUtil.ToJson(new Endless())).Message);
    }

    [Fact]
    public void Registered_converters_go_before_members_and_implicit_conversions()
    {
        JsonMapper.RegisterExporter<Point>((point, writer) => writer.Write(point.X * 10));
        JsonMapper.RegisterImporter<int, Point>(number => new Point { X = number / 10 });
        // The exporter multiplies and the importer divides, so X = 2 travels as 20 and comes back
        // as 2.
        RoundTrip(new Point { X = 2 }, "20");

        JsonMapper.UnregisterImporters();

        // Without the importer the implicit conversion takes over and keeps 20 undivided, which
        // shows that the importer had gone first.
        Assert.Equal(20, JsonUtil.ToObject<Point[]>("[20]")![0].X);
    }

    public record struct Point(int X)
    {
        public static implicit operator Point(int x) => new(x);
    }

    /// <summary>
    /// The order and the starting values of these members make up the expected export text, so
    /// changing either changes that test.
    /// </summary>
    public class Sample
    {
        public int a = 1;
        [JsonIgnore] public int Secret;
        public const int Version = 3;
        public static int Shared = 4;
        public int d = 5;

        public string? b { get; set; }
        public float c { get; set; } = 2;
        public int[] Twice => [a, a];
        public int WriteOnly { set => a = value; }
    }

    public class Endless
    {
        /// <summary>
        /// Returns a new object each time, so no instance repeats and only the depth limit can end
        /// the export.
        /// </summary>
        public static Endless Next => new();
    }
}
