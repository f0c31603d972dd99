using Vantor.Maths;
using Vantor.Util;
using static Stage.Maths;

namespace Vantor.UI.Tween;

/// <summary>
/// Moves, turns and scales its target between the poses of two other objects, turning the shorter way.
/// </summary>
public class TweenTransfrom : TweenBase<Transform, Transform>
{
    public bool WorldSpace;

    public override void TweenUpdate() => SetValue(Factor());

    /// <summary>Takes the pose at that factor. Only the angles overshoot.</summary>
    public virtual void SetValue(float value)
    {
        if (!From.Exists() || !To.Exists())
            return;
        Transform moved = Target.Transform;
        float held = Clamp01(value);
        moved.SetPositionIn(WorldSpace, Vector3.Lerp(From.PositionIn(WorldSpace), To.PositionIn(WorldSpace), held));
        moved.SetEulerIn(WorldSpace, MathfUtil.Clerp(From.EulerIn(WorldSpace), To.EulerIn(WorldSpace), value));
        moved.LocalScale = Vector3.Lerp(From.LocalScale, To.LocalScale, held);
    }

    public override void SetValue(Transform value) => Target.Transform.CopyTrans(value, WorldSpace);

    public override Transform Evaluate(float factor) =>
        throw new NotImplementedException("No transform stands for a pose between two others; use SetValue(factor).");

    /// <summary>Moves the <c>From</c> object onto the target.</summary>
    public override void SetNowFrom() => From.CopyTrans(Target.Transform, WorldSpace);

    /// <summary>Moves the <c>To</c> object onto the target.</summary>
    public override void SetNowTo() => To.CopyTrans(Target.Transform, WorldSpace);

    public override void SetFromNow() => SetValue(From);

    public override void SetToNow() => SetValue(To);
}
