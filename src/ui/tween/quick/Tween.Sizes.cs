/*
 * Starts tweens of a rectangle's ExtraSize, whole or by one axis. Calls without a tween spawn one,
 * calls without a start read the present size, and the overload with both ends given hands over to
 * Do, which aims the tween at the rectangle and plays it.
 */
namespace Vantor.UI.Tween;

// A rectangle's size beyond the span of its anchors.
public static partial class Tween
{
    public static TweenSize Size(RectTransform rect, Vector2 to, float duration, Curve? curve = null) =>
        Size(Spawn<TweenSize>(), rect, to, duration, curve);

    public static TweenSize Size(RectTransform rect, Vector2 from, Vector2 to, float duration, Curve? curve = null) =>
        Size(Spawn<TweenSize>(), rect, from, to, duration, curve);

    /// <summary>
    /// ExtraSize is not the full size. If the anchors span 400 and ExtraSize.X is 20, the rectangle
    /// is 420 wide, so a target X of 0 ends at 400, not at nothing.
    /// </summary>
    public static TweenSize Size(
        TweenSize tween, RectTransform rect, Vector2 to, float duration, Curve? curve = null) =>
        Size(tween, rect, rect.ExtraSize, to, duration, curve);

    public static TweenSize Size(
        TweenSize tween, RectTransform rect, Vector2 from, Vector2 to, float duration, Curve? curve = null) =>
        Do(tween, rect, from, to, duration, curve);

    public static TweenWidth Width(RectTransform rect, float to, float duration, Curve? curve = null) =>
        Width(Spawn<TweenWidth>(), rect, to, duration, curve);

    public static TweenWidth Width(RectTransform rect, float from, float to, float duration, Curve? curve = null) =>
        Width(Spawn<TweenWidth>(), rect, from, to, duration, curve);

    /// <summary>
    /// Only X counts for the start: an ExtraSize of (200, 50) and a target of 300 run from 200 to
    /// 300.
    /// </summary>
    public static TweenWidth Width(
        TweenWidth tween, RectTransform rect, float to, float duration, Curve? curve = null) =>
        Width(tween, rect, rect.ExtraSize.X, to, duration, curve);

    public static TweenWidth Width(
        TweenWidth tween, RectTransform rect, float from, float to, float duration, Curve? curve = null) =>
        Do(tween, rect, from, to, duration, curve);

    public static TweenHeight Height(RectTransform rect, float to, float duration, Curve? curve = null) =>
        Height(Spawn<TweenHeight>(), rect, to, duration, curve);

    public static TweenHeight Height(RectTransform rect, float from, float to, float duration, Curve? curve = null) =>
        Height(Spawn<TweenHeight>(), rect, from, to, duration, curve);

    /// <summary>
    /// The start is Y, so with an ExtraSize of (200, 50) it is 50.
    /// </summary>
    public static TweenHeight Height(
        TweenHeight tween, RectTransform rect, float to, float duration, Curve? curve = null) =>
        Height(tween, rect, rect.ExtraSize.Y, to, duration, curve);

    public static TweenHeight Height(
        TweenHeight tween, RectTransform rect, float from, float to, float duration, Curve? curve = null) =>
        Do(tween, rect, from, to, duration, curve);
}
