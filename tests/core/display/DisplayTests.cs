/*
 * Checks components that show or move something: rolling text, state switches, slider mirrors, the
 * frame rate, followers, floating signs and an arrow animation. Each test builds the few objects
 * it needs, sets a value or lets Host run for a known time, and compares what is shown or where
 * things stand. Several stop or fix the clock so that the result can be worked out by hand.
 */
using Zel.Engine;

namespace Brakmor.Tests.Core;

public class DisplayTests : EngineTest
{
    [Fact]
    public void A_text_rolls_each_character_through_the_digits_one_state_a_frame()
    {
        var label = new SceneObject().Add<Label>();
        var shown = new List<string>();
        // The text is read before each frame is stepped, so every state is caught once, the first
        // included.
        for (Routine roll = label.PlayRollAnim("7K"); !roll.IsDone; Host.Step())
            shown.Add(label.Text);

        // Each character goes through all ten digits and then settles on its own, even a letter:
        // 11 states for each, 22 for "7K". The characters behind it already show their final form.
        Assert.Equal("0K 1K 2K 3K 4K 5K 6K 7K 8K 9K 7K 70 71 72 73 74 75 76 77 78 79 7K", string.Join(' ', shown));
    }

    /// <summary>
    /// An index past the end or below zero hides all the children.
    /// </summary>
    [Theory]
    [InlineData(1, "B")]
    [InlineData(7, "")]
    [InlineData(-1, "")]
    public void A_state_switch_shows_only_the_child_of_that_index(int value, string shown)
    {
        SceneObject root = Spawn("""<Object><ActiveStateCtrl /><Object name="A" /><Object name="B" /></Object>""");
        root.Find<StateCtrl>()!.SetValue(value);
        Assert.Equal(shown, string.Concat(root.Transform.Children.Select(c => c.SceneObject).Where(c => c.Active)));
    }

    [Fact]
    public void An_image_switch_leaves_alone_what_its_lists_lack()
    {
        SceneObject icon = Spawn("<Object><Image /><ImageStateCtrl /></Object>");
        ImageStateCtrl state = icon.Find<ImageStateCtrl>()!;
        (state.sprites, state.colors) = ([new Sprite(), new Sprite()], [Color.Red]);
        // State 0 sets the first sprite and red. State 1 has a sprite but no colour, so red stays,
        // and state 5 has neither, so nothing changes.
        Array.ForEach([0, 1, 5], state.SetValue);

        Assert.Equal((state.sprites[1], Color.Red), (icon.Find<Image>()!.Sprite, icon.Find<Image>()!.Color));
    }

    [Fact]
    public void A_fill_mirrors_its_slider_at_once_and_a_text_from_the_first_change()
    {
        Slider slider = Spawn("""<Object><Slider value="0.25" /></Object>""").Find<Slider>()!;
        // Inactive until both sliders are set, since the mirrors read them on being enabled.
        var mirror = new SceneObject { Active = false };
        (Image fill, Label text) = (mirror.Add<Image>(), mirror.Add<Label>());
        mirror.Add<SliderItem>().slider = mirror.Add<SliderText>().slider = slider;
        mirror.Active = true;
        Assert.Equal((0.25f, ""), (fill.FillAmount, text.Text));

        slider.Value = 0.666f;
        Assert.Equal((0.666f, "67%"), (fill.FillAmount, text.Text));
    }

    [Fact]
    public void The_frame_rate_is_counted_over_each_real_second()
    {
        // With game time stopped, the rate can only come from real seconds.
        Time.Scale = 0;
        Label label = Spawn("<Object><Label /><FPSText /></Object>").Find<Label>()!;
        Host.Run(1);
        Assert.Equal("FPS:60", label.Text);
        // Frames of 0.05 seconds make 20 in a second.
        Host.Run(1, frameSeconds: 0.05f);
        Assert.Equal("FPS:20", label.Text);
    }

    [Fact]
    public void A_follower_keeps_to_the_named_part_and_stays_put_without_one()
    {
        // The quarter turn carries the muzzle from (0, 0, 2) to (2, 0, 0). The offset is added
        // along the world's axes, giving (2, 0, 1); turned with the tank it would give (3, 0, 0).
        SceneObject tank = Spawn("""<Object rotation="0 90 0"><Object name="Muzzle" position="0 0 2" /></Object>""");
        var follower = new SceneObject().Add<AttachController>();
        (follower.attach_child_name, follower.offset) = ("Muzzle", Vector3.Forward);
        follower.Attach(tank.Transform);
        Host.Step();
        // The new target has no part called Muzzle, so the follower lets go of the tank and does
        // not move with it any more.
        follower.Attach(new SceneObject().Transform);
        tank.Transform.Position = new Vector3(50);
        Host.Step();

        Near.Equal(new Vector3(2, 0, 1), follower.Transform.Position);
        Near.Equal(Vector3.Right, follower.Transform.Forward);
    }

    [Fact]
    public void A_floating_sign_bobs_about_its_start_and_turns_like_the_camera()
    {
        // Pitched by 90 degrees the camera looks straight down, and the sign must end up facing
        // the same way.
        Spawn("""<Object rotation="90 0 0"><Camera /></Object>""");
        SceneObject sign = Spawn("""
            <Object position="1 5 0"><UpDownFloat speed="2" range="3" /><LookCamera /></Object>
            """);
        Host.Run(1);

        // The height is the start plus range times the sine of speed times time: 5 + 3 sin(2 · 1).
        Near.Equal(new Vector3(1, 5 + 3 * MathF.Sin(2), 0), sign.Transform.Position);
        Near.Equal(-Vector3.Up, sign.Transform.Forward);
    }

    [Fact]
    public void An_animation_event_starts_the_arrow_which_keeps_going_back_to_its_start()
    {
        var animator = new SceneObject().Add<ArrowAnimator>();
        animator.arrow = SceneObject.CreateRect("Arrow").Add<Image>();
        animator.start = new SceneObject { Transform = { Position = Vector3.One } }.Transform;
        var sender = new SceneObject().Add<AnimEventSender>();
        sender.eventListener = animator.SceneObject;

        // The event's text names the method to call on the listener's object, here Play.
        sender.SendEvent("Play");
        for (int pass = 0; pass < 3; pass++)
        {
            // The width is stretched by hand before each pass, so finding it at 0 again proves
            // that the animation repeats. The height is left alone.
            animator.arrow.RectTransform.Size = new Vector2(80, 20);
            Host.Run(0.25f);
            Assert.Equal(new Vector2(0, 20), animator.arrow.RectTransform.Size);
        }

        Near.Equal(Vector3.One, animator.arrow.Transform.Position);
        Assert.Equal(["SendEvent--->Play"], LogLines);
    }
}
