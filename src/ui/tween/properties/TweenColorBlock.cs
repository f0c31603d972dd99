namespace Vantor.UI.Tween;

/// <summary>Which of a control's tints is meant.</summary>
public enum ColorBlockType { NormalColor = 0, DisabledColor = 1, HighlightedColor = 2, PressedColor = 3 }

/// <summary>Changes one of a control's tints. Without a control it does nothing.</summary>
public class TweenColorBlock : TweenColorBase<Component>
{
    public ColorBlockType ColorBlockType;

    /// <summary>The control, or any component of its object; without it, the target's control.</summary>
    public Component? _targetComponent;

    Control? Tinted =>
        _targetComponent.OrNull() as Control ?? (_targetComponent?.SceneObject ?? Target).Find<Control>();

    Color Current => Tinted?.Colors is not { } colors ? Color.Clear : ColorBlockType switch
    {
        ColorBlockType.DisabledColor => colors.Disabled,
        ColorBlockType.HighlightedColor => colors.Highlighted,
        ColorBlockType.PressedColor => colors.Pressed,
        _ => colors.Normal,
    };

    public override void SetValue(Color value)
    {
        if (Tinted is not { } control)
            return;
        control.Colors = ColorBlockType switch
        {
            ColorBlockType.NormalColor => control.Colors with { Normal = value },
            ColorBlockType.DisabledColor => control.Colors with { Disabled = value },
            ColorBlockType.HighlightedColor => control.Colors with { Highlighted = value },
            ColorBlockType.PressedColor => control.Colors with { Pressed = value },
            _ => control.Colors,
        };
    }

    public override void SetNowFrom() => From = Current;
    public override void SetNowTo() => To = Current;
    public override void SetFromNow() => SetValue(From);
    public override void SetToNow() => SetValue(To);
}
