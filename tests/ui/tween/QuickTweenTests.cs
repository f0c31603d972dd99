/*
 * Checks the one-line tween calls, which take their tweens from a pool held by the manager. A
 * tween goes back to the pool when it finishes and may be handed out again for another target.
 * Most tests therefore run one tween to its end, ask for another, and look for anything carried
 * over. SpawnCount tells how many are handed out and Count how many are running.
 */
using Vantor.UI.Tween;

namespace Brakmor.Tests;

public class QuickTweenTests : TweenTest
{
    static Image NewImage() => Place<Image>("<Image />");

    /// <summary>
    /// The child stands at 12 in the world and 2 within its parent. A quarter of the way to zero is
    /// 9 in world space, or 1.5 + 10 = 11.5 in local space.
    /// </summary>
    [Theory]
    [InlineData(true, 9)]
    [InlineData(false, 11.5f)]
    public void A_move_starts_where_the_object_stands_in_the_chosen_space(bool world, float worldX)
    {
        Transform child = Spawn("""<Object position="10 0 0"><Object position="2 0 0" /></Object>""").Transform[0];

        child.Move(Vector3.Zero, 1, world);

        Assert.Equal([worldX], Trace(1, () => child.Position.X));
    }

    [Fact]
    public void A_finished_tween_is_reused_with_its_settings_and_a_running_one_is_not()
    {
        Image image = NewImage();
        TweenAlpha first = Tween.Alpha(image, 0, 0.5f, Curve.Parse("0:1"));
        first.EaseType = EaseType.EaseInQuad;
        Assert.NotSame(first, Tween.Alpha(NewImage(), 0, Quarter));
        Steps(2);
        Assert.Equal((0, 0), (Manager.SpawnCount, Manager.Count));

        Assert.Same(first, Tween.Alpha(image, 1, 0.5f));

        // The ease set on the first use is kept, so half time gives 0.5² = 0.25. The constant
        // curve is not, or the value would be 1 at once.
        Assert.Equal([0.25f, 1], Trace(2, () => image.Color.A));
        Assert.Null(Manager.Find<Image>());
    }

    [Fact]
    public void A_pooled_tween_that_loops_or_is_played_again_is_not_handed_out()
    {
        TweenAlpha looping = Tween.Alpha(NewImage(), 0, Quarter);
        looping.PlayType = PlayType.Loop;
        TweenAlpha replayed = Tween.Alpha(NewImage(), 0, Quarter);
        Steps(2);
        // This tween finished and went back to the pool, and now runs again from there, so the
        // next request must pass it over.
        replayed.Play();

        Assert.DoesNotContain(Tween.Alpha(NewImage(), 0, 1), new[] { looping, replayed });
        Assert.Equal(3, Manager.SpawnCount);
    }

    [Fact]
    public void A_pooled_tween_goes_with_its_target_and_a_destroyed_one_is_never_handed_out()
    {
        Image gone = NewImage(), image = NewImage();
        Tween.Alpha(gone, 0, 1).OnFinish.Add(() => Assert.Fail("finished without its target"));
        Tween.Alpha(image, 0, 1).Destroy();
        // Losing the target must end the tween without raising OnFinish, and must still bring both
        // counts to zero.
        gone.SceneObject.Destroy();
        Steps(2);
        Assert.Equal((0, 0), (Manager.Count, Manager.SpawnCount));

        Tween.Alpha(image, 1, 0, 0.5f);

        Assert.Equal([0.5f, 0], Trace(2, () => image.Color.A));
    }

    [Fact]
    public void A_tween_started_by_a_finishing_one_leaves_it_its_last_step()
    {
        Image first = NewImage(), second = NewImage();
        // The callback adds a tween while the manager is stepping. The finishing one must still
        // reach 0, and the new one must not move before the next step.
        Tween.Alpha(first, 0, Quarter).OnFinish.Add(() => Tween.Alpha(second, 0, 1));

        Steps(1);

        Assert.Equal((0, 1), (first.Color.A, second.Color.A));
    }

    [Fact]
    public void A_reused_tween_forgets_its_last_component_text_and_shake()
    {
        Label label = Place<Label>("""<Label Text="old" />""");
        Image old = NewImage(), image = NewImage();
        Tween.Text(label, 0, 1, Quarter);
        Tween.Alpha(old, 0.5f, Quarter);
        Tween.Shake(old.Transform, new TweenShakeArgs { ShakePos = false }, Quarter);
        Steps(1);

        // New text, object and position would expose leftovers: a remembered "old", a tween still
        // bound to the first image, or a shake that returns to the first home.
        label.Text = "new";
        image.Transform.Position = new Vector3(50);
        Tween.Text(label, 0, 1, Quarter);
        Tween.Do<TweenAlpha, float, Image>(image.SceneObject, 1, 0, Quarter);
        Tween.Shake(image.Transform, Vector3.One, Vector3.Zero, 3, Quarter);
        Steps(1);

        Assert.Equal(("new", 0.5f, 0), (label.Text, old.Color.A, image.Color.A));
        Assert.Equal(new Vector3(50), image.Transform.Position);
    }

    [Fact]
    public void A_colour_tween_colours_the_very_component_it_is_given()
    {
        // The image sits on the label's own object and must stay white, since the label itself was
        // passed in.
        var label = Place<Label>("<Image /><Label />");
        var text = Place<TextMesh>("<TextMesh />");

        Tween.Color(label, Color.Red, Quarter);
        Steps(1);
        Tween.Color(text, Color.Blue, Quarter);
        Steps(1);

        Assert.Equal((Color.Red, Color.White, Color.Blue), (label.Color, label.Find<Image>()!.Color, text.Color));
    }

    [Fact]
    public void A_value_overshoots_with_its_ease_and_ends_exactly()
    {
        var values = new List<float>();
        Tween.Value(0, 100, 1, values.Add).EaseType = EaseType.EaseOutBack;

        Steps(5);

        // Five steps give four values, because nothing is reported after the end, and the last is
        // exactly 100 despite the overshoot.
        Assert.Equal([82, 109, 106, 100], values.Select(value => MathF.Round(value)));
    }
}
