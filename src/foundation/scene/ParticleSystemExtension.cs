namespace Vantor.Util;

/// <summary>How long a particle system plays.</summary>
public static class ParticleSystemExtension
{
    /// <summary>In seconds; 0 when it emits nothing, -1 when it loops.</summary>
    public static float GetTime(this ParticleSystem particle)
    {
        if (!particle.Emits)
            return 0;
        if (particle.Loops)
            return -1;
        float life = particle.Lifetime.GetMaxValue();
        bool onlyBursts = particle.Rate.GetMinValue() <= 0;
        return particle.Delay.GetMaxValue() + (onlyBursts ? life : MathF.Max(particle.Duration, life));
    }
}

/// <summary>The ends of a value that differs from one particle to the next; -1 for a mode that is not known.</summary>
public static class MinMaxCurveExtension
{
    public static float GetMaxValue(this Spread minMaxCurve) => minMaxCurve.Mode switch
    {
        SpreadMode.Constant or SpreadMode.TwoConstants => minMaxCurve.Max,
        SpreadMode.Curve or SpreadMode.TwoCurves =>
            MathF.Max(minMaxCurve.MinCurve!.GetMaxValue(), minMaxCurve.MaxCurve!.GetMaxValue()),
        _ => -1,
    };

    public static float GetMinValue(this Spread minMaxCurve) => minMaxCurve.Mode switch
    {
        SpreadMode.Constant or SpreadMode.TwoConstants => minMaxCurve.Min,
        SpreadMode.Curve or SpreadMode.TwoCurves =>
            MathF.Min(minMaxCurve.MinCurve!.GetMinValue(), minMaxCurve.MaxCurve!.GetMinValue()),
        _ => -1,
    };
}

/// <summary>Notes on an effect the scale it is meant to have.</summary>
public class ParticleScaler : StageBehaviour
{
    public Vector3 ScaleVector;
    public float ScaleValue;
}
