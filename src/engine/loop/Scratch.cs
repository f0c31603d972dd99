namespace Stage;

/// <summary>
/// A borrowed list for the length of a <c>using</c>; safe when the borrower is re-entered. Main thread only.
/// </summary>
public readonly struct Scratch<T> : IDisposable
{
    static readonly Stack<List<T>> Spare = [];

    Scratch(List<T> list) => List = list;

    public List<T> List { get; }

    public static Scratch<T> Rent() => new(Spare.TryPop(out List<T>? list) ? list : []);

    public void Dispose()
    {
        List.Clear();
        Spare.Push(List);
    }
}
