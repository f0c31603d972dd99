using System.Collections;

namespace Vantor.Util;

/// <summary>The ends and a random element of an untyped list; an empty one gives the default value.</summary>
public static class ArrayListExtension
{
    public static object? First(this ArrayList? list) => list.First<object>();

    public static object? Last(this ArrayList? list) => list.Last<object>();

    public static T? First<T>(this ArrayList? list) => IListExtension.First<T>(list);

    public static T? Last<T>(this ArrayList? list) => IListExtension.Last<T>(list);

    public static object? Random(this ArrayList list) => list.Count == 0 ? null : list[RandUtil.RandInt(0, list.Count)];

    public static T? Random<T>(this ArrayList list) => IListExtension.As<T>(list.Random());

    public static ArrayList RandSort(this ArrayList list)
    {
        RandUtil.ListToRand(list);
        return list;
    }
}
