/*
 * Checks the list extensions, above all at their edges: empty lists, absent items, indexes out of
 * range, nulls and NaN. The tests that change a list go through After, which turns a string into a
 * list of characters, runs the change and returns what is left as a string.
 */
using System.Collections;
using Vantor.Util;

namespace Brakmor.Tests.Collections;

public class ListExtensionTests
{
    [Fact]
    public void What_is_not_there_is_the_default_value()
    {
        List<string> empty = [], list = ["a", "b"];

        // None of these calls finds anything to remove, so list is still a, b below.
        Assert.All(
            [empty.First(), empty.Last(), empty.Random(), list.Before("a"), list.After("b"), list.GetAndRemove(2),
                list.GetAndRemove("x"), new ArrayList().Random<string>()],
            Assert.Null);
        Assert.Equal(0, new ArrayList { null }.First<int>());
        // For an absent item After gives the first element, as if the item stood just before the
        // list.
        Assert.Equal(("a", "b", "a"), (list.Before("b"), list.After("a"), list.After("absent")));
        // Last takes from the end backwards and stops when the list runs out.
        Assert.Equal(["b", "a"], list.Last(5));
    }

    [Fact]
    public void Removing_by_index_takes_out_the_first_equal_element() =>
        Assert.Equal("ba", After("aba", list => Assert.Equal('a', list.GetAndRemove(2))));

    [Fact]
    public void Distinct_works_on_the_list_itself() => Assert.Equal("abc", After("abacb", list => list.Distinct()));

    /// <summary>
    /// Only the run at the very end counts: "xbxx" keeps its first x, and a single last item, as in
    /// "ab", is no run.
    /// </summary>
    [Theory]
    [InlineData("abxxx", true, "abx")]
    [InlineData("abxxx", false, "ab")]
    [InlineData("xbxx", false, "xb")]
    [InlineData("xx", false, "")]
    [InlineData("ab", false, "ab")]
    [InlineData("", false, "")]
    public void A_run_of_repeats_is_removed_from_either_end(string items, bool persistOne, string left)
    {
        Assert.Equal(left, After(items, list => list.RemoveEndRepeat(persistOne)));
        Assert.Equal(left.Reverse(), After(items.Reverse(), list => list.RemoveStartRepeat(persistOne)));
    }

    /// <summary>
    /// Moving b up by 2 from index 1 would leave the list, so nothing moves and the call returns
    /// false, as it does for the absent x.
    /// </summary>
    [Theory]
    [InlineData('c', -2, "cabd")]
    [InlineData('b', -2, "abcd")]
    [InlineData('a', 3, "bcda")]
    [InlineData('b', 3, "abcd")]
    [InlineData('x', 1, "abcd")]
    public void An_item_moves_the_whole_way_or_not_at_all(char item, int offset, string result) =>
        Assert.Equal(result, After("abcd", list =>
            Assert.Equal(result != "abcd", offset < 0 ? list.MoveUp(item, -offset) : list.MoveDown(item, offset))));

    [Fact]
    public void Null_and_NaN_elements_do_not_break_a_search()
    {
        Assert.True(ArrayExtension.Contains([null, "a"], "a"));
        // NaN stands first because every comparison with it is false; a search that started from
        // it would never leave it.
        List<float> numbers = [float.NaN, 2, -1];
        Assert.Equal((2, -1, float.MinValue), (numbers.Max(), numbers.Min(), new List<float>().Max()));
    }

    static string After(string items, Action<List<char>> change) => string.Concat(items.ToList().Do(change));
}
