namespace Vantor.Extension;

/// <summary>
/// Searching, copying and walking sequences. Importing this namespace beside LINQ makes <c>Any</c>, <c>ToList</c> and
/// <c>ToArray</c> ambiguous; call those through the class name.
/// </summary>
public static class IEnumerableExtenssion
{
    public static bool Any<T>(this IEnumerable<T>? source) => source is not null && Enumerable.Any(source);

    public static bool IsEmpty<T>(this IEnumerable<T>? source) => !Any(source);

    public static bool IsNotEmpty<T>(this IEnumerable<T>? source) => Any(source);

    public static T? Find<T>(this IEnumerable<T> source, Predicate<T> predicate) =>
        source.FirstOrDefault(predicate.Invoke);

    /// <summary>Gives the element found, as <see cref="Find"/> does, rather than a truth value.</summary>
    public static T? Has<T>(this IEnumerable<T> source, Predicate<T> predicate) => Find(source, predicate);

    public static List<T> FindAll<T>(this IEnumerable<T> source, Predicate<T> predicate) =>
        [.. source.Where(predicate.Invoke)];

    public static T[] ToArray<T>(this IEnumerable<T> source) => Enumerable.ToArray(source);

    public static TResult[] ToArray<T, TResult>(this IEnumerable<T> source, Func<T, TResult> getter) =>
        ToArray(source.Select(getter));

    public static List<T> ToList<T>(this IEnumerable<T> source) => new(source);

    public static List<TResult> ToList<T, TResult>(this IEnumerable<T> source, Func<T, TResult> getter) =>
        new(source.Select(getter));

    public static void ForEach<T>(this IEnumerable<T> source, Action<T>? action)
    {
        if (action is null)
            return;
        foreach (T item in source)
            action(item);
    }

    public static void ForEach<T>(this IEnumerable<T> source, Func<T, bool>? selector, Action<T>? action)
    {
        if (selector is not null && action is not null)
            ForEach(source.Where(selector), action);
    }
}
