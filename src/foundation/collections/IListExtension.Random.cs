using Vantor.Common;

namespace Vantor.Util;

public static partial class IListExtension
{
    public static T? Random<T>(this IList<T> list) => list.Count == 0 ? default : list[RandUtil.RandInt(0, list.Count)];

    public static T Random<T>(this IList<T> list, List<int> weights) => RandUtil.Random(list, weights);

    /// <summary>
    /// Draws from different positions. <paramref name="allowRepeat"/> lets equal elements come together; without it
    /// there may be fewer than <paramref name="count"/> to give.
    /// </summary>
    public static List<T> Random<T>(this IList<T> list, int count, bool allowRepeat)
    {
        if (list.Count < count)
            Error.OnError(new IndexOutOfRangeException());
        if (allowRepeat)
            return RandUtil.RandIntList(0, list.Count - 1, count, allowRepeat: false).ConvertAll(index => list[index]);

        var shuffled = new List<T>();
        foreach (T item in WithoutRepeats(list))
            shuffled.Insert(RandUtil.RandInt(0, shuffled.Count + 1), item);
        return [.. shuffled.Take(count)];
    }

    public static IList<T> RandSort<T>(this IList<T> list)
    {
        RandUtil.ListToRand(list);
        return list;
    }
}
