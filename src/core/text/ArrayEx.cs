namespace Zel;

/// <summary>Finds an item in an array.</summary>
public static class ArrayEx
{
    /// <summary>The position of the first equal element, or -1.</summary>
    public static int IndexOf<T>(this T[] array, T item) => Array.IndexOf(array, item);
}
