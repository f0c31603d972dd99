namespace Vantor.UI.Tween;

/// <summary>Hands a number to a callback at each step. It overshoots where its ease does.</summary>
public class TweenValue : TweenBase<float>
{
    public Action<float>? OnValueCallback = static _ => { };

    public virtual float Evaluate(float factor) => float.Lerp(From, To, factor);

    public override void TweenUpdate()
    {
        Factor();
        SetValue(Evaluate(NowFactor));
    }

    public override void SetValue(float value) => OnValueCallback?.Invoke(value);
}
