namespace Vantor.UI.Tween;

/// <summary>Moves its target along a straight line.</summary>
public class TweenPosition : TweenVector3Base<Transform>
{
    public bool WorldSpace = true;

    Vector3 Current => Target.Transform.PositionIn(WorldSpace);

    /// <summary>Resets the tween and plays it from where the object stands.</summary>
    public static TweenPosition Begin(
        TweenPosition tween, SceneObject go, Vector3 to, float duration, Curve? curve = null, bool isWorldSpace = true)
    {
        tween.Reset();
        (tween.Target, tween.WorldSpace) = (go, isWorldSpace);
        tween.PlayBetween(tween.Current, to, duration, curve);
        return tween;
    }

    /// <summary>The same with a new tween, which is destroyed after the duration.</summary>
    public static TweenPosition Begin(
        SceneObject go, Vector3 to, float duration, Curve? curve = null, bool isWorldSpace = true) =>
        OneOff(Begin(go.Add<TweenPosition>(), go, to, duration, curve, isWorldSpace));

    public override void SetValue(Vector3 value) => Target.Transform.SetPositionIn(WorldSpace, value);

    public override void SetNowFrom() => From = Current;
    public override void SetNowTo() => To = Current;
    public override void SetFromNow() => SetValue(From);
    public override void SetToNow() => SetValue(To);
}

/// <summary>Moves its target with a curve for each axis, on top of the ease and the common curve.</summary>
public class TweenPositionXYZ : TweenPosition
{
    public Curve? CurveX = TweenCurves.Ramp();
    public Curve? CurveY = TweenCurves.Ramp();
    public Curve? CurveZ = TweenCurves.Ramp();

    /// <summary>
    /// Plays a new tween, which is destroyed after the duration. An axis without a curve runs straight.
    /// </summary>
    public static TweenPositionXYZ Begin(
        SceneObject go, Vector3 to, float duration, Curve? curveX, Curve? curveY, Curve? curveZ,
        bool isWorldSpace = true)
    {
        var tween = go.Add<TweenPositionXYZ>();
        tween.CurveX = curveX ?? tween.CurveX;
        tween.CurveY = curveY ?? tween.CurveY;
        tween.CurveZ = curveZ ?? tween.CurveZ;
        Begin(tween, go, to, duration, null, isWorldSpace);
        return OneOff(tween);
    }

    public override Vector3 Evaluate(float factor) => TweenCurves.PerAxis(From, To, NowFactor, CurveX, CurveY, CurveZ);
}
