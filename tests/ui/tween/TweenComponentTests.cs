/*
 * Checks the tween components one by one: the property each drives, the component it adds when
 * that is missing, and the limits it keeps. A table maps tween names to readers of the driven
 * property, and feeds both the common test and the allocation test. The others cover the static
 * Begin calls, text and colour targets, and run on objects built from markup.
 */
using Vantor.UI.Tween;

namespace Brakmor.Tests;

public class TweenComponentTests : TweenTest
{
    /// <summary>
    /// Reads the driven value by tween name; the keys are also used as element names in markup, so
    /// they must match the types. Width and height share one sum: it equals the driven side only
    /// while the other stays at 100.
    /// </summary>
    static readonly Dictionary<string, Func<RectTransform, float>> Properties = new()
    {
        ["TweenPosition"] = rect => rect.Position.X,
        ["TweenPositionXYZ"] = rect => rect.Position.Y,
        ["TweenRotation"] = rect => rect.LocalEuler.Z,
        ["TweenScale"] = rect => rect.LocalScale.X,
        ["TweenScaleXYZ"] = rect => rect.LocalScale.Z,
        ["TweenSize"] = rect => rect.Size.Y,
        ["TweenWidth"] = rect => rect.Size.X + rect.Size.Y - 100,
        ["TweenHeight"] = rect => rect.Size.X + rect.Size.Y - 100,
        ["TweenAlpha"] = rect => rect.Find<Image>()!.Color.A,
        ["TweenCanvasGroupAlpha"] = rect => rect.Find<CanvasGroup>()!.Alpha,
        ["TweenScrollbar"] = rect => rect.Find<Scrollbar>()!.Value,
        ["TweenSlider"] = rect => rect.Find<Slider>()!.Value,
        ["TweenVolume"] = rect => rect.Find<AudioSource>()!.Volume,
    };

    public static TheoryData<string> Kinds => [.. Properties.Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_tween_drives_its_property_and_adds_the_component_it_needs(string kind)
    {
        var rect = Place<RectTransform>($"""<{kind} From="0.2" To="0.6" Duration="0.5" AutoPlay="Awake" />""");
        Assert.Equal([0.4f, 0.6f], Trace(2, () => Properties[kind](rect)));

        // SetFromNow puts the property back to From, 0.2. SetNowTo then stores that current value
        // as To, so the jump to the end gives 0.2 and no longer 0.6.
        rect.SceneObject.Send("SetFromNow");
        Assert.Equal(0.2, Properties[kind](rect), 0.001);
        rect.SceneObject.Send("SetNowTo");
        rect.Find<TweenBase>()!.SetEnd();
        Assert.Equal(0.2, Properties[kind](rect), 0.001);
    }

    [Fact]
    public void Playing_tweens_make_no_garbage()
    {
        const string Looping = """PlayType="PingPong" Duration="0.2" EaseType="EaseInOutBack" AutoPlay="Awake" """;
        string[] kinds =
        [
            .. Properties.Keys.Select(kind => $"""{kind} To="1" """), "TweenColor", "TweenColorBlock", "TweenShake",
            "TweenValue", "TweenGroup", """TweenCurve Params="0 1 2" """, """TweenQueuePositon Params="0 1" """,
            """TweenQueueColor _targetComponent="#" Params="#fff #000" """, """TweenTransfrom From="#" To="#" """,

            // Within one character: each that appears needs a new string.
            """TweenText From="0.45" To="0.55" """,
        ];
        foreach (string kind in kinds)
            Spawn($"""<Rect><Label Text="Hello" /><Button /><{kind} {Looping} /><Rect><TweenScale /></Rect></Rect>""");
        Host.Records = false;
        // A first second lets one-time allocations happen before the measured one. Each second
        // covers several turns of the 0.2 second ping-pong.
        Host.Run(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Run(1);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty success: a tween that had stopped would allocate nothing either.
        Assert.Equal(kinds.Length, Manager.Count);
    }

    [Fact]
    public void Numbers_stay_between_their_ends_while_vectors_overshoot()
    {
        const string Settings = """To="1" EaseType="EaseOutBack" AutoPlay="Awake" """;
        var image = Place<Image>($"<TweenAlpha {Settings} /><TweenPosition {Settings} />");

        Steps(2);

        // Half way, EaseOutBack stands at about 1.088. The alpha is held to its end value, while
        // the position follows the overshoot.
        Assert.Equal(1, image.Color.A);
        Assert.Equal(1.088, image.Transform.Position.X, 0.001);
    }

    [Fact]
    public void One_off_tweens_are_removed_after_their_duration_in_game_time()
    {
        SceneObject go = Spawn("""<Object><TweenRotation PlayType="Loop" /></Object>""");
        // The three arguments after the duration are curves for x, y and z. The constant 0 on y
        // keeps that axis at its start, hence the end at (1, 0, 1).
        TweenPositionXYZ.Begin(go, Vector3.One, 0.5f, null, Curve.Parse("0:0"), null);
        TweenRotation.Begin(go, new Vector3(0, 90, 0), 0.5f);
        TweenScale.Begin(go, new Vector3(3), 0.5f);
        TweenCanvasGroupAlpha.Begin(go, -1, 0.5f);
        Time.Scale = 0;
        Steps(4);
        // Four and not five, because the looping rotation tween is taken over. None is removed
        // while game time stands still.
        Assert.Equal(4, go.FindAll<TweenBase>().Count);

        Time.Scale = 1;
        // Two steps finish the half second and the third removes the tweens. The rotation goes
        // too, so Begin must have ended its looping.
        Steps(3);

        Assert.Empty(go.FindAll<TweenBase>());
        Assert.Equal((new Vector3(1, 0, 1), new Vector3(3)), (go.Transform.Position, go.Transform.LocalScale));
        Near.Equal(new Vector3(0, 90, 0), go.Transform.Euler);
        Assert.Equal(0, go.Find<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void Begin_reuses_the_objects_tween_and_holds_the_end_to_what_the_property_takes()
    {
        SceneObject go = Spawn("""
            <Rect><Slider Max="5" Value="1" /><TweenAlpha PlayType="PingPong" /><TweenWidth PlayType="Loop" /></Rect>
            """);

        TweenAlpha alpha = TweenAlpha.Begin(go, 2, 1);
        TweenWidth width = TweenWidth.Begin(go, 500, 1);
        TweenSlider slider = TweenSlider.Begin(go, 9, 1);

        // Ends are cut to the valid range: alpha 2 becomes 1, and 9 becomes the slider's Max of 5.
        // The alpha tween keeps its play type, whereas the width tween is set back to Once.
        Assert.Equal((1, PlayType.PingPong), (alpha.To, alpha.PlayType));
        Assert.Equal((100, 500, PlayType.Once), (width.From, width.To, width.PlayType));
        Assert.Equal((1, 5), (slider.From, slider.To));
        Assert.Equal(3, go.FindAll<TweenBase>().Count);
    }

    [Fact]
    public void Text_is_typed_out_from_what_the_label_first_held()
    {
        var tween = Place<TweenText>("""<Label Text="Hello" /><TweenText To="1" />""");

        string Shown(float fraction)
        {
            // The number of letters is rounded down and held to the length: 0.5 · 5 gives 2, 0.99
            // · 5 gives 4, and 2 gives all five. The full text must be remembered, since the first
            // call empties the label.
            tween.SetValue(fraction);
            return tween.Component!.Text;
        }

        Assert.Equal(["", "He", "Hell", "Hello", "Hello"], [Shown(0), Shown(0.5f), Shown(0.99f), Shown(1), Shown(2)]);
    }

    [Fact]
    public void A_colour_tween_prefers_the_image_and_without_anything_to_colour_reads_zero()
    {
        var image = Place<Image>("""<Label /><Image /><TweenColor From="#ff0000" AutoPlay="Awake" />""");
        var idle = Place<TweenColor>("<TweenColor />");

        // With nothing to colour, writing must pass without an exception, and reading back must
        // store a clear colour in From.
        idle.SetToNow();
        idle.SetNowFrom();

        Assert.Equal((Color.Red, Color.White), (image.Color, image.Find<Label>()!.Color));
        Assert.Equal(Color.Clear, idle.From);
    }

    [Fact]
    public void A_colour_tween_colours_its_own_object_even_when_its_target_is_another()
    {
        SceneObject pair = Spawn("""
            <Rect>
              <Rect name="Own">
                <Image /><TweenColor _target="#Other" To="#ff0000" Duration="0.25" AutoPlay="Awake" />
              </Rect>
              <Rect name="Other"><Image /></Rect>
            </Rect>
            """);

        Steps(2);

        // The colour goes to the image beside the tween, although _target names the other object.
        Assert.Equal([Color.Red, Color.White], pair.FindAllBelow<Image>().Select(image => image.Color));
    }

    [Fact]
    public void A_colour_block_tween_changes_one_tint_only()
    {
        var button = Place<Button>("""
            <Button /><TweenColorBlock ColorBlockType="PressedColor" To="#ff0000" AutoPlay="Start" />
            """);

        Steps(4);

        // Comparing the whole block shows that the other tints kept their defaults.
        Assert.Equal(new ControlColors { Pressed = Color.Red }, button.Colors);
    }
}
