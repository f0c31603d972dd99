using static System.FormattableString;

/// <summary>The time helpers together with countdown texts. A unit above those shown is dropped, not carried.</summary>
public sealed class TimeUtil : Vantor.Util.TimeUtil
{
    TimeUtil() { }

    /// <summary>"01:15", or "01:02:05" from an hour on.</summary>
    public static string ToTimeString(float seconds) => SpanOf(seconds) switch
    {
        { Hours: > 0 } span => Invariant($"{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}"),
        var span => Invariant($"{span.Minutes:00}:{span.Seconds:00}"),
    };

    /// <summary>"2MIN", or "2HOUR" from an hour on.</summary>
    public static string ToVideoTimeString(float seconds) => SpanOf(seconds) switch
    {
        { Hours: > 0 } span => Invariant($"{span.Hours}HOUR"),
        var span => Invariant($"{span.Minutes}MIN"),
    };

    /// <summary>"0M45S", "1H2M5S" or "1D1H1M".</summary>
    public static string ToTimeStrings(int seconds) => SpanOf(seconds) switch
    {
        { Days: > 0 } span => Invariant($"{span.Days}D{span.Hours}H{span.Minutes}M"),
        { Hours: > 0 } span => Invariant($"{span.Hours}H{span.Minutes}M{span.Seconds}S"),
        var span => Invariant($"{span.Minutes}M{span.Seconds}S"),
    };

    static TimeSpan SpanOf(double seconds) =>
        TimeSpan.FromMilliseconds(Math.Round(seconds * TimeSpan.MillisecondsPerSecond, MidpointRounding.AwayFromZero));
}
