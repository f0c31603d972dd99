/*
 * Turns an ease type into a value by choosing the matching curve method of this class.
 * EasingFromType makes that choice, and the Lerp overloads all end in it: the Vector3 one splits
 * into a Vector2 and a number, and the Vector2 one into two numbers. A type without an arm of its
 * own in the switch runs linearly and raises no error, so a newly added type needs an arm to have
 * any effect. Nothing is stored between calls.
 */
namespace Vantor.UI.Tween;

/// <summary>The ease curves: each gives the value between two ends at a progress of 0 to 1.</summary>
public partial class TweenEaseUtil
{
    /// <summary><see cref="EaseType.Punch"/> has no two ends to run between, so it eases linearly.</summary>
    public static float EasingFromType(EaseType type, float from, float to, float delta) => type switch
    {
        EaseType.Circular => Clerp(from, to, delta),
        EaseType.EaseInQuad => EaseInQuad(from, to, delta),
        EaseType.EaseOutQuad => EaseOutQuad(from, to, delta),
        EaseType.EaseInOutQuad => EaseInOutQuad(from, to, delta),
        EaseType.EaseInCubic => EaseInCubic(from, to, delta),
        EaseType.EaseOutCubic => EaseOutCubic(from, to, delta),
        EaseType.EaseInOutCubic => EaseInOutCubic(from, to, delta),
        EaseType.EaseInQuart => EaseInQuart(from, to, delta),
        EaseType.EaseOutQuart => EaseOutQuart(from, to, delta),
        EaseType.EaseInOutQuart => EaseInOutQuart(from, to, delta),
        EaseType.EaseInQuint => EaseInQuint(from, to, delta),
        EaseType.EaseOutQuint => EaseOutQuint(from, to, delta),
        EaseType.EaseInOutQuint => EaseInOutQuint(from, to, delta),
        EaseType.EaseInSine => EaseInSine(from, to, delta),
        EaseType.EaseOutSine => EaseOutSine(from, to, delta),
        EaseType.EaseInOutSine => EaseInOutSine(from, to, delta),
        EaseType.EaseInExpo => EaseInExpo(from, to, delta),
        EaseType.EaseOutExpo => EaseOutExpo(from, to, delta),
        EaseType.EaseInOutExpo => EaseInOutExpo(from, to, delta),
        EaseType.EaseInCirc => EaseInCirc(from, to, delta),
        EaseType.EaseOutCirc => EaseOutCirc(from, to, delta),
        EaseType.EaseInOutCirc => EaseInOutCirc(from, to, delta),
        EaseType.Spring => Spring(from, to, delta),
        EaseType.EaseInBack => EaseInBack(from, to, delta),
        EaseType.EaseOutBack => EaseOutBack(from, to, delta),
        EaseType.EaseInOutBack => EaseInOutBack(from, to, delta),
        EaseType.EaseInBounce => EaseInBounce(from, to, delta),
        EaseType.EaseOutBounce => EaseOutBounce(from, to, delta),
        EaseType.EaseInOutBounce => EaseInOutBounce(from, to, delta),
        EaseType.EaseInElastic => EaseInElastic(from, to, delta),
        EaseType.EaseOutElastic => EaseOutElastic(from, to, delta),
        EaseType.EaseInOutElastic => EaseInOutElastic(from, to, delta),
        _ => Linear(from, to, delta),
    };

    /// <summary>
    /// The vector overloads go through this one, so a change here reaches every axis.
    /// </summary>
    public static float Lerp(EaseType type, float from, float to, float delta) => EasingFromType(type, from, to, delta);

    /// <summary>
    /// Both axes get the same type and progress: EaseInQuad at 0.5 from (0, 0) to (10, 20) gives
    /// (2.5, 5), still on the straight line. Circular instead treats each axis as an angle in
    /// degrees and turns each its own shorter way.
    /// </summary>
    public static Vector2 Lerp(EaseType type, Vector2 from, Vector2 to, float delta) =>
        new(Lerp(type, from.X, to.X, delta), Lerp(type, from.Y, to.Y, delta));

    /// <summary>
    /// X and Y go through the Vector2 overload and Z through the single-number one, so all three
    /// are eased alike.
    /// </summary>
    public static Vector3 Lerp(EaseType type, Vector3 from, Vector3 to, float delta) =>
        new(Lerp(type, from.XY, to.XY, delta), Lerp(type, from.Z, to.Z, delta));
}
