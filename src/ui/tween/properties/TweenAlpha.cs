using Vantor.Util;
using static Stage.Maths;

namespace Vantor.UI.Tween;

/// <summary>Fades an image.</summary>
public class TweenAlpha : TweenFloatBase<Image>
{
    float Current => Component?.Color.A ?? 0;

    public static TweenAlpha Begin(SceneObject go, float to, float duration) =>
        BeginOn<TweenAlpha>(go, Clamp01(to), duration);

    public override void SetValue(float value) => Component?.Color = Component.Color with { A = value };

    public override void SetNowFrom() => From = Current;
    public override void SetNowTo() => To = Current;
    public override void SetFromNow() => SetValue(From);
    public override void SetToNow() => SetValue(To);
}

/// <summary>Fades everything in a canvas group.</summary>
public class TweenCanvasGroupAlpha : TweenFloatBase<CanvasGroup>
{
    float Current => Component?.Alpha ?? 0;

    /// <summary>Plays the tween, with the settings it has, from the group's present alpha.</summary>
    public static TweenCanvasGroupAlpha Begin(
        TweenCanvasGroupAlpha tween, SceneObject go, float to, float duration, Curve? curve = null)
    {
        tween.Aim(go, go.GetOrAddComponent<CanvasGroup>());
        tween.PlayBetween(tween.Current, Clamp01(to), duration, curve);
        return tween;
    }

    /// <summary>The same with a new tween, which is destroyed after the duration.</summary>
    public static TweenCanvasGroupAlpha Begin(SceneObject go, float to, float duration, Curve? curve = null) =>
        OneOff(Begin(go.Add<TweenCanvasGroupAlpha>(), go, to, duration, curve));

    public override void SetValue(float value) => Component?.Alpha = value;

    public override void SetNowFrom() => From = Current;
    public override void SetNowTo() => To = Current;
    public override void SetFromNow() => SetValue(From);
    public override void SetToNow() => SetValue(To);
}
