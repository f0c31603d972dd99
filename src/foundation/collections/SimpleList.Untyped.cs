/*
 * Serves callers that hold the list as a non-generic IList or ICollection. Values coming in pass
 * through Fits or Cast before they reach the typed members.
 */
using System.Collections;

namespace Vantor.Data;

public partial class SimpleList<T>
{
    object? _syncRoot;

    public bool IsFixedSize => false;

    public bool IsSynchronized => false;

    public object SyncRoot => LazyInitializer.EnsureInitialized(ref _syncRoot);

    object? IList.this[int index]
    {
        get => this[index];
        set => this[index] = Cast(value);
    }

    int IList.Add(object? value)
    {
        Add(Cast(value));
        return Length - 1;
    }

    // Unlike Add, this takes no null.
    void IList.Insert(int index, object? value) => Insert(index, Cast(value ?? throw new ArrayTypeMismatchException()));

    /// <summary>
    /// A value of the wrong type is simply absent here; only storing one throws.
    /// </summary>
    bool IList.Contains(object? value) => Fits(value) && Contains((T)value!);

    int IList.IndexOf(object? value) => Fits(value) ? IndexOf((T)value!) : -1;

    /// <summary>
    /// A value not found gives -1, which RemoveAt ignores.
    /// </summary>
    void IList.Remove(object? value) => RemoveAt(((IList)this).IndexOf(value));

    void ICollection.CopyTo(Array array, int index) => Array.Copy(Items, 0, array, index, Length);

    /// <summary>
    /// Null fits only where T's default is null: yes for string or int?, no for int.
    /// </summary>
    static bool Fits(object? value) => value is T || (value is null && default(T) is null);

    static T Cast(object? value) => Fits(value) ? (T)value! : throw new ArrayTypeMismatchException();
}
