namespace Vantor.Util;

/// <summary>The extremes of a curve's keys; between its keys a curve may go beyond them.</summary>
public static class AnimationCurveExtension
{
    public static float GetMaxValue(this Curve curve) =>
        curve.Keys.Aggregate(float.MinValue, (most, key) => MathF.Max(most, key.Value));

    public static float GetMinValue(this Curve curve) =>
        curve.Keys.Aggregate(float.MaxValue, (least, key) => MathF.Min(least, key.Value));
}
