namespace Vantor.UI.Tween;

// A pooled tween stops in the middle of a step or a restart, and its listeners may ask the pool for a tween. So it
// goes back only when that work is over, and only if it was not played again meanwhile.
public abstract partial class TweenBase
{
    int workInProgress;
    bool isDueBack;

    /// <summary>Pooled tweens are those on the manager's own object.</summary>
    internal bool IsPooled => SceneObject == TweenManager.Instance?.SceneObject;

    internal void ReturnToPool()
    {
        isDueBack = workInProgress > 0;
        if (!isDueBack)
            TweenManager.Instance?.DeSpawn(this);
    }

    internal void CancelReturn() => isDueBack = false;

    /// <summary>Lets go of whatever it animated for its last user.</summary>
    internal virtual void Release() => Target = SceneObject;

    void KeepFromPool(Action<TweenBase> work)
    {
        workInProgress++;
        try
        {
            work(this);
        }
        finally
        {
            workInProgress--;
            if (isDueBack)
                ReturnToPool();
        }
    }
}
