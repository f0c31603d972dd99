namespace Vantor.UI.Tween;

/// <summary>Keyframed curves as tweens use them: to reshape a factor that may lie outside 0..1.</summary>
static class TweenCurves
{
    public static Curve Ramp() => Curve.Linear(0, 0, 1, 1);

    /// <summary>
    /// Goes on along the end slopes where the curve itself turns level, so that eases still overshoot.
    /// </summary>
    public static float Map(this Curve? curve, float factor)
    {
        if (curve is null)
            return factor;
        if (curve.Keys is [var first, ..] && factor < first.Time)
            return first.Value + (factor - first.Time) * first.OutSlope;
        if (curve.Keys is [.., var last] && factor > last.Time)
            return last.Value + (factor - last.Time) * last.InSlope;
        return curve.Evaluate(factor);
    }

    /// <summary>Between two points, each axis through a curve of its own.</summary>
    public static Vector3 PerAxis(Vector3 from, Vector3 to, float factor, Curve? x, Curve? y, Curve? z) =>
        Vector3.Lerp(from, to, new Vector3(x.Map(factor), y.Map(factor), z.Map(factor)));
}
