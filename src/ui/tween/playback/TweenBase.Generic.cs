using Vantor.Timers;
using Vantor.Util;

namespace Vantor.UI.Tween;

/// <summary>A tween between two values.</summary>
public abstract class TweenBase<TValue> : TweenBase
{
    const float OneOffGraceSeconds = 0.01f;

    public TValue From = default!;
    public TValue To = default!;

    public abstract void SetValue(TValue value);

    public override void Reset()
    {
        base.Reset();
        From = To = default!;
    }

    /// <summary>Plays between new ends. Without a curve it keeps the one it has.</summary>
    internal void PlayBetween(TValue from, TValue to, float duration, Curve? curve = null)
    {
        (From, To, Duration) = (from, to, duration);
        Curve = curve ?? Curve;
        Play();
    }

    /// <summary>
    /// Destroys a one-off tween just after its duration in game time, whether it has finished or not.
    /// </summary>
    private protected static T OneOff<T>(T tween) where T : TweenBase
    {
        Delay.Invoke(tween.Destroy, tween.Duration + OneOffGraceSeconds);
        return tween;
    }
}

/// <summary>A tween that writes its value to a component, and tells when it starts and stops.</summary>
public abstract class TweenBase<TValue, TComponent> : TweenBase<TValue> where TComponent : Component
{
    /// <summary>Raised by each forward play, and so at each wrap of an endless loop.</summary>
    public OnStartEvent OnStart = new();

    /// <summary>Raised by each stop and each wrap of an endless loop, before that step's value is applied.</summary>
    public OnFinishEvent OnFinish = new();

    [Authored]
    TComponent? _component;

    /// <summary>The target's, found when none was set; kept apart, so that a set one can be told from it.</summary>
    TComponent? targetsComponent;

    /// <summary>What receives the value; the target's, unless another was set.</summary>
    public TComponent? Component
    {
        get => _component.OrNull() ?? TargetsComponent;
        set => (_component, targetsComponent) = (value, null);
    }

    TComponent? TargetsComponent => targetsComponent = targetsComponent.OrNull() ?? Target.OrNull()?.Find<TComponent>();

    /// <summary>The component that was set, without the fall-back to the target's.</summary>
    private protected TComponent? GivenComponent => _component.OrNull();

    /// <summary>Whether a tween that animates its own object adds the component there when it is missing.</summary>
    protected virtual bool RequiresComponent => true;

    public abstract TValue Evaluate(float factor);

    /// <summary>Takes the target's current value as <c>From</c>.</summary>
    public virtual void SetNowFrom() { }

    /// <summary>Takes the target's current value as <c>To</c>.</summary>
    public virtual void SetNowTo() { }

    /// <summary>Writes <c>From</c> to the target.</summary>
    public virtual void SetFromNow() { }

    /// <summary>Writes <c>To</c> to the target.</summary>
    public virtual void SetToNow() { }

    public override void TweenUpdate()
    {
        Factor();
        SetValue(Evaluate(NowFactor));
    }

    public override void Play()
    {
        base.Play();
        OnStart.Invoke();
    }

    public override void Stop(bool destroy)
    {
        base.Stop(destroy);
        OnFinish.Invoke();
    }

    /// <summary>
    /// Turns it to another object. A tween that remembers something about the last one forgets it here.
    /// </summary>
    internal virtual void Aim(SceneObject target, TComponent? component) => (Target, Component) = (target, component);

    internal override void Release() => Aim(SceneObject, null);

    protected override void WhenCreated()
    {
        if (RequiresComponent && Component is null && Target == SceneObject && !IsPooled)
            Component = SceneObject.GetOrAddComponent<TComponent>();
        base.WhenCreated();
    }

    /// <summary>Plays the object's tween of that class, or a new one, from the present value. It stays there.</summary>
    private protected static T BeginOn<T>(SceneObject go, TValue to, float duration)
        where T : TweenBase<TValue, TComponent>
    {
        var tween = go.GetOrAddComponent<T>();
        tween.Aim(go, go.GetOrAddComponent<TComponent>());
        tween.SetNowFrom();
        tween.PlayBetween(tween.From, to, duration);
        return tween;
    }

    /// <summary>The same, with the tween's settings reset first.</summary>
    private protected static T BeginAfresh<T>(SceneObject go, TValue to, float duration)
        where T : TweenBase<TValue, TComponent>
    {
        go.Find<T>()?.Reset();
        return BeginOn<T>(go, to, duration);
    }
}
