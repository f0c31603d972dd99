/*
 * Runs timer events on a host that steps in frames of a fixed length and compares the frame
 * numbers in which they fire. Callbacks add the current frame number to a shared list, so one list
 * shows both how often and when an event fired. The last tests read the delay of a daily event and
 * the delta times of a scaled channel directly, without waiting for a callback.
 */
using Vantor.Timers;
using Timer = Vantor.Timers.Timer;

namespace Brakmor.Tests.Foundation;

public class TimerTests : EngineTest
{
    /// <summary>
    /// A quarter second is exact in binary, so sums of frames meet the delays without rounding
    /// error.
    /// </summary>
    const float Frame = 0.25f;

    readonly Timer timer;
    /// <summary>
    /// The test framework makes a new instance for each test case, so the list starts empty.
    /// </summary>
    readonly List<int> firedIn = [];

    public TimerTests() => timer = Timer.Ins!;

    /// <summary>
    /// At scale 0.5 a frame adds 0.125 s of game time, so a scaled delay of 1 takes 8 frames and an
    /// unscaled one 4. Without a delay, the first firing waits one interval. With both, it comes in
    /// the frame after the delay has run out: 5, then 7. Negative times act as zero and fire frame
    /// by frame.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, true, new[] { 8 })]
    [InlineData(1, 0, 1, false, new[] { 4 })]
    [InlineData(0, 1, 3, false, new[] { 4, 8, 12 })]
    [InlineData(1, 0.5f, 2, false, new[] { 5, 7 })]
    [InlineData(-1, -3, 2, true, new[] { 1, 2 })]
    public void An_event_fires_in_its_frames_and_then_leaves(
        float delay, float interval, int count, bool timeScale, int[] frames)
    {
        Time.Scale = 0.5f;
        int key = timer.Delay(Note, delay, interval, count, timeScale);
        Host.Run(5, Frame);

        Assert.Equal(frames, firedIn);
        Assert.Equal(0, timer.Count());
        // An event that has used up its count is gone from the timer, so its key is unknown.
        Assert.Throws<KeyNotFoundException>(() => timer.Stop(key));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    public void A_one_shot_that_throws_fires_once_and_holds_up_no_other(float delay)
    {
        timer.Delay(() => throw new FormatException(), delay);
        // Registered after the throwing event, so a gap in its frames would show that the
        // exception cut the update short.
        timer.Interval(Note, 0);
        Host.Run(1, Frame);

        Assert.Single(Host.TakeErrors());
        Assert.Equal([1, 2, 3, 4], firedIn);
    }

    [Fact]
    public void Stopping_from_a_callback_costs_no_other_event_a_frame()
    {
        // The lambda captures the variable, not its value. It needs a value before the lambda is
        // made, and holds the real key by the time the first frame runs.
        int own = 0;
        own = timer.Interval(() => timer.Stop(own), 0);
        timer.Interval(Note, 0);
        // Due in frame 2, after the event above it has had its turn, hence the 2 in the list and
        // no 3.
        timer.Delay(timer.StopAll, 0.5f);
        Host.Run(1, Frame);

        Assert.Equal([1, 2], firedIn);
    }

    [Fact]
    public void A_delayed_one_shot_ends_even_when_its_callback_starts_it_over()
    {
        TimerEvent once = timer.GetTimerEvent(timer.Delay(Note, 0.5f));
        // The callback restarts its own event while it is firing. If that restart held, a second
        // firing would follow in frame 4.
        once.Action += once.Start;
        Host.Run(1, Frame);

        Assert.Equal([2], firedIn);
    }

    [Fact]
    public void A_second_timer_shares_the_events_without_speeding_them_up()
    {
        // If both timers advanced the shared events, half a second would pass in one frame and the
        // event would fire in each of them. After the first timer is destroyed, the second must
        // carry on in the same rhythm.
        Timer second = new SceneObject().Add<Timer>();
        second.Interval(Note, 0.5f);
        Host.Run(1, Frame);
        Assert.Equal([2, 4], firedIn);

        timer.SceneObject.DestroyNow();
        Host.Run(1, Frame);
        Assert.Equal([2, 4, 6, 8], firedIn);
    }

    [Theory]
    [InlineData(7, 59, 8, 60)]
    [InlineData(8, 30, 8, 84600)]
    [InlineData(22, 0, 25, 3600)]
    public void A_daily_event_waits_for_the_next_time_the_local_clock_reads_its_hour(
        int nowHour, int nowMinute, int hour, int seconds)
    {
        // Built as local time and then converted, so the rows hold in whatever time zone the
        // machine uses. Hour 25 is clamped to 23, one hour after 22:00.
        Host.UtcAtLaunch = new DateTime(2025, 6, 15, nowHour, nowMinute, 0, DateTimeKind.Local).ToUniversalTime();
        TimerEvent daily = timer.GetTimerEvent(timer.UpdateTimer(Note, hour));
        Assert.Equal(((float)seconds, 86400f, false), (daily.Delay, daily.Interval, daily.TimeScale));
    }

    [Fact]
    public void A_channels_time_is_its_own_scale_times_the_global_one()
    {
        var actor = new SceneObject().Add<TimeShareBehaviour>();
        actor.Key = "Enemy";
        actor.TimeScale = 4;
        TimeShare.SetTimeScale(new object(), 0.5f);
        Host.Step(Frame);

        // The global 0.5 times the channel's 4 gives two frames' worth of time. A key that nobody
        // has registered gets the global scale alone.
        Assert.Equal((2 * Frame, 4 * Frame), (actor.DeltaTime, actor.DeltaTimeWithoutGlobal));
        Assert.Equal(0.5f * Frame, TimeShare.GetDeltaTime("Unknown"));
        actor.SingleMode = true;
        Assert.Equal(0.25f * Frame, actor.DeltaTime);
    }

    void Note() => firedIn.Add(Time.FrameCount);
}
