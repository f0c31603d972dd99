using System.Collections;

namespace Vantor.Data;

public partial class SimpleList<T>
{
    const int OutsidePool = -1;

    // A slot hands out its two boxes in turn, so that a walk disposed a second time, after its slot went to the
    // next walk, finds its box no longer out and frees nothing.
    const int BoxesPerSlot = 2;

    // Each enumerator is boxed once, here, and keeps its state in that box.
    readonly IEnumerator<T>[] Enumerators;
    readonly bool[] EnumStates;
    readonly bool[] UseSecondBox;
    int MayIdleIndex;

    /// <summary>Dispose of it to give it back. When all are out, this logs an error and allocates one more.</summary>
    public IEnumerator<T> GetEnumerator()
    {
        for (int step = 0; step < EnumStates.Length; step++)
        {
            int slot = (MayIdleIndex + step) % EnumStates.Length;
            if (EnumStates[slot])
                continue;
            EnumStates[slot] = true;
            MayIdleIndex = (MayIdleIndex + 1) % EnumStates.Length;
            IEnumerator<T> walk = Enumerators[CurrentBox(slot)];
            walk.Reset();
            return walk;
        }
        Log.Error("use too much enumerators");
        return new SimpleEnumerator<T>(this, OutsidePool);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Release(int box)
    {
        if (box == OutsidePool)
            return;
        int slot = box / BoxesPerSlot;
        if (!EnumStates[slot] || CurrentBox(slot) != box)
            return;
        EnumStates[slot] = false;
        UseSecondBox[slot] = !UseSecondBox[slot];
        MayIdleIndex = slot;
    }

    int CurrentBox(int slot) => slot * BoxesPerSlot + (UseSecondBox[slot] ? 1 : 0);
}

/// <summary>One walk over a <see cref="SimpleList{T}"/>, tied to a box of its pool.</summary>
public struct SimpleEnumerator<T> : IEnumerator<T>
{
    const int Ended = -1;

    readonly SimpleList<T> _list;
    readonly int _index;
    int _indexNext;
    T _current = default!;

    internal SimpleEnumerator(SimpleList<T> list, int index) => (_list, _index) = (list, index);

    public readonly T Current => _current;

    readonly object? IEnumerator.Current =>
        _indexNext > 0 ? _current : throw new InvalidOperationException("The walk has not begun, or is over.");

    public bool MoveNext()
    {
        if (_indexNext == Ended || _indexNext >= _list.Count)
        {
            _indexNext = Ended;
            return false;
        }
        _current = _list[_indexNext++];
        return true;
    }

    public void Reset() => _indexNext = 0;

    public readonly void Dispose() => _list.Release(_index);
}
