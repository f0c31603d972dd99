namespace Stage;

public enum SpreadMode { Constant, Curve, TwoCurves, TwoConstants }

/// <summary>
/// A value that may differ from one particle to the next, and over an emitter's cycle. A single constant or curve is
/// both its lower and its upper end.
/// </summary>
public readonly struct Spread
{
    public Spread(float value) => Min = Max = value;

    public Spread(float min, float max) => (Mode, Min, Max) = (SpreadMode.TwoConstants, min, max);

    public Spread(Curve curve) => (Mode, MinCurve, MaxCurve) = (SpreadMode.Curve, curve, curve);

    public Spread(Curve min, Curve max) => (Mode, MinCurve, MaxCurve) = (SpreadMode.TwoCurves, min, max);

    public SpreadMode Mode { get; init; }
    public float Min { get; }
    public float Max { get; }
    public Curve? MinCurve { get; }
    public Curve? MaxCurve { get; }

    public static implicit operator Spread(float value) => new(value);

    /// <summary>Reads a number or a curve, or two of either with ".." between them.</summary>
    public static Spread Parse(string text) => (text.Split(".."), text.Contains(':')) switch
    {
        ([var only], false) => new Spread(ContentValues.Number(only)),
        ([var only], true) => new Spread(Curve.Parse(only)),
        ([var min, var max], false) => new Spread(ContentValues.Number(min), ContentValues.Number(max)),
        ([var min, var max], true) => new Spread(Curve.Parse(min), Curve.Parse(max)),
        _ => throw new FormatException($"\"{text}\" is not a value or a min..max pair"),
    };

    /// <summary>The value at a time of 0..1, at a place of 0..1 between the two ends.</summary>
    public float Evaluate(float time, float between) => MinCurve is null || MaxCurve is null
        ? Maths.Lerp(Min, Max, between)
        : Maths.Lerp(MinCurve.Evaluate(time), MaxCurve.Evaluate(time), between);
}
