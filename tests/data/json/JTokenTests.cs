/*
 * Pins down how JToken trees are read, converted, compared and written. Many tests share the field
 * tree; xUnit creates the class anew for each test, so one may change it freely. A missing name
 * gives a None token instead of null, so lookups can be chained. On the wrong kind, As raises
 * while Opt falls back to a default.
 */
using Vantor.Data.Json;

namespace Brakmor.Tests.Json;

public class JTokenTests
{
    readonly JObject tree = JObject.Parse("""{"n":-2.75,"s":"1.5","t":" TRUE ","a":{"b":[7,4294967297]},"3":null}""")!;

    /// <summary>
    /// The last row is an object, but its number is too large to parse, so it gives an empty object
    /// as well.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("{")]
    [InlineData("""{"a":18446744073709551615}""")]
    public void OptParse_gives_an_empty_object_for_anything_but_an_object(string? text) =>
        Assert.Empty(JObject.OptParse(text));

    /// <summary>
    /// The second "a" changes the value but not the position, and reading stops at the closing
    /// brace.
    /// </summary>
    [Fact]
    public void A_repeated_name_keeps_its_first_place_and_last_value_and_trailing_text_is_ignored() =>
        Assert.Equal("""{"a":2,"b":3}""", JObject.Parse("""{"a":1,"b":3,"a":2} ???""")!.ToString());

    [Fact]
    public void For_another_kind_As_raises_Get_gives_nothing_and_Opt_the_default()
    {
        Assert.Equal(
            "Try to do AsString() on Number token! (name=\"n\")",
            Assert.Throws<JInvalidTypeException>(tree["n"].AsString).Message);
        Assert.Equal(
            "Try to do AsInt() on None token! (name=\"code\")",
            Assert.Throws<JInvalidTypeException>(() => (int)tree["code"]).Message);
        // The nullable cast does not read numbers out of strings, so "1.5" gives null here,
        // whereas OptFloat accepts it.
        Assert.Null((float?)tree["s"]);
        Assert.Equal(9, tree["a"].OptInt(9));
        Assert.Equal("", tree["code"].OptString());
        Assert.Empty(tree["n"].OptObject());
    }

    [Fact]
    public void Numbers_convert_among_themselves_and_Opt_reads_them_out_of_strings()
    {
        using Locale locale = Locale.DecimalComma();

        // The fraction is cut off towards zero, not rounded: -2.75 gives -2.
        Assert.Equal(-2, tree["n"].AsInt());
        // 4294967297 is 2^32 + 1, and only the low 32 bits remain, which gives 1.
        Assert.Equal(1, tree.Get("a.b.1").AsInt());
        Assert.Equal(1.5f, tree["s"].OptFloat(0));
        // The decimal comma of the locale applies here, while "1.5" with a point is still read as
        // 1.5 above.
        Assert.Equal(1234.5, new JString("1.234,5").OptDouble(0));
        // "1.5" is no whole number, so the default is returned instead of a truncated 1.
        Assert.Equal(4, tree["s"].OptInt(4));
        Assert.True(tree["t"].OptBool(false));
    }

    [Fact]
    public void Paths_and_indexers_reach_through_objects_and_arrays()
    {
        Assert.Equal(7, (int)tree.Get("a.b.0"));
        // On an object the number 3 is looked up as the name "3", whose value is null.
        Assert.True(tree[3].IsNull);
        // A number has no members, so x gives a None token. The further step y returns None still
        // named x, which tells where the path broke.
        Assert.True(tree.Get("n.x.y") is JNone { Name: "x" });
        Assert.Contains("Get[string]", Assert.Throws<JInvalidTypeException>(() => tree.Get("a.b.x")).Message);
        Assert.Equal(
            "Index 2 out of array range! (count=2,name=\"b\")",
            Assert.Throws<JIndexOutOfRangeException>(() => tree.Get("a.b.2")).Message);
    }

    [Fact]
    public void Scalars_compare_by_class_and_value_and_collections_by_identity()
    {
        var array = new JArray { 1L, 1, (int?)null, new JArray() };

        // The long 1 at index 0 does not match the int 1, because the class of the token counts
        // too.
        Assert.Equal(1, array.IndexOf(1));
        Assert.True(array[2] == new JNull());
        Assert.True(array[2] != new JNone());
        // The array does hold an empty array, but another instance, so nothing is removed.
        Assert.False(array.Remove(new JArray()));
    }

    [Fact]
    public void A_token_held_under_two_names_is_written_under_both()
    {
        JToken shared = 1;
        // One token stands under both keys, so the names written must come from the object's keys.
        Assert.Equal("""{"a":1,"b":1}""", new JObject { ["a"] = shared, ["b"] = shared }.ToString());
    }

    [Fact]
    public void Create_takes_sequences_and_refuses_other_number_types()
    {
        Assert.Equal("""[1,"x",null,[true]]""", JToken.Create(new object?[] { 1, "x", null, new[] { true } }).ToString());
        // int and long are accepted, but a short is not widened.
        Assert.Equal(
            "Can not cast from System.Int16 to Vantor.Data.Json.JToken!",
            Assert.Throws<JInvalidTypeException>(() => JToken.Create((short)1)).Message);
    }

    [Fact]
    public void A_collection_that_holds_itself_raises_rather_than_overflowing_the_stack()
    {
        var list = new List<object>();
        list.Add(list);
        tree["self"] = tree;

        // A stack overflow cannot be caught and would end the whole test run, so the cycle has to
        // surface as an exception.
        Assert.Throws<JsonException>(() => JToken.Create(list));
        Assert.Throws<JsonException>(tree.ToString);
    }
}
