/*
 * Checks the frame rate label, the stopwatch helper and the component that holds the time scale.
 * The label is driven by frame lengths handed to the host, while the stopwatch measures real time.
 */
using Vantor.DebugTool;

namespace Brakmor.Tests;

public class TestingAidTests : GuiTest
{
    [Theory]
    [InlineData("LeftTop", 20, 20, 64)]
    [InlineData("LeftBotton", 20, 2076, 40)]
    [InlineData("RightTop", 660, 20, 64)]
    [InlineData("RightBotton", 660, 2076, 40)]
    public void The_frame_rate_label_is_scaled_into_its_corner(string corner, float x, float fromTop, float height)
    {
        (Host.Width, Host.Height) = (1000, 2160);
        Spawn($"""<Object><ShowFPS Location="{corner}" /></Object>""");
        // The area counts from the bottom edge: for LeftTop, 2160 - 20 - 64 gives y = 2076.
        Assert.Equal(new Rect(x, 2160 - fromTop - height, 200, height), Find("FPS: ").Area);
    }

    [Theory]
    [InlineData(20, "FPS: 20.00", 0)]
    [InlineData(42.5, "FPS: 42.50", 0.5)]
    [InlineData(90, "FPS: 90.00", 1)]
    public void The_frame_rate_label_settles_between_the_warning_and_normal_colours(float rate, string text, float green)
    {
        Spawn("<Object><ShowFPS /></Object>");
        GuiText label = default;
        // Keeps the last label drawn. Find would step one more frame, whose length this test does
        // not set.
        Gui.TextDrawn += drawn => label = drawn;
        Host.Run(3, frameSeconds: 1 / rate);

        Assert.Equal(text, label.Text);
        Assert.Equal(green, label.Color.G, 0.01f);
        // Red and green add up to 1: red alone at 20, half of each at 42.5 and green alone at 90.
        Assert.Equal(1 - green, label.Color.R, 0.01f);
    }

    [Fact]
    public void A_stopwatch_keeps_whole_seconds_and_is_forgotten_once_stopped()
    {
        StopwatchUtil.Start(7);
        SpinWait.SpinUntil(() => StopwatchUtil.Dic[7].ElapsedMilliseconds >= 1000);
        float time = StopwatchUtil.Stop(7, log: true);

        // The time is in milliseconds. A result that kept only the part below a second would stay
        // under 1000 and fail here.
        Assert.True(time >= 1000);
        Assert.Matches(
            $@"^<color=.+>\[Stopwatch Test]</color> 2025-06-1\d \d\d:\d\d:00Z\t{time}$", Assert.Single(LogLines));
        // Stop has removed the entry, so stopping the same key again raises.
        Assert.Throws<NullReferenceException>(() => StopwatchUtil.Stop(7, log: false));
    }

    [Fact]
    public void Timing_an_action_many_times_logs_once_and_timing_none_logs_nothing()
    {
        int runs = 0;
        Assert.Equal(0, StopwatchUtil.TestOnce(null, log: true));
        Assert.Equal(float.NaN, StopwatchUtil.TestAverage(() => runs++, 0, log: false));
        StopwatchUtil.TestAverage(() => runs++, 3, log: true);

        Assert.Equal(3, runs);
        // The single line belongs to the three runs together. It also shows that the null action
        // logged nothing, although logging was asked for.
        Assert.Single(LogLines);
    }

    [Fact]
    public void A_time_shift_takes_the_time_scale_back_in_the_next_frame()
    {
        new SceneObject("Shift").Add<TimeShift>().SetSpeed(2);
        Assert.Equal(2, Time.Scale);
        // Stands for other code that changes the scale; the component sets it back to 2 on the
        // next frame.
        Time.Scale = 0;
        Host.Step();
        Assert.Equal(2, Time.Scale);
    }
}
