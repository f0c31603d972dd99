namespace Zel.Util;

/// <summary>A value whose changes can be followed.</summary>
public interface IBindable<T>
{
    T Value { get; }

    void Add(Action<T> onChange);

    void Remove(Action<T> onChange);
}

/// <summary>Holds a value and announces each real change of it.</summary>
public class ReactiveValue<T>(T value) : IBindable<T>
{
    T value = value;

    public ReactiveValue() : this(default!) { }

    public event Action<T>? OnChange;

    /// <summary>The value before the last change.</summary>
    public T OldValue { get; private set; } = default!;

    public virtual T Value
    {
        get => value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(this.value, value))
                return;
            (OldValue, this.value) = (this.value, value);
            OnChange?.Invoke(value);
        }
    }

    public static implicit operator T(ReactiveValue<T> reactive) => reactive.Value;

    public virtual void Add(Action<T> onChange) => OnChange += onChange;

    public virtual void Remove(Action<T> onChange) => OnChange -= onChange;

    public override string ToString() => FormattableString.Invariant($"{value}");
}
