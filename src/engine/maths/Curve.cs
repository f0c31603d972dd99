namespace Stage;

/// <summary>A point of a <see cref="Curve"/>, with the slopes at which the curve arrives and leaves.</summary>
public record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>A value over time, cubic between its keys and level beyond them.</summary>
[Authored]
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    public Curve() : this([]) { }

    /// <summary>In order of time.</summary>
    public List<CurveKey> Keys = [.. keys];

    public static Curve Linear(float fromTime, float from, float toTime, float to)
    {
        float slope = toTime == fromTime ? 0 : (to - from) / (toTime - fromTime);
        return new Curve(new CurveKey(fromTime, from, slope, slope), new CurveKey(toTime, to, slope, slope));
    }

    /// <summary>Reads "time:value" pairs, joined by straight lines, or by eased steps after the word "smooth".</summary>
    public static Curve Parse(string text)
    {
        string[] words = ContentValues.Words(text);
        bool smooth = words is ["smooth", ..];
        var curve = new Curve(ContentValues.TimedValues(words.Skip(smooth ? 1 : 0))
            .Select(key => new CurveKey(key.Time, ContentValues.Number(key.Value))));
        List<CurveKey> keys = curve.Keys;
        for (int i = 1; i < keys.Count && !smooth; i++)
        {
            float slope = (keys[i].Value - keys[i - 1].Value) / (keys[i].Time - keys[i - 1].Time);
            keys[i - 1] = keys[i - 1] with { OutSlope = slope };
            keys[i] = keys[i] with { InSlope = slope };
        }
        return curve;
    }

    public float Evaluate(float time)
    {
        if (Keys.Count == 0)
            return 0;
        if (time <= Keys[0].Time)
            return Keys[0].Value;

        for (int i = 1; i < Keys.Count; i++)
        {
            if (time < Keys[i].Time)
                return Between(Keys[i - 1], Keys[i], time);
        }
        return Keys[^1].Value;
    }

    static float Between(CurveKey from, CurveKey to, float time)
    {
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float rest = 1 - t;
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t))
            + span * t * rest * (from.OutSlope * rest - to.InSlope * t);
    }
}
