using System.Collections;
using System.Runtime.CompilerServices;

namespace Vantor.Util;

/// <summary>
/// Reading, editing and drawing from lists. What is not found is the default value, not an error.
/// On a list, these hide the LINQ operators of the same name, which behave differently.
/// </summary>
public static partial class IListExtension
{
    public static T? First<T>(this IList<T>? list) => list is { Count: > 0 } ? list[0] : default;

    public static T? Last<T>(this IList<T>? list) => list is { Count: > 0 } ? list[^1] : default;

    [OverloadResolutionPriority(-1)]
    public static T? First<T>(this IList? list) => list is { Count: > 0 } ? As<T>(list[0]) : default;

    [OverloadResolutionPriority(-1)]
    public static T? Last<T>(this IList? list) => list is { Count: > 0 } ? As<T>(list[^1]) : default;

    public static List<T>? First<T>(this IList<T>? list, int count) => list?.Take(count).ToList();

    /// <summary>Taken backwards: the last element comes first.</summary>
    public static List<T>? Last<T>(this IList<T>? list, int count) => list?.Reverse().Take(count).ToList();

    public static T? Find<T>(this IList<T> list, Predicate<T> predicate) =>
        IndexWhere(list, predicate) is >= 0 and var index ? list[index] : default;

    public static bool Contains<T>(this IList<T> list, Predicate<T> predicate) => IndexWhere(list, predicate) >= 0;

    public static List<T> FindAll<T>(this IList<T> list, Predicate<T> predicate) =>
        Extension.IEnumerableExtenssion.FindAll(list, predicate);

    /// <summary>Gives back <paramref name="value"/> itself when the list holds an equal element.</summary>
    public static T? TryGetValue<T>(this IList<T> list, T value) => list.Contains(value) ? value : default;

    public static T? Before<T>(this IList<T> list, T item) =>
        list.IndexOf(item) is > 0 and var index ? list[index - 1] : default;

    /// <summary>An item that is not in the list is followed by the first element.</summary>
    public static T? After<T>(this IList<T> list, T item)
    {
        int next = list.IndexOf(item) + 1;
        return next < list.Count ? list[next] : default;
    }

    public static Dictionary<TKey, T> ToDictionary<TKey, T>(this IList<T>? list, Func<T, TKey> getKeyFunc)
        where TKey : notnull =>
        list is null ? [] : Enumerable.ToDictionary(list, getKeyFunc);

    internal static T? As<T>(object? element) => element is null ? default : (T)element;

    static int IndexWhere<T>(IList<T> list, Predicate<T> predicate)
    {
        for (int index = 0; index < list.Count; index++)
        {
            if (predicate(list[index]))
                return index;
        }
        return -1;
    }
}
