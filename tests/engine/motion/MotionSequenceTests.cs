/*
 * Plays single motions and sequences on a number and on a transform's scale or position, then
 * compares value, scale and callback count at chosen moments. The tests share three fields: value
 * is what the motions made by To read and write, box is the target that can be destroyed or
 * rewound, and calls counts callbacks. Motions start by being created, and Host has to run frames
 * before they move.
 */
namespace Brakmor.Tests;

public class MotionSequenceTests : EngineTest
{
    const float Frame = 0.125f;

    readonly Transform box = new SceneObject().Transform;
    float value;
    int calls;

    /// <summary>
    /// OutQuad at half time gives 1 - 0.5 * 0.5 = 0.75, hence 7.5. With yoyo, odd passes run
    /// backwards: at 7.25 the eighth pass is a quarter done, so the value is 10 - 2.5 = 7.5, and
    /// two full passes end back at 0.
    /// </summary>
    [Theory]
    [InlineData(MotionEase.OutQuad, 1, false, 0.5f, 7.5f, 0)]
    [InlineData(MotionEase.OutQuad, 1, false, 9, 10, 1)]
    [InlineData(MotionEase.Linear, 3, false, 1.25f, 2.5f, 0)]
    [InlineData(MotionEase.Linear, Motion.Endless, true, 7.25f, 7.5f, 0)]
    [InlineData(MotionEase.Linear, 2, true, 9, 0, 1)]
    public void A_value_follows_its_easing_and_loops(
        MotionEase ease, int passes, bool yoyo, float at, float expected, int completions)
    {
        To(10, 1).Eased(ease).Looping(passes, yoyo).OnComplete(() => calls++);
        Host.Run(at, Frame);
        Assert.Equal((expected, completions), (value, calls));
    }

    [Fact]
    public void Members_play_in_turn_each_from_where_the_last_left_off()
    {
        // The first group lasts as long as its longer member, 2 seconds, so the call waits for the
        // scale although value is done after 1. The last motion begins at 3 seconds from 10, and
        // half a second later it is at 15.
        Motion.Sequence()
            .Then(To(10, 1)).With(Motion.Scale(box, new Vector3(3), 2))
            .Call(() => calls++).Pause(1).Then(To(20, 1));

        Host.Run(1, Frame);
        Assert.Equal((10, 2.5f, 0), (value, box.LocalScale.X, calls));
        Host.Run(2.5f, Frame);
        Assert.Equal((15, 3, 1), (value, box.LocalScale.X, calls));
    }

    [Fact]
    public void A_looping_sequence_calls_once_a_pass_and_restarts_from_the_beginning()
    {
        // One pass takes a second. At 2.25 the third pass is half through its first motion, which
        // starts from the original 0 and not from the 8 left by the pass before, so value is 2.
        MotionSequence hint = Motion.Sequence().Call(() => calls++).Then(To(4, 0.5f)).Then(To(8, 0.5f)).Looping();
        Host.Run(2.25f, Frame);
        Assert.Equal((3, 2), (calls, value));

        Host.Run(0.5f, Frame);
        hint.Restart();
        Host.Step(Frame);
        // The restart runs the call a fourth time and begins from 0 again: a quarter of the way to
        // 4 is 1.
        Assert.Equal((4, 1), (calls, value));
    }

    [Fact]
    public void A_sequence_killed_by_its_own_call_goes_no_further()
    {
        MotionSequence sequence = Motion.Sequence().OnComplete(() => calls++);
        // The first call kills the sequence from within its own update. The second call, the
        // zero-length motion and the completion callback must then all stay unrun.
        sequence.Call(sequence.Kill).Call(() => calls++).Then(To(10, 0));
        Host.Run(1);
        Assert.Equal((0, 0), (calls, value));
    }

    [Fact]
    public void Punches_run_while_paused_and_never_leave_the_scale_changed()
    {
        Time.Scale = 0;
        for (int i = 0; i < 3; i++)
        {
            // Rewinding first puts the scale back to 1. Without it each new punch would start from
            // a scale already displaced by the last one, and 1.475 would not come out three times.
            Motion.RewindAll(box);
            Motion.Punch(box, new Vector3(0.5f), 0.5f).Unscaled();
            Host.Step(0.025f);
            Assert.Equal(1.475f, box.LocalScale.X, 0.001f);
        }
        Host.Run(1);
        Assert.Equal(Vector3.One, box.LocalScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sequence_ends_uncompleted_with_the_target_of_a_member(bool destroyed)
    {
        // The box belongs only to the second member, which has not begun when the box goes, yet
        // the whole sequence must end with it.
        Motion.Sequence().Then(To(8, 1)).Then(Motion.Move(box, Vector3.One, 1)).OnComplete(() => calls++);
        Host.Step(Frame);
        if (destroyed)
            box.DestroyNow();
        else
            Motion.RewindAll(box);
        Host.Run(3);
        // One frame took value to 8 * 0.125 = 1. Destroying the box leaves it there, while
        // rewinding puts it back to 0, and neither counts as completion.
        Assert.Equal((destroyed ? 1 : 0, 0), (value, calls));
    }

    [Fact]
    public void A_motion_that_throws_is_logged_once_and_the_others_go_on()
    {
        // The setter throws on its first use. A single logged error after eight frames shows that
        // the motion is dropped and not retried.
        Motion.Value(() => 0f, _ => throw new InvalidOperationException(), 1, 1);
        To(10, 1);
        Host.Run(1, Frame);
        Assert.Single(Host.TakeErrors());
        Assert.Equal(10, value);
    }

    /// <summary>
    /// Linear easing keeps the expected numbers plain fractions of the way. The start is read from
    /// value through the getter, so the motion continues from wherever value stands when it begins.
    /// </summary>
    Motion To(float end, float seconds) =>
        Motion.Value(() => value, v => value = v, end, seconds).Eased(MotionEase.Linear);
}
