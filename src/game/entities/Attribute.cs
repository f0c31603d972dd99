namespace Brakmor;

/// <summary>A named value of an actor.</summary>
public abstract class AttributeBase
{
    public string Name { get; set; } = "";

    public object? Value
    {
        get => Boxed;
        set => Boxed = value;
    }

    private protected abstract object? Boxed { get; set; }

    protected virtual void onValueChange() { }
}

/// <summary>An observable value. Every write of a number or a flag tells the listeners, even of an equal one.</summary>
public class Attribute<T>(T value) : AttributeBase
{
    T stored = value;

    public event Action<T>? OnValueChange;

    public new virtual T Value
    {
        get => stored;
        set
        {
            bool changed = typeof(T).IsValueType || !ReferenceEquals(stored, value);
            stored = value;
            if (changed)
                onValueChange();
        }
    }

    private protected override object? Boxed
    {
        get => stored;
        set => Value = (T)value!;
    }

    public virtual void Set(T value) => Value = value;

    /// <summary>With <paramref name="call"/> the listener also hears the current value at once.</summary>
    public virtual void AddListener(Action<T> callback, bool call = false)
    {
        OnValueChange += callback;
        if (call)
            callback(Value);
    }

    protected override void onValueChange() => OnValueChange?.Invoke(Value);
}
