/*
 * Checks ObjectGraph, which writes a graph of serializable objects to bytes and reads it back, and
 * DeepCopy, which must give an equal graph without sharing objects. Reading through ToType accepts
 * only types that the requested type leads to, while DeepCopy also takes others. The later tests
 * alter or overload the stored data and expect a SerializationException. The nested classes at the
 * end each supply one feature: shared links, inheritance, custom storage or a type nobody
 * declares.
 */
using System.Runtime.Serialization;
using Vantor.Serialization;
using Vantor.Util;

namespace Brakmor.Tests.Serialization;

public class ObjectGraphTests
{
    /// <summary>
    /// Picked for their edge cases: the emoji is two chars that must each survive alone, 300 nulls
    /// exceed what one byte can count, and 50 entries make the sets and dictionaries grow. The
    /// jagged, two-dimensional and enum arrays cover different element layouts.
    /// </summary>
    public static TheoryData<object> Values =>
    [
        "文字", 42, 1.5m, true, TimeSpan.FromDays(2), new DateTime(2020, 1, 2), DayOfWeek.Friday, Guid.NewGuid(),
        new byte[] { 1, 2 }, new sbyte[] { -1 }, "a😀".ToCharArray(), new[] { "a", null, "a" }, new[] { 1.5m },
        new object?[] { 1, "x", null, null, 'c', 2f, (short)3, (ushort)4, 5u, 6L, 7ul, new[] { 1 } },
        new[] { new[] { 1 }, null, [] }, new[,] { { 1, 2, 3 }, { 4, 5, 6 } }, new[,] { { "a" }, { null } },
        new[,] { { DayOfWeek.Monday, DayOfWeek.Friday }, { DayOfWeek.Sunday, DayOfWeek.Tuesday } },
        new object[,] { { 1, "x" } }, new int?[] { 1, null }, new string[300], new[] { new List<int> { 1 } },
        new List<string> { "a", "b" }, new List<(int, string)> { (1, "a") }, new HashSet<int>(Enumerable.Range(0, 50)),
        Enumerable.Range(0, 50).ToDictionary(n => $"{n}", n => new List<int> { n }), new Dictionary<int, int>(),
        new Dictionary<DayOfWeek, string> { [DayOfWeek.Monday] = "a" }, new Queue<int>([1, 2]),
    ];

    [Theory]
    [MemberData(nameof(Values), DisableDiscoveryEnumeration = true)]
    public void Standard_values_and_collections_come_back_equal(object value)
    {
        object read = ObjectGraph.Read(new MemoryStream(ObjectGraph.Write(value)), _ => value.GetType());

        Assert.All([read, value.DeepCopy()], copy =>
        {
            Assert.IsType(value.GetType(), copy);
            Assert.Equal(value, copy);
        });
    }

    [Fact]
    public void Cycles_shared_objects_subclasses_and_private_state_survive()
    {
        var leaf = new Leaf(secret: 7) { Day = DayOfWeek.Friday, When = DateTime.UnixEpoch, Cache = 1 };
        var root = new Node(secret: 1) { Next = leaf, Children = [leaf, new Node(2)], Anything = 2.5 };
        root.ByName = new(StringComparer.OrdinalIgnoreCase) { ["Leaf"] = leaf };
        // Closes the cycle; it has to come last because root refers to leaf when it is built.
        leaf.Next = root;

        Assert.All([root.DeepCopy(), ObjectGraph.Write(root).ToType<Node>()], copy =>
        {
            Leaf copiedLeaf = Assert.IsType<Leaf>(copy.Next);
            Assert.NotSame(leaf, copiedLeaf);
            Assert.Same(copy, copiedLeaf.Next);
            Assert.Same(copiedLeaf, copy.Children![0]);
            // Only succeeds if the case-insensitive comparer was kept along with the entries.
            Assert.Same(copiedLeaf, copy.ByName!["LEAF"]);
            Assert.Equal((7, DayOfWeek.Friday), (copiedLeaf.Secret, copiedLeaf.Day));
            Assert.Equal(DateTimeKind.Utc, copiedLeaf.When?.Kind);
            // Cache is marked as not stored and falls back to 0. WasLoaded is not stored either,
            // so true proves that the OnDeserialized method ran, for DeepCopy too.
            Assert.Equal((0, true, 2.5), (copiedLeaf.Cache, copiedLeaf.WasLoaded, copy.Anything));
        });
    }

    [Fact]
    public void Objects_of_one_class_may_store_different_members()
    {
        // The third element repeats the layout of the first after a different one, and the last
        // stores nothing. A reader that kept one layout per class would fail here.
        Sparse[] written = [new() { Text = "a" }, new() { Number = 2 }, new() { Text = "c" }, new()];

        Assert.Equal(written, ObjectGraph.Write(written).ToType<Sparse[]>());
    }

    [Fact]
    public void A_type_that_no_member_declares_is_never_built_from_bytes_but_is_copied()
    {
        var node = new Node(1) { Anything = new Intruder() };
        byte[] bytes = ObjectGraph.Write(node);
        // Cleared after writing and checked before DeepCopy, so the count covers only the three
        // refused reads.
        Intruder.Built = 0;

        // Anything is declared as object, which does not admit Intruder. As the root, the wrong
        // type fails with a cast error instead, even if object is asked for.
        Assert.Throws<SerializationException>(() => bytes.ToType<Node>());
        Assert.Throws<InvalidCastException>(() => ObjectGraph.Write(new Intruder()).ToType<Node>());
        Assert.Throws<InvalidCastException>(() => ObjectGraph.Write(new Intruder()).ToType<object>());
        Assert.Equal(0, Intruder.Built);
        Assert.IsType<Intruder>(node.DeepCopy().Anything);
    }

    [Fact]
    public void What_is_not_serializable_is_refused() => Assert.All<object>(
        [this, new Action(() => { })],
        value => Assert.Throws<SerializationException>(() => new Node(1) { Anything = value }.DeepCopy()));

    [Fact]
    public void Endless_nesting_is_an_error_not_a_stack_overflow()
    {
        var chain = new Node(0);
        // Each node wraps the one before, giving 50,000 levels. A stack overflow would end the
        // whole process and could not be caught, so depth has to be refused with an exception.
        for (int link = 0; link < 50_000; link++)
            chain = new Node(link) { Next = chain };

        Assert.Throws<SerializationException>(() => ObjectGraph.Write(chain).ToType<Node>());
    }

    [Fact]
    public void Stored_sizes_cannot_force_a_huge_allocation()
    {
        // The sizes are unusual numbers so that their bytes can be found in the output. 500
        // million references would take about 4 GB.
        byte[] array = WithNumber(ObjectGraph.Write(new Node[1009]), 1009, 500_000_000);
        byte[] table = WithNumber(ObjectGraph.Write(new Dictionary<int, int>(1103) { [1] = 2 }), 1103, 500_000_000);
        // A capacity of 80 sets the array length apart from the count of 77, so only the count is
        // changed, to one more than the array holds.
        byte[] list = WithNumber(ObjectGraph.Write(new List<int>(new int[77]) { Capacity = 80 }), 77, 81);
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<SerializationException>(() => array.ToType<Node[]>());
        // The table size is only a hint, so the dictionary still loads with its single entry.
        Assert.Equal(2, table.ToType<Dictionary<int, int>>()[1]);
        Assert.Throws<SerializationException>(() => list.ToType<List<int>>());
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 20_000_000);
    }

    static byte[] WithNumber(byte[] bytes, int stored, int forged)
    {
        Assert.True(bytes.AsSpan().IndexOf(BitConverter.GetBytes(stored)) >= 0);
        // Replaces every occurrence, and ends only if writing the forged number does not produce
        // the stored one again.
        while (bytes.AsSpan().IndexOf(BitConverter.GetBytes(stored)) is >= 0 and var at)
            BitConverter.GetBytes(forged).CopyTo(bytes, at);
        return bytes;
    }

    /// <summary>
    /// The constructor parameter is kept as private state of the base class, so a Leaf comes back
    /// with its secret only if inherited private fields are stored.
    /// </summary>
    [Serializable]
    class Node(int secret)
    {
        public Node? Next;
        public IList<Node>? Children;
        public Dictionary<string, Node>? ByName;
        public object? Anything;

        public int Secret => secret;
    }

    [Serializable]
    class Leaf(int secret) : Node(secret)
    {
        public DayOfWeek Day;
        public DateTime? When;
        [NonSerialized] public int Cache;
        [NonSerialized] public bool WasLoaded;

        [OnDeserialized]
        void Loaded(StreamingContext context) => WasLoaded = true;
    }

    /// <summary>
    /// Stores only members that are not null and sets them again by name. Being a record, it
    /// compares by value, which lets the test compare whole arrays.
    /// </summary>
    [Serializable]
    record Sparse() : ISerializable
    {
        public string? Text;
        public int? Number;

        Sparse(SerializationInfo info, StreamingContext context) : this()
        {
            foreach (SerializationEntry entry in info)
                this.SetField(entry.Name, entry.Value);
        }

        public void GetObjectData(SerializationInfo info, StreamingContext context)
        {
            foreach (string name in new[] { "Text", "Number" }.Where(name => this.GetField(name) is not null))
                info.AddValue(name, this.GetField(name));
        }
    }

    [Serializable]
    class Intruder
    {
        public static int Built;

        /// <summary>
        /// Runs before an object's fields are filled, so even an abandoned attempt to build one is
        /// counted.
        /// </summary>
        [OnDeserializing]
        void Count(StreamingContext context) => Built++;
    }
}
