namespace Zel;

/// <summary>The base of a plain object that is disposed once.</summary>
public class Disposable : IDisposable
{
    public bool IsDisposed { get; private set; }

    public virtual void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        OnDispose();
    }

    protected virtual void OnDispose() { }
}
