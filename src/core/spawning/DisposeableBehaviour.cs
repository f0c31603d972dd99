namespace Zel.Engine;

/// <summary>A behaviour with an explicit end of use. A pooled one is disposed once for each use.</summary>
public class DisposeableBehaviour : StageBehaviour, IDisposable
{
    /// <summary>Each dispose drops the subscribers.</summary>
    public event Action? onDispose;

    public bool IsDisposing { get; private set; }

    public virtual void Dispose()
    {
        if (IsDisposing)
            return;
        IsDisposing = true;
        try
        {
            onDispose?.Invoke();
            onDispose = null;
            OnDispose();
        }
        finally
        {
            IsDisposing = false;
        }
    }

    protected virtual void OnDispose() { }
}
