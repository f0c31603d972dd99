/*
 * Starts a TweenColor on a picture, label, sprite or text mesh. The overloads without a tween take
 * one from Spawn, which throws when there is no tween manager; those without a start read the
 * component's present colour. The calls end in Tint, which hands the tween to Do to be aimed and
 * played. A curve left null becomes TweenCurves.Ramp() on that way.
 */
namespace Vantor.UI.Tween;

// The colours of pictures, texts and sprites.
public static partial class Tween
{
    public static TweenColor Color(Image image, Color to, float duration, Curve? curve = null) =>
        Color(Spawn<TweenColor>(), image, to, duration, curve);

    public static TweenColor Color(Image image, Color from, Color to, float duration, Curve? curve = null) =>
        Color(Spawn<TweenColor>(), image, from, to, duration, curve);

    /// <summary>
    /// The start is read here, at the call and before Do aims the tween again. A fade from black to
    /// white that is cut off at mid grey and restarted this way goes on from that grey instead of
    /// jumping.
    /// </summary>
    public static TweenColor Color(TweenColor tween, Image image, Color to, float duration, Curve? curve = null) =>
        Color(tween, image, image.Color, to, duration, curve);

    public static TweenColor Color(
        TweenColor tween, Image image, Color from, Color to, float duration, Curve? curve = null) =>
        Tint(tween, image, from, to, duration, curve);

    public static TweenColor Color(RawImage image, Color to, float duration, Curve? curve = null) =>
        Color(Spawn<TweenColor>(), image, to, duration, curve);

    public static TweenColor Color(RawImage image, Color from, Color to, float duration, Curve? curve = null) =>
        Color(Spawn<TweenColor>(), image, from, to, duration, curve);

    public static TweenColor Color(TweenColor tween, RawImage image, Color to, float duration, Curve? curve = null) =>
        Color(tween, image, image.Color, to, duration, curve);

    public static TweenColor Color(
        TweenColor tween, RawImage image, Color from, Color to, float duration, Curve? curve = null) =>
        Tint(tween, image, from, to, duration, curve);

    public static TweenColor Color(Label label, Color to, float duration, Curve? curve = null) =>
        Color(Spawn<TweenColor>(), label, to, duration, curve);

    public static TweenColor Color(Label label, Color from, Color to, float duration, Curve? curve = null) =>
        Color(Spawn<TweenColor>(), label, from, to, duration, curve);

    public static TweenColor Color(TweenColor tween, Label label, Color to, float duration, Curve? curve = null) =>
        Color(tween, label, label.Color, to, duration, curve);

    public static TweenColor Color(
        TweenColor tween, Label label, Color from, Color to, float duration, Curve? curve = null) =>
        Tint(tween, label, from, to, duration, curve);

    public static TweenColor Color(SpriteRenderer sprite, Color to, float duration, Curve? curve = null) =>
        Color(Spawn<TweenColor>(), sprite, to, duration, curve);

    public static TweenColor Color(SpriteRenderer sprite, Color from, Color to, float duration, Curve? curve = null) =>
        Color(Spawn<TweenColor>(), sprite, from, to, duration, curve);

    public static TweenColor Color(
        TweenColor tween, SpriteRenderer sprite, Color to, float duration, Curve? curve = null) =>
        Color(tween, sprite, sprite.Color, to, duration, curve);

    public static TweenColor Color(
        TweenColor tween, SpriteRenderer sprite, Color from, Color to, float duration, Curve? curve = null) =>
        Tint(tween, sprite, from, to, duration, curve);

    /// <summary>
    /// A text mesh has this one overload: no start or tween can be given, so it reads the start
    /// itself and goes straight to Tint.
    /// </summary>
    public static TweenColor Color(TextMesh text, Color to, float duration, Curve? curve = null) =>
        Tint(Spawn<TweenColor>(), text, text.Color, to, duration, curve);

    /// <summary>
    /// Taking a plain Component matters: Do infers its TComponent from the static type of this
    /// argument, and TweenColor meets Do's constraint only with Component. Passing an Image
    /// straight to Do would infer Image and not compile.
    /// </summary>
    static TweenColor Tint(TweenColor tween, Component tinted, Color from, Color to, float duration, Curve? curve) =>
        Do(tween, tinted, from, to, duration, curve);
}
