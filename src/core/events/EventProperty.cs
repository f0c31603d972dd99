namespace Zel.Event;

/// <summary>Holds a value of any type. Its listeners hear of it only when <see cref="ValueChange"/> is called.</summary>
public class EventProperty(object? value = null)
{
    object? value = value;

    public event Action<object?>? OnValueChange;

    public object? Value
    {
        get => value;
        set => Store(value);
    }

    public void ValueChange() => OnValueChange?.Invoke(value);

    /// <summary>False when it holds an equal value already.</summary>
    private protected bool Store(object? candidate)
    {
        if (Equals(value, candidate))
            return false;
        value = candidate;
        return true;
    }
}

/// <summary>Holds a typed value, and tells its own listeners (not the untyped ones) of each change.</summary>
public class EventProperty<T>(T value) : EventProperty(value)
{
    public new event Action<T>? OnValueChange;

    public new T Value
    {
        get => (T)base.Value!;
        set
        {
            if (Store(value))
                ValueChange();
        }
    }

    public new void ValueChange() => OnValueChange?.Invoke(Value);
}
