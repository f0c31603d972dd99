using Vantor.Util;

namespace Vantor.UI.Tween;

/// <summary>Takes a component's colour through a list of colours.</summary>
public class TweenQueueColor : TweenQueueColorBase<Image>
{
    const string ColorProperty = nameof(ITinted.Color);

    /// <summary>Any component with a colour property; without one nothing is written.</summary>
    public Component? _targetComponent;

    protected override bool RequiresComponent => false;

    // A reference in content names an object, and so arrives as its transform.
    Component? Tinted =>
        (_targetComponent is Transform ? _targetComponent = TweenColor.TintedAt(_targetComponent) : _targetComponent)
        .OrNull();

    public override void SetValue(Color value) => _setValue(value);

    public Color _getValue() => _getValue<Color>(Tinted, ColorProperty);

    public void _setValue(Color value)
    {
        // The engine's own components need no reflection, and so make no garbage.
        if (Tinted is ITinted tinted)
            tinted.Color = value;
        else
            _setValue(Tinted, ColorProperty, value);
    }

    public T? _getValue<T>(object? target, string propertyName) => ReflectionUtil.GetValue<T>(target, propertyName);

    public bool _setValue<T>(object? target, string propertyName, T value) =>
        ReflectionUtil.SetValue(target, propertyName, value);
}
