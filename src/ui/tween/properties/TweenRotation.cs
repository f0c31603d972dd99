using Vantor.Util;

namespace Vantor.UI.Tween;

/// <summary>Turns its target, each Euler angle on its own: from 350 to 10 goes back through 180.</summary>
public class TweenRotation : TweenVector3Base<Transform>
{
    public bool WorldSpace;

    Vector3 Current => Target.Transform.EulerIn(WorldSpace);

    /// <summary>
    /// Resets and plays the object's own tween, or a new one. Either is destroyed after the duration.
    /// </summary>
    public static TweenRotation Begin(
        SceneObject go, Vector3 to, float duration, Curve? curve = null, bool isWorldSpace = true)
    {
        var tween = go.GetOrAddComponent<TweenRotation>();
        tween.Reset();
        tween.WorldSpace = isWorldSpace;
        tween.PlayBetween(tween.Current, to, duration, curve);
        return OneOff(tween);
    }

    public override void SetValue(Vector3 value) => Target.Transform.SetEulerIn(WorldSpace, value);

    public override void SetNowFrom() => From = Current;
    public override void SetNowTo() => To = Current;
    public override void SetFromNow() => SetValue(From);
    public override void SetToNow() => SetValue(To);
}
