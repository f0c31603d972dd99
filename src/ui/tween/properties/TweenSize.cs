/*
 * Three tweens that drive a rectangle's ExtraSize, whole or by one axis. The base classes supply
 * the timing and the blend of From and To; the classes here only read and write the size. Without
 * a component, reads give zero and writes do nothing.
 */
namespace Vantor.UI.Tween;

/// <summary>Changes a rectangle's size beyond the span of its anchors.</summary>
public class TweenSize : TweenVector2Base<RectTransform>
{
    Vector2 Current => Component?.ExtraSize ?? Vector2.Zero;

    public static TweenSize Begin(SceneObject go, Vector2 to, float duration) =>
        BeginAfresh<TweenSize>(go, to, duration);

    /// <summary>
    /// Writes both axes, so beside a width or height tween on the same rectangle the last write
    /// wins.
    /// </summary>
    public override void SetValue(Vector2 value) => Component?.ExtraSize = value;

    /// <summary>
    /// Stores the present size as an end of the run, while SetFromNow goes the other way and
    /// applies the stored end.
    /// </summary>
    public override void SetNowFrom() => From = Current;
    public override void SetNowTo() => To = Current;
    public override void SetFromNow() => SetValue(From);
    public override void SetToNow() => SetValue(To);
}

/// <summary>The same for the width alone.</summary>
public class TweenWidth : TweenFloatBase<RectTransform>
{
    float Current => Component?.ExtraSize.X ?? 0;

    public static TweenWidth Begin(SceneObject go, float to, float duration) =>
        BeginAfresh<TweenWidth>(go, to, duration);

    /// <summary>
    /// Rereads the size at each write and replaces X alone, so a height tween can run alongside:
    /// 150 turns (100, 40) into (150, 40).
    /// </summary>
    public override void SetValue(float value) => Component?.ExtraSize = Component.ExtraSize with { X = value };

    public override void SetNowFrom() => From = Current;
    public override void SetNowTo() => To = Current;
    public override void SetFromNow() => SetValue(From);
    public override void SetToNow() => SetValue(To);
}

/// <summary>The same for the height alone.</summary>
public class TweenHeight : TweenFloatBase<RectTransform>
{
    float Current => Component?.ExtraSize.Y ?? 0;

    public static TweenHeight Begin(SceneObject go, float to, float duration) =>
        BeginAfresh<TweenHeight>(go, to, duration);

    public override void SetValue(float value) => Component?.ExtraSize = Component.ExtraSize with { Y = value };

    public override void SetNowFrom() => From = Current;
    public override void SetNowTo() => To = Current;
    public override void SetFromNow() => SetValue(From);
    public override void SetToNow() => SetValue(To);
}
