using System.Reflection;

namespace Stage;

/// <summary>
/// A call written in content: a method or property of the target object or of one of its components, with a fixed
/// argument. Without an argument, a method that takes one receives the event's value.
/// </summary>
[Authored]
public sealed class Call : IChecksContent
{
    public SceneObject? Target;

    /// <summary>"Name", or "Component.Name" where several components have it.</summary>
    public string Method = "";

    public string? Argument;

    void IChecksContent.Check()
    {
        if (Target is null)
            throw new FormatException("a call needs a target");
        if (Resolve().Method.GetParameters() is [var parameter] && Argument is not null)
            ContentValues.Parse(parameter.ParameterType, Argument);
    }

    internal void Invoke(object? eventValue)
    {
        if (!Target.Exists())
            return;
        (object receiver, MethodInfo method) = Resolve();
        if (method.GetParameters() is [var parameter])
            Messages.Call(method, receiver,
                Argument is null ? eventValue : ContentValues.Parse(parameter.ParameterType, Argument));
        else
            Messages.Call(method, receiver);
    }

    (object Receiver, MethodInfo Method) Resolve()
    {
        string[] path = Method.Split('.');
        foreach (object receiver in Target!.Components.Prepend<object>(Target))
        {
            Type type = receiver.GetType();
            if (path.Length > 1 && type.Name != path[0])
                continue;
            MethodInfo? method = Messages.Named(type, path[^1]).Concat(Messages.Named(type, "set_" + path[^1]))
                .Where(candidate => Argument is null || candidate.GetParameters().Length == 1)
                .MinBy(candidate => candidate.GetParameters().Length);
            if (method is not null)
                return (receiver, method);
        }
        throw new FormatException($"nothing on \"{Target.Name}\" has a method \"{Method}\" for this call");
    }
}

/// <summary>
/// An event that content can bind calls to. Copies keep those calls, but not the listeners added in code.
/// </summary>
[Authored]
public abstract class CallbackList<TListener> where TListener : Delegate
{
    [ContentItems]
    public List<Call> Calls = [];

    private protected TListener? Listeners { get; private set; }

    public void Add(TListener listener) => Listeners = (TListener)Delegate.Combine(Listeners, listener);

    public void Remove(TListener listener) => Listeners = (TListener?)Delegate.Remove(Listeners, listener);

    public void RemoveListeners() => Listeners = null;
}

public class Callbacks : CallbackList<Action>
{
    public void Invoke()
    {
        foreach (Call call in Calls)
            call.Invoke(null);
        Listeners?.Invoke();
    }
}

public class Callbacks<T> : CallbackList<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (Call call in Calls)
            call.Invoke(value);
        Listeners?.Invoke(value);
    }
}
