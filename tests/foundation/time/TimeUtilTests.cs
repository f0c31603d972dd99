/*
 * Checks the time helpers against fixed inputs: countdown texts, the wait until an hour, and time
 * stamps. The clock-based tests set the host's launch time before they read the clock, so the
 * results do not depend on the day of the run.
 */
namespace Brakmor.Tests.Clock;

public class TimeUtilTests : EngineTest
{
    /// <summary>
    /// The first two texts take the raw float, so 59.9996 shows as a full minute, while the third
    /// gets the value cut to 59 by the cast.
    /// </summary>
    [Theory]
    [InlineData(59.6f, "00:59", "0MIN", "0M59S")]
    [InlineData(59.9996f, "01:00", "1MIN", "0M59S")]
    [InlineData(3725, "01:02:05", "1HOUR", "1H2M5S")]
    [InlineData(86400, "00:00", "0MIN", "1D0H0M")]
    [InlineData(90061, "01:01:01", "1HOUR", "1D1H1M")]
    public void Countdowns_drop_the_units_that_they_do_not_show(float seconds, params string[] texts) => Assert.Equal(
        (texts[0], texts[1], texts[2]),
        (TimeUtil.ToTimeString(seconds), TimeUtil.ToVideoTimeString(seconds), TimeUtil.ToTimeStrings((int)seconds)));

    /// <summary>
    /// At 10:30, hour 10 has passed and is 23.5 hours off. Hours outside the day are clamped: 25
    /// acts as 23 (12.5 hours, 45000) and -3 as 0 (13.5 hours, 48600).
    /// </summary>
    [Theory]
    [InlineData(10, 84600)]
    [InlineData(11, 1800)]
    [InlineData(25, 45000)]
    [InlineData(-3, 48600)]
    public void The_next_hour_is_a_UTC_hour(int hour, long seconds)
    {
        Host.UtcAtLaunch = new DateTime(2024, 2, 29, 10, 30, 0, DateTimeKind.Utc);

        Assert.Equal(seconds, TimeUtil.GetSecondsToNextHour(hour));
    }

    [Fact]
    public void Stamps_count_from_the_local_reading_of_the_epoch()
    {
        Host.UtcAtLaunch = DateTime.UnixEpoch.AddSeconds(1_700_000_000);
        double offset = TimeZoneInfo.Local.GetUtcOffset(DateTime.UnixEpoch).TotalSeconds;

        Assert.Equal(1_700_000_000 - offset, TimeUtil.NowTimeStamp);
        Assert.Equal(TimeUtil.Now, TimeUtil.TimeStamp2DateTime(TimeUtil.NowTimeStamp));
        // In ticks of 100 ns this many seconds comes to 9223372036860000000, just above the
        // largest long.
        Assert.Throws<OverflowException>(() => TimeUtil.TimeStamp2DateTime(922337203686));
    }
}
