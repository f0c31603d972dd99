/*
 * Checks how a tween runs over time: starting, looping, delays, pausing, turning round, seeking
 * and ending. Most tests use a width tween from 0 to 2 over half a second, so that one step of a
 * quarter second changes the width by 1. They read the width after each step and, where it
 * matters, the events raised and the number of tweens the manager still runs.
 */
using Vantor.UI.Tween;

namespace Brakmor.Tests;

public class PlaybackTests : TweenTest
{
    static TweenWidth Width(string settings) =>
        Place<TweenWidth>($"""<TweenWidth From="0" To="2" Duration="0.5" {settings} />""");

    float[] Widths(TweenWidth tween, int steps) => Trace(steps, () => tween.Component!.ExtraSize.X);

    /// <summary>
    /// A ping-pong round counts as finished when it is back at 0, not at the turn. The counted
    /// types raise one start and one finish for the whole run, and a loop count of 0 never
    /// finishes.
    /// </summary>
    [Theory]
    [InlineData("Once", 0, new float[] { 1, 2, 2, 2, 2, 2, 2, 2, 2 }, "SF")]
    [InlineData("Loop", 0, new float[] { 1, 2, 1, 2, 1 }, "SFSFS")]
    [InlineData("PingPong", 0, new float[] { 1, 2, 1, 0, 1 }, "SFS")]
    [InlineData("LoopCount", 3, new float[] { 1, 2, 1, 2, 1, 2, 2 }, "SF")]
    [InlineData("LoopCount", 0, new float[] { 1, 2, 1, 2, 1, 2, 1 }, "S")]
    [InlineData("PingPongCount", 2, new float[] { 1, 2, 1, 0, 1, 2, 1, 0, 0 }, "SF")]
    public void Each_play_type_takes_its_course(string type, int count, float[] widths, string expectedEvents)
    {
        TweenWidth tween = Width($"""PlayType="{type}" Count="{count}" """);
        string events = "";
        tween.OnStart.Add(() => events += "S");
        tween.OnFinish.Add(() => events += "F");

        tween.Play();

        Assert.Equal(widths, Widths(tween, widths.Length));
        Assert.Equal(expectedEvents, events);
        // The manager must let go of a tween that has ended and keep one that still plays.
        Assert.Equal(tween.IsPlaying ? 1 : 0, Manager.Count);
    }

    [Fact]
    public void A_pop_in_replays_at_each_enabling_while_the_game_is_paused()
    {
        // With game time stopped, only tweens that set TimeScale to false can advance.
        Time.Scale = 0;
        SceneObject window = Spawn("""
            <Rect name="Window">
              <Rect name="Panel">
                <TweenScale From="0.5" To="1" Duration="1" EaseType="EaseOutBack" AutoPlay="Enable" TimeScale="false" />
                <TweenCanvasGroupAlpha From="0" To="1" Duration="0.5" AutoPlay="Enable" TimeScale="false" />
              </Rect>
            </Rect>
            """);
        Transform panel = window.Transform[0];

        for (int opening = 0; opening < 2; opening++)
        {
            // Read before any step, so enabling alone must have applied the start values, in the
            // second opening too.
            Assert.Equal((0.5f, 0), (panel.LocalScale.X, panel.Find<CanvasGroup>()!.Alpha));
            // EaseOutBack gives about 0.817 at a quarter, hence 0.5 + 0.5 · 0.817 = 0.909. Values
            // above 1 are its overshoot.
            Assert.Equal([0.909f, 1.044f, 1.032f, 1, 1], Trace(5, () => panel.LocalScale.X));
            Assert.Equal(1, panel.Find<CanvasGroup>()!.Alpha);
            window.Active = false;
            window.Active = true;
        }
    }

    /// <summary>
    /// A width of 1 means that the tween plays. 0 means that only its start value was applied,
    /// because a Trigger or Control holds it back, and 100 is the untouched width.
    /// </summary>
    [Theory]
    [InlineData("""AutoPlay="Awake" """, 1)]
    [InlineData("""AutoPlay="Start" """, 1)]
    [InlineData("""AutoPlay="Enable" Trigger="Click" """, 0)]
    [InlineData("""AutoPlay="Awake" Control="Show" """, 0)]
    [InlineData("", 100)]
    public void Auto_play_applies_the_start_value_and_leaves_a_views_tweens_to_it(string settings, float width) =>
        Assert.Equal([width], Widths(Width(settings), 1));

    [Theory]
    [InlineData("Once", 0)]
    [InlineData("Loop", 1)]
    public void Only_a_once_tween_waits_its_delay_again(string type, float afterRestart)
    {
        TweenWidth tween = Width($"""StartDelay="0.5" PlayType="{type}" """);
        tween.Play();
        // The delay of half a second takes two steps, so movement first shows in the third.
        Assert.Equal([0, 0, 1], Widths(tween, 3));

        tween.Restart();

        Assert.Equal([afterRestart], Widths(tween, 1));
    }

    [Fact]
    public void It_resumes_after_a_pause_and_turns_where_it_stands()
    {
        TweenWidth tween = Width("");
        tween.Duration = 1;
        tween.Play();
        Steps(1);
        tween.Pause();
        Assert.Equal([0.5f], Widths(tween, 1));

        tween.Play();
        Assert.Equal([1], Widths(tween, 1));
        tween.PlayBackwordImmediately();
        Assert.Equal([0.5f, 0, 0], Widths(tween, 3));
        // The tween has already run back to 0, so this call starts over from the far end: 2 - 0.5
        // = 1.5.
        tween.PlayBackwordImmediately();
        Assert.Equal([1.5f], Widths(tween, 1));
    }

    [Fact]
    public void While_time_stands_still_no_tween_takes_its_start_for_an_end()
    {
        TweenWidth backward = Width("");
        TweenWidth pingPong = Width("""PlayType="PingPong" """);
        pingPong.OnFinish.Add(() => Assert.Fail("restarted"));
        // Without elapsed time both tweens stay exactly on their starting end, which must not be
        // taken for arrival. The backward one then still has its full course to run.
        Time.Scale = 0;
        backward.PlayBackword();
        pingPong.Play();
        Steps(3);

        Time.Scale = 1;

        Assert.Equal([1, 0], Widths(backward, 2));
    }

    [Fact]
    public void Without_a_duration_it_applies_the_start_value_and_auto_kill_ends_it()
    {
        TweenWidth tween = Width("""AutoKill="true" """);
        tween.Duration = 0;
        tween.Play();

        // The result is From, 0, and not To, although the tween is over within the same step.
        Assert.Equal([0], Widths(tween, 1));
        Assert.True(tween.IsDestroyed);
    }

    /// <summary>
    /// A fixed-phase tween advances by whole fixed steps only: 0.96 corresponds to 0.24 of its 0.5
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData("LateUpdate", 1)]
    [InlineData("FixedUpdate", 0.96f)]
    public void It_steps_in_its_own_phase_only(string phase, float width)
    {
        TweenWidth tween = Width($"""UpdateType="{phase}" """);
        tween.Play();

        Assert.Equal([width], Widths(tween, 1));
    }

    [Fact]
    public void A_target_set_in_content_is_kept_and_when_it_is_gone_nothing_else_is_animated()
    {
        var tween = Place<TweenAlpha>("""
            <TweenAlpha Target="#Icon" From="1" To="0" Curve="0:0 0.5:1 1:1" AutoPlay="Awake" />
            <Rect name="Icon"><Image /></Rect>
            """);
        Image icon = tween.FindBelow<Image>()!;
        // The curve is at 0.5 after a quarter of the time, so the alpha has gone half way from 1
        // to 0.
        Assert.Equal([0.5f], Trace(1, () => icon.Color.A));
        Assert.Null(tween.Find<Image>());

        icon.SceneObject.Active = false;
        Steps(1);
        icon.SceneObject.DestroyNow();
        Steps(1);

        // Still the time of the first step: the clock stood while the icon was inactive and after
        // it was destroyed.
        Assert.Equal(Quarter, tween.RunTime);
    }

    [Fact]
    public void Seeking_applies_the_value_and_the_end_raises_the_calls_bound_in_content()
    {
        var tween = Place<TweenWidth>("""
            <TweenWidth To="8"><OnFinish><Call Target="#" Method="Active" Argument="false" /></OnFinish></TweenWidth>
            """);

        tween.SetSchedule(0.25f);
        Assert.Equal(2, tween.Component!.ExtraSize.X, 0.001);
        // Jumping to the end must also raise OnFinish, whose bound call switches off the tween's
        // own object.
        tween.SetEnd();

        Assert.Equal(8, tween.Component.ExtraSize.X);
        Assert.False(tween.SceneObject.Active);
    }
}
