namespace Vantor.Util;

/// <summary>The current time in UTC, its parts, and time stamps in whole seconds.</summary>
public abstract class TimeUtil
{
    public const long SecondsForOneMinute = 60;
    public const long SecondsForOneHour = 3600;
    public const long SecondsForOneDay = SecondsForOneHour * 24;
    public const long SecondsForOneYear = SecondsForOneDay * 365;

    const int LastHour = 23;

    static readonly bool UseUtcTime = true;

    // A local clock reading although Now is UTC, so stamps are the Unix time less the zone's offset.
    static readonly DateTime StartTime = DateTime.UnixEpoch.ToLocalTime();

    // Not a static class, so that the global TimeUtil can extend it.
    private protected TimeUtil() { }

    public static DateTime Now => UseUtcTime ? Time.UtcNow : Time.LocalNow;
    public static long NowTimeStamp => DateTime2TimeStamp(Now);

    public static int Year => Now.Year;
    public static int Month => Now.Month;
    public static int Day => Now.Day;
    public static int Hour => Now.Hour;
    public static int Minute => Now.Minute;
    public static int Second => Now.Second;
    public static int Millisecond => Now.Millisecond;

    public static long DateTime2TimeStamp(DateTime dt) => WholeSeconds(dt - StartTime);

    public static DateTime TimeStamp2DateTime(long timeStamp) =>
        StartTime.AddTicks(checked(timeStamp * TimeSpan.TicksPerSecond));

    /// <summary>Until that UTC hour next begins; during the hour itself, that is tomorrow.</summary>
    public static long GetSecondsToNextHour(int hour) => SecondsToNextHour(Now, hour);

    public static long GetSecondsToNextDay() => GetSecondsToNextHour(0);

    internal static long SecondsToNextHour(DateTime now, int hour)
    {
        hour = Math.Clamp(hour, 0, LastHour);
        DateTime day = now.Hour >= hour ? now.Date.AddDays(1) : now.Date;
        return WholeSeconds(day.AddHours(hour) - now);
    }

    static long WholeSeconds(TimeSpan span) => span.Ticks / TimeSpan.TicksPerSecond;
}
