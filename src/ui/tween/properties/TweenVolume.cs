/*
 * Fades a source's volume: Begin holds the target to 0..1 and the Set methods copy between the
 * volume and the tween's ends, while SetValue writes the number as it comes.
 */
using static Stage.Maths;

namespace Vantor.UI.Tween;

/// <summary>Fades a sound source.</summary>
public class TweenVolume : TweenFloatBase<AudioSource>
{
    float Current => Component?.Volume ?? 0;

    public static TweenVolume Begin(SceneObject go, float to, float duration) =>
        BeginOn<TweenVolume>(go, Clamp01(to), duration);

    public override void SetValue(float value) => Component?.Volume = value;

    public override void SetNowFrom() => From = Current;
    public override void SetNowTo() => To = Current;
    public override void SetFromNow() => SetValue(From);
    public override void SetToNow() => SetValue(To);
}
