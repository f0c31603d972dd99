/*
 * Lets callers start a move, turn or scaling on the transform itself. Each method forwards to the
 * Tween overload that takes no tween, so it runs on a spawned one and throws when the tween
 * manager is gone. Unlike there, worldSpace has no default and must be stated.
 */
namespace Vantor.UI.Tween;

/// <summary>The transform animations of <see cref="Tween"/>, called on the transform itself.</summary>
public static class TweenTransformExtension
{
    extension(Transform transform)
    {
        public TweenPosition Move(Vector3 to, float duration, bool worldSpace, Curve? curve = null) =>
            Tween.Position(transform, to, duration, worldSpace, curve);

        public TweenPosition Move(Vector3 from, Vector3 to, float duration, bool worldSpace, Curve? curve = null) =>
            Tween.Position(transform, from, to, duration, worldSpace, curve);

        public TweenRotation Rotate(Vector3 to, float duration, bool worldSpace, Curve? curve = null) =>
            Tween.Rotation(transform, to, duration, worldSpace, curve);

        public TweenRotation Rotate(Vector3 from, Vector3 to, float duration, bool worldSpace, Curve? curve = null) =>
            Tween.Rotation(transform, from, to, duration, worldSpace, curve);

        // The target is turned into Euler angles, and Tween.Rotation reads the start as Euler
        // angles too, so a rotation that several sets of angles describe ends on the set that
        // Euler returns.
        public TweenRotation Rotate(Quaternion to, float duration, bool worldSpace, Curve? curve = null) =>
            Tween.Rotation(transform, to.Euler, duration, worldSpace, curve);

        /// <summary>Through the Euler angles of the two, which need not be the shorter way.</summary>
        public TweenRotation Rotate(
            Quaternion from, Quaternion to, float duration, bool worldSpace, Curve? curve = null) =>
            Tween.Rotation(transform, from.Euler, to.Euler, duration, worldSpace, curve);

        // Scaling has no worldSpace choice, as Tween.Scale starts from LocalScale.
        public TweenScale Scale(Vector3 to, float duration, Curve? curve = null) =>
            Tween.Scale(transform, to, duration, curve);

        public TweenScale Scale(Vector3 from, Vector3 to, float duration, Curve? curve = null) =>
            Tween.Scale(transform, from, to, duration, curve);
    }
}
