namespace Vantor.UI.Tween;

/// <summary>Changes its target's local scale.</summary>
public class TweenScale : TweenVector3Base<Transform>
{
    Vector3 Current => Target.Transform.LocalScale;

    /// <summary>Resets the tween and plays it from the object's present scale.</summary>
    public static TweenScale Begin(TweenScale tween, SceneObject go, Vector3 to, float duration, Curve? curve = null)
    {
        tween.Reset();
        tween.Target = go;
        tween.PlayBetween(tween.Current, to, duration, curve);
        return tween;
    }

    /// <summary>The same with a new tween, which is destroyed after the duration.</summary>
    public static TweenScale Begin(SceneObject go, Vector3 to, float duration, Curve? curve = null) =>
        OneOff(Begin(go.Add<TweenScale>(), go, to, duration, curve));

    public override void SetValue(Vector3 value) => Target.Transform.LocalScale = value;

    public override void SetNowFrom() => From = Current;
    public override void SetNowTo() => To = Current;
    public override void SetFromNow() => SetValue(From);
    public override void SetToNow() => SetValue(To);
}

/// <summary>Scales its target with a curve for each axis, on top of the ease and the common curve.</summary>
public class TweenScaleXYZ : TweenScale
{
    public Curve? CurveX = TweenCurves.Ramp();
    public Curve? CurveY = TweenCurves.Ramp();
    public Curve? CurveZ = TweenCurves.Ramp();

    public override Vector3 Evaluate(float factor) => TweenCurves.PerAxis(From, To, NowFactor, CurveX, CurveY, CurveZ);
}
