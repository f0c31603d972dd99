using System.Reflection;

namespace Zel.Event;

/// <summary>Calls its listeners, in the order added, when it is dispatched. They must not change it meanwhile.</summary>
public abstract class SignalBase
{
    readonly List<Delegate?> handlers = [];

    public virtual void AddListener(Delegate? callback) => handlers.Add(callback);

    public virtual void RemoveListener(Delegate? callback) => handlers.Remove(callback);

    public virtual void Clear() => handlers.Clear();

    /// <summary>The arguments must fit every listener's parameters.</summary>
    public virtual void Dispatch(params object?[] arguments)
    {
        foreach (Delegate? listener in handlers)
        {
            listener?.GetType().GetMethod(nameof(Action.Invoke))!
                .Invoke(listener, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
    }
}
