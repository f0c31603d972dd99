/*
 * Puts typed methods for zero to four arguments over the untyped delegate list of SignalBase.
 * Dispatch has the base call the listeners by reflection, then invokes handler directly; an
 * exception from a listener skips whatever was still to be called. Listeners and handler are
 * separate stores: RemoveListener does not touch handler, while Clear empties both.
 */
namespace Zel.Event;

/// <summary>
/// A signal without arguments. The subscribers of <see cref="handler"/> are called after its listeners.
/// </summary>
public class Signal : SignalBase
{
    public event Action? handler;

    /// <summary>
    /// The base prefix picks the Delegate overload; without it this method would call itself
    /// without end.
    /// </summary>
    public void AddListener(Action callback) => base.AddListener(callback);

    /// <summary>
    /// Takes away one registration a call, matched by the delegate's target and method.
    /// </summary>
    public void RemoveListener(Action callback) => base.RemoveListener(callback);

    public void Dispatch()
    {
        base.Dispatch([]);
        handler?.Invoke();
    }

    public override void Clear()
    {
        base.Clear();
        handler = null;
    }
}

/// <summary>A signal with one argument.</summary>
public class Signal<T> : SignalBase
{
    public event Action<T>? handler;

    public void AddListener(Action<T> callback) => base.AddListener(callback);

    public void RemoveListener(Action<T> callback) => base.RemoveListener(callback);

    public void Dispatch(T a)
    {
        // The brackets keep an array argument whole: a string[] passed bare would be taken as the
        // argument list itself.
        base.Dispatch([a]);
        handler?.Invoke(a);
    }

    public override void Clear()
    {
        base.Clear();
        handler = null;
    }
}

/// <summary>A signal with two arguments.</summary>
public class Signal<T, T2> : SignalBase
{
    public event Action<T, T2>? handler;

    public void AddListener(Action<T, T2> callback) => base.AddListener(callback);

    public void RemoveListener(Action<T, T2> callback) => base.RemoveListener(callback);

    public void Dispatch(T a, T2 b)
    {
        base.Dispatch([a, b]);
        // Read only now, so a subscriber that a listener adds during this dispatch is called too.
        handler?.Invoke(a, b);
    }

    public override void Clear()
    {
        base.Clear();
        handler = null;
    }
}

/// <summary>A signal with three arguments.</summary>
public class Signal<T, T2, T3> : SignalBase
{
    public event Action<T, T2, T3>? handler;

    public void AddListener(Action<T, T2, T3> callback) => base.AddListener(callback);

    public void RemoveListener(Action<T, T2, T3> callback) => base.RemoveListener(callback);

    public void Dispatch(T a, T2 b, T3 c)
    {
        base.Dispatch([a, b, c]);
        handler?.Invoke(a, b, c);
    }

    public override void Clear()
    {
        base.Clear();
        handler = null;
    }
}

/// <summary>A signal with four arguments.</summary>
public class Signal<T, T2, T3, T4> : SignalBase
{
    public event Action<T, T2, T3, T4>? handler;

    public void AddListener(Action<T, T2, T3, T4> callback) => base.AddListener(callback);

    public void RemoveListener(Action<T, T2, T3, T4> callback) => base.RemoveListener(callback);

    public void Dispatch(T a, T2 b, T3 c, T4 d)
    {
        base.Dispatch([a, b, c, d]);
        // Delegates are immutable, so a subscriber that changes handler here does not alter the
        // call in progress.
        handler?.Invoke(a, b, c, d);
    }

    public override void Clear()
    {
        base.Clear();
        handler = null;
    }
}
