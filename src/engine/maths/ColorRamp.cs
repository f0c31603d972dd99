namespace Stage;

/// <summary>A colour over time, blended between its stops. Without stops it is white.</summary>
[Authored]
public sealed class ColorRamp
{
    /// <summary>In order of time.</summary>
    public List<(float Time, Color Color)> Stops = [];

    /// <summary>Reads "time:colour" pairs, or colours alone, which are spread evenly from 0 to 1.</summary>
    public static ColorRamp Parse(string text)
    {
        string[] words = ContentValues.Words(text);
        IEnumerable<(float, Color)> stops = text.Contains(':')
            ? ContentValues.TimedValues(words).Select(stop => (stop.Time, Color.Parse(stop.Value)))
            : words.Select((word, i) => (i / MathF.Max(1, words.Length - 1), Color.Parse(word)));
        return new ColorRamp { Stops = [.. stops] };
    }

    public Color Evaluate(float time)
    {
        for (int i = 1; i < Stops.Count; i++)
        {
            var (from, to) = (Stops[i - 1], Stops[i]);
            if (time < to.Time)
                return Color.Lerp(from.Color, to.Color, Maths.Fraction(from.Time, to.Time, time));
        }
        return Stops.Count == 0 ? Color.White : Stops[^1].Color;
    }
}
