/*
 * Starts position, rotation, scale and shake tweens on a transform. The shorter overloads fill in
 * what is missing, a spawned tween or the present state as the start, and end in one that calls
 * Do. Positions and rotations also carry a worldSpace flag, and both ends must be given in the
 * space it names; a scale's start is read from LocalScale. A shake takes neither ends nor a curve.
 */
namespace Vantor.UI.Tween;

// Moving, turning, scaling and shaking.
public static partial class Tween
{
    public static TweenPosition Position(
        Transform transform, Vector3 to, float duration, bool worldSpace = true, Curve? curve = null) =>
        Position(Spawn<TweenPosition>(), transform, to, duration, worldSpace, curve);

    public static TweenPosition Position(
        Transform transform, Vector3 from, Vector3 to, float duration, bool worldSpace = true, Curve? curve = null) =>
        Position(Spawn<TweenPosition>(), transform, from, to, duration, worldSpace, curve);

    /// <summary>
    /// The start is read in the space that the target is given in. For a child at local x 5 under
    /// an unturned, unscaled parent at x 100, it is 105 in world space and 5 in local space.
    /// </summary>
    public static TweenPosition Position(
        TweenPosition tween, Transform transform, Vector3 to, float duration,
        bool worldSpace = true, Curve? curve = null) =>
        Position(tween, transform, transform.PositionIn(worldSpace), to, duration, worldSpace, curve);

    public static TweenPosition Position(
        TweenPosition tween, Transform transform, Vector3 from, Vector3 to, float duration,
        bool worldSpace = true, Curve? curve = null)
    {
        // WorldSpace is written on each call, so a reused tween does not keep the space of its
        // last run. The assignment yields a bool, hence the separate return.
        Do(tween, transform, from, to, duration, curve).WorldSpace = worldSpace;
        return tween;
    }

    public static TweenRotation Rotation(
        Transform transform, Vector3 to, float duration, bool worldSpace = true, Curve? curve = null) =>
        Rotation(Spawn<TweenRotation>(), transform, to, duration, worldSpace, curve);

    public static TweenRotation Rotation(
        Transform transform, Vector3 from, Vector3 to, float duration, bool worldSpace = true, Curve? curve = null) =>
        Rotation(Spawn<TweenRotation>(), transform, from, to, duration, worldSpace, curve);

    public static TweenRotation Rotation(
        TweenRotation tween, Transform transform, Vector3 to, float duration,
        bool worldSpace = true, Curve? curve = null) =>
        Rotation(tween, transform, transform.EulerIn(worldSpace), to, duration, worldSpace, curve);

    /// <summary>
    /// The ends are Euler angles, and a turn through them need not be the shorter one: 350 and 10
    /// are 340 apart as numbers, 350 and 370 only 20.
    /// </summary>
    public static TweenRotation Rotation(
        TweenRotation tween, Transform transform, Vector3 from, Vector3 to, float duration,
        bool worldSpace = true, Curve? curve = null)
    {
        Do(tween, transform, from, to, duration, curve).WorldSpace = worldSpace;
        return tween;
    }

    public static TweenScale Scale(Transform transform, Vector3 to, float duration, Curve? curve = null) =>
        Scale(Spawn<TweenScale>(), transform, to, duration, curve);

    public static TweenScale Scale(
        Transform transform, Vector3 from, Vector3 to, float duration, Curve? curve = null) =>
        Scale(Spawn<TweenScale>(), transform, from, to, duration, curve);

    public static TweenScale Scale(
        TweenScale tween, Transform transform, Vector3 to, float duration, Curve? curve = null) =>
        Scale(tween, transform, transform.LocalScale, to, duration, curve);

    public static TweenScale Scale(
        TweenScale tween, Transform transform, Vector3 from, Vector3 to, float duration, Curve? curve = null) =>
        Do(tween, transform, from, to, duration, curve);

    public static TweenShake Shake(
        Transform transform, Vector3 powerPos, Vector3 powerRot, int count, float duration) =>
        Shake(Spawn<TweenShake>(), transform, powerPos, powerRot, count, duration);

    public static TweenShake Shake(Transform transform, TweenShakeArgs shakeArgs, float duration) =>
        Shake(Spawn<TweenShake>(), transform, shakeArgs, duration);

    public static TweenShake Shake(
        TweenShake tween, Transform transform, Vector3 powerPos, Vector3 powerRot, int count, float duration) =>
        Shake(tween, transform, new TweenShakeArgs(powerPos, powerRot, count), duration);

    /// <summary>
    /// PutBack comes first, while the tween still has the transform and settings of its last run;
    /// Do aims it at the new transform only later.
    /// </summary>
    public static TweenShake Shake(TweenShake tween, Transform transform, TweenShakeArgs shakeArgs, float duration)
    {
        // Before playing, which draws the phases that these settings ask for.
        tween.PutBack();
        tween.ShakeArgs = shakeArgs;
        // The value is sent from 1 to 0 whatever the settings, and with no curve passed Start uses
        // TweenCurves.Ramp().
        return Do(tween, transform, 1f, 0f, duration);
    }
}
