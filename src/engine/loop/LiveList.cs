namespace Stage;

/// <summary>
/// The live components of a kind, in the order in which they were enabled. They may come and go during a
/// <c>foreach</c>: one that has gone is skipped, and one that has come waits for the next.
/// </summary>
sealed class LiveList<T> where T : class
{
    readonly List<T?> members = [];
    readonly Dictionary<T, int> places = new(ReferenceEqualityComparer.Instance);
    int walkers;

    /// <summary>For a static field only, since the list is emptied at the end of every launch.</summary>
    public LiveList() => Statics.OnReset(() =>
    {
        members.Clear();
        places.Clear();
    });

    public bool IsEmpty => places.Count == 0;

    public void Update(T member, bool isLive)
    {
        if (isLive)
        {
            places.Add(member, members.Count);
            members.Add(member);
        }
        else if (places.Remove(member, out int place))
        {
            members[place] = null;
            CloseGaps();
        }
    }

    /// <summary>The earliest enabled that matches.</summary>
    public T? Find(Predicate<T> match)
    {
        foreach (T member in this)
        {
            if (match(member))
                return member;
        }

        return null;
    }

    /// <summary>Fills an empty list in rising order of a key, and in the order enabled where keys tie.</summary>
    public void CopySorted<TKey>(List<T> into, Func<T, TKey> keyOf) where TKey : IComparable<TKey>
    {
        foreach (T member in this)
        {
            TKey key = keyOf(member);
            int place = into.Count;
            while (place > 0 && keyOf(into[place - 1]).CompareTo(key) > 0)
                place--;
            into.Insert(place, member);
        }
    }

    public Walk GetEnumerator() => new(this);

    // Only once a quarter of the list is gaps, so that a removal costs little however long the list is.
    void CloseGaps()
    {
        if (walkers > 0 || 4 * places.Count >= 3 * members.Count)
            return;
        members.RemoveAll(static member => member is null);
        for (int i = 0; i < members.Count; i++)
            places[members[i]!] = i;
    }

    public struct Walk : IDisposable
    {
        readonly LiveList<T> list;
        readonly int end;
        int next;

        internal Walk(LiveList<T> list)
        {
            (this.list, end) = (list, list.members.Count);
            list.walkers++;
        }

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (next < end && next < list.members.Count)
            {
                if (list.members[next++] is not { } member)
                    continue;
                Current = member;
                return true;
            }

            return false;
        }

        public readonly void Dispose()
        {
            list.walkers--;
            list.CloseGaps();
        }
    }
}
