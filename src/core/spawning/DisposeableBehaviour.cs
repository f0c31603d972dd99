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
        Action? subscribers = onDispose;
        IsDisposing = true;
        try
        {
            // A subscriber that throws must not keep a pooled object from going back to its pool.
            try
            {
                subscribers?.Invoke();
            }
            finally
            {
                onDispose = null;
                OnDispose();
            }
        }
        finally
        {
            IsDisposing = false;
        }
    }

    protected virtual void OnDispose() { }
}
