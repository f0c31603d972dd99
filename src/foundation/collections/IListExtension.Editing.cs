namespace Vantor.Util;

public static partial class IListExtension
{
    public static bool AddNotRepeat<T>(this IList<T> list, T item)
    {
        if (list.Contains(item))
            return false;
        list.Add(item);
        return true;
    }

    public static T? GetAndRemove<T>(this IList<T> list, T value) => list.Remove(value) ? value : default;

    /// <summary>What is removed is the first element equal to the one at the index.</summary>
    public static T? GetAndRemove<T>(this IList<T> list, int index)
    {
        if (index >= list.Count)
            return default;
        T item = list[index];
        list.Remove(item);
        return item;
    }

    /// <summary>Moves an item towards the front; false when it cannot go that far.</summary>
    public static bool MoveUp<T>(this IList<T>? list, T item, int step) => step > 0 && Move(list, item, -step);

    /// <summary>Moves an item towards the end; false when it cannot go that far.</summary>
    public static bool MoveDown<T>(this IList<T>? list, T item, int step) => step > 0 && Move(list, item, step);

    /// <summary>Removes repeats from the list itself, keeping each first occurrence.</summary>
    public static IList<T> Distinct<T>(this IList<T> list)
    {
        List<T> kept = WithoutRepeats(list);
        list.Clear();
        foreach (T item in kept)
            list.Add(item);
        return list;
    }

    /// <summary>Shrinks a closing run of two or more equal elements to one, or to none.</summary>
    public static IList<T> RemoveEndRepeat<T>(this IList<T> list, bool persistOne) =>
        RemoveRun(list, ^1, ^2, persistOne);

    /// <summary>Shrinks an opening run of two or more equal elements to one, or to none.</summary>
    public static IList<T> RemoveStartRepeat<T>(this IList<T> list, bool persistOne) =>
        RemoveRun(list, 1, 0, persistOne);

    static bool Move<T>(IList<T>? list, T item, int offset)
    {
        int index = list?.IndexOf(item) ?? -1;
        if (list is null || index < 0 || offset < -index || offset >= list.Count - index)
            return false;
        T stored = list[index];
        list.RemoveAt(index);
        list.Insert(index + offset, stored);
        return true;
    }

    static IList<T> RemoveRun<T>(IList<T> list, Index later, Index earlier, bool persistOne)
    {
        int countBefore = list.Count;
        while (list.Count > 1 && list[later] is { } repeat && EqualityComparer<T>.Default.Equals(repeat, list[earlier]))
            list.RemoveAt(later.GetOffset(list.Count));
        if (list.Count < countBefore && !persistOne)
            list.RemoveAt(later.IsFromEnd ? list.Count - 1 : 0);
        return list;
    }

    // Not a hash set: an element type may define equality without a matching hash.
    static List<T> WithoutRepeats<T>(IList<T> list)
    {
        var kept = new List<T>();
        foreach (T item in list)
            kept.AddNotRepeat(item);
        return kept;
    }
}
