/*
 * Checks the dictionary extensions on a generic Dictionary and on an untyped Hashtable side by
 * side, since the two go through separate overloads. The cases cover lookups with nulls, merging,
 * filtered walks and searches, and the kind of entry an untyped walk hands out.
 */
using System.Collections;
using Vantor.Util;

namespace Brakmor.Tests.Collections;

public class DictionaryExtensionTests
{
    [Fact]
    public void A_stored_null_is_a_value_except_to_the_untyped_GetOrAdd()
    {
        var typed = new Dictionary<string, string?> { ["k"] = null };
        var untyped = new Hashtable { ["k"] = null };

        // The key exists, so its null is returned and the fallback "x" is not used.
        Assert.All([typed.GetValue("k", "x"), typed.GetOrAdd("k", "x"), untyped.GetValue("k", "x")], Assert.Null);
        // A null key gives the fallback, where the indexer of either collection would throw.
        Assert.Equal(("x", "x"), (typed.GetValue(null, "x"), untyped.GetValue(null, "x")));
        // The tuple is evaluated from left to right, so the second read shows that GetOrAdd also
        // stored "x" over the null.
        Assert.Equal(("x", "x"), (untyped.GetOrAdd("k", "x"), untyped["k"]));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Merging_replaces_only_when_asked(bool replace, int kept)
    {
        var incoming = new Dictionary<string, int> { ["old"] = 2, ["new"] = 3 };

        IDictionary<string, int> typed = new Dictionary<string, int> { ["old"] = 1 }.AddRange(incoming, replace);
        IDictionary untyped = new Hashtable { ["old"] = 1 }.AddRange(incoming, replace);

        // The clashing key "old" keeps 1 or takes 2 depending on replace; "new" is added in both
        // cases.
        Assert.Equal((kept, 3), (typed["old"], typed["new"]));
        Assert.Equal<(object?, object?)>((kept, 3), (untyped["old"], untyped["new"]));
    }

    [Fact]
    public void Selectors_see_keys_and_values()
    {
        var typed = new Dictionary<string, int> { ["a"] = 1, ["b"] = 2, ["c"] = 3 };
        var untyped = new Hashtable(typed);
        string seen = "";

        typed.ForEach((_, value) => value > 1, (key, _) => seen += key);
        // A Hashtable promises no order, so the filter lets a single entry through to keep the
        // string predictable.
        untyped.ForEach(entry => entry is DictionaryEntry { Value: 1 }, entry => seen += ((DictionaryEntry)entry).Key);

        Assert.Equal("bca", seen);
        Assert.Equal("b", typed.Find((_, value) => value > 1)?.Key);
        // Find returns a nullable pair, so no match is null and not a pair of default values.
        Assert.Null(typed.Find((_, value) => value > 3));
        Assert.Equal(["c"], typed.FindAll((_, value) => value == 3).Keys);
        Assert.Equal(2, untyped.FindAll((_, value) => value is not 3).Count);
    }

    [Fact]
    public void Every_dictionary_hands_the_untyped_walks_the_same_kind_of_entry()
    {
        var typed = new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 };

        // Walked as a plain IEnumerable, a generic Dictionary yields KeyValuePair; walked as an
        // IDictionary it yields DictionaryEntry. Selectors that test for DictionaryEntry depend on
        // the second.
        foreach (IDictionary dic in new IDictionary[] { new Hashtable(typed), typed })
        {
            var kinds = new List<Type>();
            dic.ForEach(entry => kinds.Add(entry.GetType()));
            Assert.Equal([typeof(DictionaryEntry), typeof(DictionaryEntry)], kinds);
            Assert.Equal(new DictionaryEntry("b", 2), dic.Find(entry => entry is DictionaryEntry { Value: 2 }));
        }
    }
}
