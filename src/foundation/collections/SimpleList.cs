using System.Collections;

namespace Vantor.Data;

/// <summary>
/// An array-backed list whose enumerators come from a pool, so that walking it allocates nothing even through an
/// interface. Elements added during a walk are visited.
/// </summary>
public partial class SimpleList<T> : IList<T>, IList
{
    const int InitialCapacity = 10;
    const int FewestEnumerators = 5;

    T[] Items = new T[InitialCapacity];
    int Length;

    public SimpleList() : this(FewestEnumerators) { }

    /// <param name="capacity">How many walks may be under way at once; it does not size the list.</param>
    public SimpleList(int capacity)
    {
        EnumStates = new bool[Math.Max(capacity, FewestEnumerators)];
        UseSecondBox = new bool[EnumStates.Length];
        Enumerators = new IEnumerator<T>[EnumStates.Length * BoxesPerSlot];
        for (int box = 0; box < Enumerators.Length; box++)
            Enumerators[box] = new SimpleEnumerator<T>(this, box);
    }

    public virtual int Count => Length;

    public bool IsReadOnly => false;

    int Capacity => Items.Length;

    public virtual T this[int index]
    {
        get => Items[Checked(index)];
        set => Items[Checked(index)] = value;
    }

    public void Add(T element)
    {
        MakeRoom();
        Items[Length++] = element;
    }

    public void AddRange(IEnumerable<T> collection)
    {
        // A walk over this very list would visit what it adds, and never end.
        foreach (T element in ReferenceEquals(collection, this) ? ToArray() : collection)
            Add(element);
    }

    /// <summary>An index past the end appends; a negative one gives false.</summary>
    public virtual bool Insert(int index, T element)
    {
        if (index < 0)
            return false;
        index = Math.Min(index, Length);
        MakeRoom();
        Array.Copy(Items, index, Items, index + 1, Length++ - index);
        Items[index] = element;
        return true;
    }

    void IList<T>.Insert(int index, T element) => Insert(index, element);

    public virtual void Clear() => RemoveAllFrom(0);

    public virtual bool Remove(T element)
    {
        int index = IndexOf(element);
        RemoveAt(index);
        return index >= 0;
    }

    /// <summary>An index outside the list is ignored.</summary>
    public virtual void RemoveAt(int index)
    {
        if (!Holds(index))
            return;
        Array.Copy(Items, index + 1, Items, index, --Length - index);
        Items[Length] = default!;
    }

    /// <summary>Takes the last element off; the default value for an empty list.</summary>
    public virtual T? RemoveEnd()
    {
        T? last = Length > 0 ? Items[Length - 1] : default;
        RemoveAt(Length - 1);
        return last;
    }

    /// <summary>Gives how many elements were removed, or -1 for an index outside the list.</summary>
    public virtual int RemoveAllFrom(int index)
    {
        if (!Holds(index))
            return -1;
        int removed = Length - index;
        Array.Clear(Items, index, removed);
        Length = index;
        return removed;
    }

    public bool Contains(T element) => IndexOf(element) >= 0;

    public int IndexOf(T element) => Array.IndexOf(Items, element, 0, Length);

    public int FirstIndexOf(T element) => IndexOf(element);

    public int LastIndexOf(T element) => Length == 0 ? -1 : Array.LastIndexOf(Items, element, Length - 1);

    public T? Find(Predicate<T> predicate) =>
        Array.FindIndex(Items, 0, Length, predicate) is >= 0 and var index ? Items[index] : default;

    public SimpleList<T> FindAll(Predicate<T> predicate) => [.. Items.Take(Length).Where(predicate.Invoke)];

    /// <summary>Equal elements may change places.</summary>
    public void Sort(Comparison<T> comparison)
    {
        ArgumentNullException.ThrowIfNull(comparison);
        Array.Sort(Items, 0, Length, new SimpleComparer<T>(comparison));
    }

    /// <summary>The backing array itself, unused slots included.</summary>
    public T[] GetAllItems() => Items;

    public virtual T[] ToArray() => Items[..Length];

    public void CopyTo(T[] array, int index) => Array.Copy(Items, 0, array, index, Length);

    bool Holds(int index) => index >= 0 && index < Length;

    int Checked(int index) => Holds(index) ? index : throw new IndexOutOfRangeException();

    void MakeRoom()
    {
        if (Length == Capacity)
            Array.Resize(ref Items, Capacity * 2);
    }
}

/// <summary>A comparison as a comparer.</summary>
public sealed class SimpleComparer<T>(Comparison<T> comparison) : IComparer<T>
{
    readonly Comparison<T> _comparison = comparison;

    public int Compare(T? x, T? y) => _comparison(x!, y!);
}
