/*
 * Checks SimpleList, an array-backed list that tolerates many indexes outside its range and hands
 * out pooled enumerators. The first tests cover editing, searching and the untyped IList side. The
 * others hold the enumerators to their rules: walks may nest without allocating, running out of
 * pooled ones is reported, and Dispose gives one back for reuse.
 */
using System.Collections;
using Vantor.Data;

namespace Brakmor.Tests.Collections;

public class SimpleListTests : EngineTest
{
    [Fact]
    public void It_grows_shifts_and_forgives_indexes_outside_it()
    {
        SimpleList<int> list = [.. Enumerable.Range(1, 10)];

        // A negative index is refused, while one past the end appends.
        Assert.Equal((false, true, true), (list.Insert(-1, 0), list.Insert(1, 20), list.Insert(99, 30)));
        list.RemoveAt(99);
        list.RemoveAt(0);

        // GetAllItems returns the whole backing array: 20 slots for the 11 items in use.
        Assert.Equal(20, list.GetAllItems().Length);
        // Without the 30 ten items are left; cutting from index 3 removes 7, and a second cut
        // finds nothing there and gives -1.
        Assert.Equal((30, 7, -1), (list.RemoveEnd(), list.RemoveAllFrom(3), list.RemoveAllFrom(3)));
        list.Sort((a, b) => a - b);
        list.AddRange(list);
        Assert.Equal([2, 3, 20, 2, 3, 20], list.ToArray());
        // Index 6 still lies inside the array, so the check has to go by the count.
        Assert.Throws<IndexOutOfRangeException>(() => list[6]);
    }

    [Fact]
    public void Searches_take_nulls_and_ignore_unused_slots()
    {
        SimpleList<string?> list = ["a", null, "a"];

        // Unused slots hold null as well, so LastIndexOf(null) must stop at the count to give 1.
        Assert.Equal((1, 1, 2), (list.IndexOf(null), list.LastIndexOf(null), list.LastIndexOf("a")));
        Assert.Single(list.FindAll(text => text is null));
        Assert.True(list.Remove(null));
        Assert.False(list.Remove(null));
    }

    [Fact]
    public void The_untyped_side_refuses_other_types()
    {
        IList list = new SimpleList<string>();

        Assert.Equal((0, 1, -1), (list.Add("a"), list.Add(null), list.IndexOf(5)));
        Assert.Throws<ArrayTypeMismatchException>(() => list.Add(5));
        // Add takes a null, but Insert refuses it.
        Assert.Throws<ArrayTypeMismatchException>(() => list.Insert(0, null));
    }

    [Fact]
    public void Nested_walks_allocate_nothing()
    {
        IEnumerable<int> list = new SimpleList<int> { 1, 2, 3 };
        // A first round, so that one-time costs such as JIT compilation and creating enumerators
        // are not measured. Going through IEnumerable matters, as a struct enumerator would be
        // boxed there.
        Walk();

        long before = GC.GetAllocatedBytesForCurrentThread();
        int sum = Walk();

        // (1 + 2 + 3) * (1 + 2 + 3) = 36, which also shows that the inner walk does not disturb
        // the outer one.
        Assert.Equal((0, 36), (GC.GetAllocatedBytesForCurrentThread() - before, sum));

        int Walk()
        {
            int total = 0;
            foreach (int outer in list)
            {
                foreach (int inner in list)
                    total += outer * inner;
            }
            return total;
        }
    }

    [Fact]
    public void An_exhausted_pool_is_reported_and_a_disposed_enumerator_is_reused()
    {
        SimpleList<int> list = [1];
        // Six at once bring one error, so five fit the pool; the sixth still works.
        IEnumerator<int>[] taken = [.. Enumerable.Range(0, 6).Select(_ => list.GetEnumerator())];

        Assert.Equal("use too much enumerators", Assert.Single(Host.TakeErrors()).Text);
        Assert.True(taken[5].MoveNext());
        taken[2].Dispose();
        taken[5].Dispose();
        IEnumerator<int> next = list.GetEnumerator();
        Assert.Empty(Host.TakeErrors());
        next.Dispose();
        Assert.Same(taken[2], list.GetEnumerator());
    }

    [Fact]
    public void A_walk_disposed_twice_frees_only_its_own_use()
    {
        SimpleList<int> list = [1, 2];
        IEnumerator<int> first = list.GetEnumerator();
        first.Dispose();
        IEnumerator<int> second = list.GetEnumerator();
        first.Dispose();
        IEnumerator<int> third = list.GetEnumerator();

        // If the second Dispose had freed the enumerator behind second, third would share it, and
        // the third MoveNext would run off the two items.
        Assert.True(second.MoveNext() && second.MoveNext() && third.MoveNext());
        Assert.Equal((2, 1), (second.Current, third.Current));
    }
}
