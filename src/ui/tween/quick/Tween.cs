namespace Vantor.UI.Tween;

/// <summary>
/// Starts an animation in one call, on the tween given or on a pooled one, and from the present value where no start
/// is given. Nothing is reset: a pooled tween keeps the ease, play type, delay and listeners of its last user.
/// </summary>
public static partial class Tween
{
    public static TTween Do<TTween, TValue, TComponent>(
        TTween tween, TComponent component, TValue from, TValue to, float duration, Curve? curve = null)
        where TTween : TweenBase<TValue, TComponent> where TComponent : Component
    {
        tween.Aim(component.SceneObject, component);
        return Start(tween, from, to, duration, curve);
    }

    /// <summary>Animates the object's component: the one the tween already has, if that is on the object.</summary>
    public static TTween Do<TTween, TValue, TComponent>(
        TTween tween, SceneObject go, TValue from, TValue to, float duration, Curve? curve = null)
        where TTween : TweenBase<TValue, TComponent> where TComponent : Component
    {
        tween.Aim(go, tween.Component?.SceneObject == go ? tween.Component : go.Find<TComponent>() ?? tween.Component);
        return Start(tween, from, to, duration, curve);
    }

    /// <summary>For a tween that animates no object.</summary>
    public static TTween Do<TTween, TValue>(TTween tween, TValue from, TValue to, float duration, Curve? curve = null)
        where TTween : TweenBase<TValue>
    {
        tween.Target = TweenManager.Ins?.SceneObject;
        return Start(tween, from, to, duration, curve);
    }

    public static TTween Do<TTween, TValue, TComponent>(
        TComponent component, TValue from, TValue to, float duration, Curve? curve = null)
        where TTween : TweenBase<TValue, TComponent> where TComponent : Component =>
        Do(Spawn<TTween>(), component, from, to, duration, curve);

    public static TTween Do<TTween, TValue, TComponent>(
        SceneObject go, TValue from, TValue to, float duration, Curve? curve = null)
        where TTween : TweenBase<TValue, TComponent> where TComponent : Component =>
        Do<TTween, TValue, TComponent>(Spawn<TTween>(), go, from, to, duration, curve);

    public static TTween Do<TTween, TValue>(TValue from, TValue to, float duration, Curve? curve = null)
        where TTween : TweenBase<TValue> => Do(Spawn<TTween>(), from, to, duration, curve);

    static T Spawn<T>() where T : TweenBase
    {
        T tween = TweenManager.Ins?.Spawn<T>() ?? throw new InvalidOperationException("The tween manager is gone.");
        tween.Release();
        tween.AutoKill = true;
        return tween;
    }

    static TTween Start<TTween, TValue>(TTween tween, TValue from, TValue to, float duration, Curve? curve)
        where TTween : TweenBase<TValue>
    {
        tween.PlayBetween(from, to, duration, curve ?? TweenCurves.Ramp());
        return tween;
    }
}
