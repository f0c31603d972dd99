namespace Vantor.UI.Tween;

/// <summary>Moves its target through a list of points, in straight lines.</summary>
public class TweenQueuePositon : TweenQueueVector3Base<Transform>
{
    public bool WorldSpace;

    /// <summary>Resets the tween and plays it through a copy of the points.</summary>
    public static TweenQueuePositon Begin(
        TweenQueuePositon tween, SceneObject go, List<Vector3> posQueue, float duration, Curve? curve = null,
        bool isWorldSpace = true)
    {
        tween.Reset();
        (tween.Target, tween.WorldSpace, tween.Params) = (go, isWorldSpace, [.. posQueue]);
        tween.PlayBetween(go.Transform.PositionIn(isWorldSpace), posQueue.LastOrDefault(), duration, curve);
        tween.FallBackOnEnds();
        return tween;
    }

    /// <summary>The same with a new tween, which is destroyed after the duration.</summary>
    public static TweenQueuePositon Begin(
        SceneObject go, List<Vector3> posQueue, float duration, Curve? curve = null, bool isWorldSpace = true) =>
        OneOff(Begin(go.Add<TweenQueuePositon>(), go, posQueue, duration, curve, isWorldSpace));

    /// <summary>For laying a path out: appends where the object stands in the world.</summary>
    public virtual void InsertPos() => (Params ??= []).Add(Transform.Position);

    public override void SetValue(Vector3 value) => Target.Transform.SetPositionIn(WorldSpace, value);
}
