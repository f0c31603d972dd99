namespace Vantor.Util;

/// <summary>Searching, sorting and swapping in arrays. What is not found is the default value.</summary>
public static class ArrayExtension
{
    public static bool Contains<T>(this T[] array, T item) => Array.IndexOf(array, item) >= 0;

    public static T? First<T>(this T[] array, Predicate<T> predicate) => Array.Find(array, predicate);

    public static T? Last<T>(this T[] array, Predicate<T> predicate) => Array.FindLast(array, predicate);

    /// <summary>Every match, not just the first.</summary>
    public static List<T> Find<T>(this T[] array, Predicate<T> predicate) => array.FindAll(predicate);

    /// <summary>In place; equal elements may change places.</summary>
    public static void Sort<T>(this T[] array, Comparison<T> comparison) => Array.Sort(array, comparison);

    public static void SwitchPos<T>(this T[] array, int index1, int index2) =>
        (array[index1], array[index2]) = (array[index2], array[index1]);
}
