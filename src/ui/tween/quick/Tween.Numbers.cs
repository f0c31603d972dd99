/*
 * Starts the tweens whose value is a single float. Where an overload lacks a tween it spawns one,
 * and where it lacks a start it reads the control's present value; both then pass to the overload
 * that takes everything, which calls Do. Text and Value have no overload that reads a start.
 * Nothing here clamps the ends, unlike the Begin methods of the slider, scrollbar and volume
 * tweens.
 */
namespace Vantor.UI.Tween;

// Alphas, the values of controls, volume, typed text and plain numbers.
public static partial class Tween
{
    public static TweenCanvasGroupAlpha CanvasAlpha(CanvasGroup group, float to, float duration, Curve? curve = null) =>
        CanvasAlpha(Spawn<TweenCanvasGroupAlpha>(), group, to, duration, curve);

    public static TweenCanvasGroupAlpha CanvasAlpha(
        CanvasGroup group, float from, float to, float duration, Curve? curve = null) =>
        CanvasAlpha(Spawn<TweenCanvasGroupAlpha>(), group, from, to, duration, curve);

    public static TweenCanvasGroupAlpha CanvasAlpha(
        TweenCanvasGroupAlpha tween, CanvasGroup group, float to, float duration, Curve? curve = null) =>
        CanvasAlpha(tween, group, group.Alpha, to, duration, curve);

    public static TweenCanvasGroupAlpha CanvasAlpha(
        TweenCanvasGroupAlpha tween, CanvasGroup group, float from, float to, float duration, Curve? curve = null) =>
        Do(tween, group, from, to, duration, curve);

    public static TweenAlpha Alpha(Image image, float to, float duration, Curve? curve = null) =>
        Alpha(Spawn<TweenAlpha>(), image, to, duration, curve);

    public static TweenAlpha Alpha(Image image, float from, float to, float duration, Curve? curve = null) =>
        Alpha(Spawn<TweenAlpha>(), image, from, to, duration, curve);

    /// <summary>
    /// The colour's A channel gives the start, so an image with A at 0.5 that is sent to 0 begins
    /// at 0.5 and not at 1.
    /// </summary>
    public static TweenAlpha Alpha(TweenAlpha tween, Image image, float to, float duration, Curve? curve = null) =>
        Alpha(tween, image, image.Color.A, to, duration, curve);

    public static TweenAlpha Alpha(
        TweenAlpha tween, Image image, float from, float to, float duration, Curve? curve = null) =>
        Do(tween, image, from, to, duration, curve);

    public static TweenScrollbar Scrollbar(Scrollbar bar, float to, float duration, Curve? curve = null) =>
        Scrollbar(Spawn<TweenScrollbar>(), bar, to, duration, curve);

    public static TweenScrollbar Scrollbar(Scrollbar bar, float from, float to, float duration, Curve? curve = null) =>
        Scrollbar(Spawn<TweenScrollbar>(), bar, from, to, duration, curve);

    public static TweenScrollbar Scrollbar(
        TweenScrollbar tween, Scrollbar bar, float to, float duration, Curve? curve = null) =>
        Scrollbar(tween, bar, bar.Value, to, duration, curve);

    public static TweenScrollbar Scrollbar(
        TweenScrollbar tween, Scrollbar bar, float from, float to, float duration, Curve? curve = null) =>
        Do(tween, bar, from, to, duration, curve);

    public static TweenSlider Slider(Slider slider, float to, float duration, Curve? curve = null) =>
        Slider(Spawn<TweenSlider>(), slider, to, duration, curve);

    public static TweenSlider Slider(Slider slider, float from, float to, float duration, Curve? curve = null) =>
        Slider(Spawn<TweenSlider>(), slider, from, to, duration, curve);

    /// <summary>
    /// An end outside the slider's range goes on as given: with a Max of 10, a target of 15 is not
    /// cut to 10 here, as TweenSlider.Begin would do.
    /// </summary>
    public static TweenSlider Slider(TweenSlider tween, Slider slider, float to, float duration, Curve? curve = null) =>
        Slider(tween, slider, slider.Value, to, duration, curve);

    public static TweenSlider Slider(
        TweenSlider tween, Slider slider, float from, float to, float duration, Curve? curve = null) =>
        Do(tween, slider, from, to, duration, curve);

    public static TweenVolume Volume(AudioSource source, float to, float duration, Curve? curve = null) =>
        Volume(Spawn<TweenVolume>(), source, to, duration, curve);

    public static TweenVolume Volume(AudioSource source, float from, float to, float duration, Curve? curve = null) =>
        Volume(Spawn<TweenVolume>(), source, from, to, duration, curve);

    public static TweenVolume Volume(
        TweenVolume tween, AudioSource source, float to, float duration, Curve? curve = null) =>
        Volume(tween, source, source.Volume, to, duration, curve);

    public static TweenVolume Volume(
        TweenVolume tween, AudioSource source, float from, float to, float duration, Curve? curve = null) =>
        Do(tween, source, from, to, duration, curve);

    /// <summary>
    /// Both ends are fractions of the text, and TweenText holds the value to 0..1 when it applies
    /// it. A label of 10 characters at 0.25 shows 2, as the count is cut down to a whole number.
    /// </summary>
    public static TweenText Text(Label label, float from, float to, float duration, Curve? curve = null) =>
        Text(Spawn<TweenText>(), label, from, to, duration, curve);

    /// <summary>
    /// TweenText.Aim forgets the whole text it holds if the tween is pooled or the label is another
    /// one. Otherwise a second run on the same label types out the text taken in the first,
    /// whatever the label shows by now.
    /// </summary>
    public static TweenText Text(
        TweenText tween, Label label, float from, float to, float duration, Curve? curve = null) =>
        Do(tween, label, from, to, duration, curve);

    public static TweenValue Value(float from, float to, float duration, Action<float>? action, Curve? curve = null) =>
        Value(Spawn<TweenValue>(), from, to, duration, action, curve);

    public static TweenValue Value(
        TweenValue tween, float from, float to, float duration, Action<float>? action, Curve? curve = null)
    {
        // With no component to pass, this picks the Do that targets the tween manager's object.
        // The callback is assigned, not added, so it takes the place of one left on a reused
        // tween, and a null action clears it.
        Do(tween, from, to, duration, curve).OnValueCallback = action;
        return tween;
    }
}
