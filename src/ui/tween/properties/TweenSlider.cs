/*
 * Animates the value of a slider or a scrollbar. Begin holds the target to the control's range and
 * hands it to BeginOn; SetValue writes values to the component, and the other Set methods copy
 * between it and the From and To ends.
 */
using Vantor.Util;
using static Stage.Maths;

namespace Vantor.UI.Tween;

/// <summary>Moves a slider's value.</summary>
public class TweenSlider : TweenFloatBase<Slider>
{
    float Current => Component?.Value ?? 0;

    public static TweenSlider Begin(SceneObject go, float to, float duration)
    {
        var slider = go.GetOrAddComponent<Slider>();
        // In a range of 2 to 8 a target of 10 becomes 8 and 1 becomes 2; Min wins should it exceed
        // Max, where Math.Clamp would throw.
        return BeginOn<TweenSlider>(go, MathF.Max(slider.Min, MathF.Min(to, slider.Max)), duration);
    }

    public override void SetValue(float value) => Component?.Value = value;

    public override void SetNowFrom() => From = Current;
    public override void SetNowTo() => To = Current;
    public override void SetFromNow() => SetValue(From);
    public override void SetToNow() => SetValue(To);
}

/// <summary>Moves a scrollbar's value.</summary>
public class TweenScrollbar : TweenFloatBase<Scrollbar>
{
    float Current => Component?.Value ?? 0;

    public static TweenScrollbar Begin(SceneObject go, float to, float duration) =>
        BeginOn<TweenScrollbar>(go, Clamp01(to), duration);

    public override void SetValue(float value) => Component?.Value = value;

    public override void SetNowFrom() => From = Current;
    public override void SetNowTo() => To = Current;
    public override void SetFromNow() => SetValue(From);
    public override void SetToNow() => SetValue(To);
}
