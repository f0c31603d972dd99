/*
 * Drives the UI controls with simulated input and checks what they report and draw. A test builds
 * its scene from markup with Show, fetches components by the name of their Rect, sends events
 * through Host or Post, and then compares values, change logs or vertices. The screen is 540 by
 * 960 with y pointing up, so Middle is (270, 480), and expected positions are worked out from
 * there.
 */
namespace Brakmor.Tests;

public class ControlTests : CanvasTest
{
    const string Stick = """
        <Rect name="Stick" anchor="fill"><Joystick base="#Base" knob="#Knob" radius="100" />
          <Rect name="Base" position="0 -300"><Rect name="Knob" /></Rect>
        </Rect>
        """;

    [Fact]
    public void A_button_clicks_only_when_usable_and_released_over_it()
    {
        Show("""<Rect name="Group"><CanvasGroup /><Rect name="Ok"><Image /><Button /></Rect></Rect>""");
        Button button = Get<Button>("Ok");
        int clicks = 0;
        button.Clicked.Add(() => clicks++);

        // A Rect without a size is 100 wide: 30 to the side is still over the button, 80 is past
        // its edge at 50.
        Host.Drag(Middle, Middle + new Vector2(30, 0));
        Host.Drag(Middle, Middle + new Vector2(80, 0));
        Get<CanvasGroup>("Group").Interactable = false;
        Host.Click(button);
        Host.Run(1);

        Assert.Equal(1, clicks);
        Near.Equal(button.Colors.Disabled, Get<Image>("Ok").Tint);
    }

    [Fact]
    public void A_press_tints_and_squeezes_the_picture_but_not_the_transform()
    {
        Show("""<Rect name="Ok" scale="2"><Image /><Button pressScale="0.9"><Colors pressed="red" /></Button></Rect>""");
        // With game time stopped, the press effect has to run on unscaled time to show at all.
        Time.Scale = 0;

        Host.Pointer(InputKind.PointerDown, Middle);
        Host.Run(1, frameSeconds: 0.25f);
        FlatVertex corner = Host.DrawFrame().Vertices[0];
        // Half of 100, times the scale 2, times the press scale 0.9, is 90. After the release the
        // corner is back at 100.
        Near.Equal(Middle - new Vector2(90), corner.Position.XY);
        Near.Equal(Color.Red, corner.Color);
        Assert.Equal(new Vector3(2), RectOf("Ok").LocalScale);

        Host.Pointer(InputKind.PointerUp, Middle);
        Host.Run(1);
        Near.Equal(Middle - new Vector2(100), Host.DrawFrame().Vertices[0].Position.XY);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on_also_among_copies()
    {
        Show("""
            <ToggleGroup />
            <Rect name="A"><Image /><Toggle isOn="true" group="#Root" onObject="#Tick" /><Rect name="Tick" /></Rect>
            """);
        Toggle first = Get<Toggle>("A");
        Toggle second = first.SceneObject.Copy(Root.Transform).Find<Toggle>()!;
        List<string> changes = [];
        // Listening starts after the copy is made, so a change during copying is not in the list.
        // The second click lands on the toggle that is already on, and the group keeps it on.
        first.Changed.Add(on => changes.Add($"first {on}"));
        second.Changed.Add(on => changes.Add($"second {on}"));

        Host.Click(second);
        Host.Click(second);

        Assert.Equal(["first False", "second True"], changes);
        // The copy's OnObject has to be its own Tick; if both shared one, the two states could not
        // differ.
        Assert.Equal((false, true), (first.OnObject!.Active, second.OnObject!.Active));
    }

    [Theory]
    [InlineData("Right", 8)]
    [InlineData("Left", 2)]
    public void A_slider_takes_its_value_from_the_pointer(string direction, float expected)
    {
        Show($"""
            <Rect name="Bar" size="200 20"><Image />
              <Slider value="5" max="10" direction="{direction}" fill="#Fill" handle="#Handle" />
              <Rect name="Fill" anchor="fill" /><Rect name="Handle" size="20" />
            </Rect>
            """);
        Slider slider = Get<Slider>("Bar");
        List<float> values = [slider.Value];
        slider.Changed.Add(values.Add);

        // The pointer ends at 160 of the bar's 200, which is 8 of 10, or 2 when counted from the
        // right. One step gives one change, and the 300 upwards has no effect.
        Host.Drag(Middle, Middle + new Vector2(60, 300), steps: 1);

        Assert.Equal([5, expected], values.Select(value => MathF.Round(value, 3)));
        Assert.Equal(expected * 20, RectOf("Fill").Size.X, 0.01f);
        Near.Equal(Middle + new Vector2(60, 0), RectOf("Handle").ScreenCenter);
    }

    [Fact]
    public void An_input_field_edits_at_its_caret_and_keeps_the_keys_from_the_stick()
    {
        Show(Stick + """
            <Rect name="Field" size="300 50"><Label align="Left" /><InputField label="#" /></Rect>
            """);
        InputField field = Get<InputField>("Field");

        Host.Click(field);
        Type("ab\U0001F600c\n");
        // The newline was not taken. Left goes before c, Backspace removes both halves of the
        // emoji at once, Backspace at the start does nothing and Delete removes a, which leaves
        // bc.
        Post(Press(Key.Left), Press(Key.Backspace), Press(Key.Home), Press(Key.Backspace), Press(Key.Delete));
        Host.Click(Middle + new Vector2(140, 0));
        Type("<b>");
        Assert.False(Get<Joystick>("Stick").IsMoved);
        Post(Press(Key.Enter));
        Type("lost");

        Assert.Equal("bc<b>", field.Text);
        // Four vertices for a character: the field shows the typed tag as plain text.
        Assert.Equal(5 * 4, field.Label!.Mesh.Vertices.Count);
        // Left was not released, so it moves the stick once Enter has ended the editing.
        Assert.True(Get<Joystick>("Stick").IsMoved);
    }

    [Fact]
    public void The_stick_floats_to_the_press_and_the_keys_push_it_at_home()
    {
        Show(Stick);
        Joystick stick = Get<Joystick>("Stick");
        Assert.False(stick.Base!.SceneObject.Active);

        Host.Pointer(InputKind.PointerDown, new Vector2(100, 100));
        Host.Pointer(InputKind.PointerMoved, new Vector2(102, 100));
        Assert.False(stick.IsMoved);
        Host.Pointer(InputKind.PointerMoved, new Vector2(400, 500));
        // (300, 400) from the press has length 500, hence (0.6, 0.8). The knob stops at the
        // radius: 100 + 60 and 100 + 80.
        Near.Equal(new Vector2(0.6f, 0.8f), stick.Direction);
        Near.Equal(new Vector2(160, 180), stick.Knob!.ScreenCenter);

        Post(new(InputKind.PointerUp), Press(Key.A), Press(Key.Up));
        Near.Equal(new Vector2(-1, 1).Normalized, stick.Direction);
        Near.Equal(new Vector2(270, 180), stick.Base.ScreenCenter);
        Time.Frozen = true;
        Assert.False(stick.IsMoved);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_stick_lets_go_on_a_pause_and_when_disabled(bool byPause)
    {
        Show(Stick);
        Joystick stick = Get<Joystick>("Stick");
        Action<bool> interrupt = byPause ? Engine.SetPaused : off => stick.Enabled = !off;
        Post(new(InputKind.PointerDown, Middle), new(InputKind.PointerMoved, Middle * 1.2f));

        interrupt(true);
        interrupt(false);
        // No release was posted, so the pointer is still down here; the interrupted press must not
        // take hold again.
        Host.Pointer(InputKind.PointerMoved, Middle * 1.3f);

        Assert.False(stick.IsMoved || stick.Base!.SceneObject.Active);
    }

    [Fact]
    public void A_key_clicks_the_button_that_a_click_would_reach_once_for_each_press()
    {
        Show("""
            <Rect name="Pause" position="0 300"><Image /><Button /></Rect>
            <Rect name="Window" size="540 960" active="false">
              <Image /><Rect name="Resume"><Image /><Button /><KeyShortcut /></Rect>
            </Rect>
            """);
        // Added last, so that it hears of a press after the button above it has.
        RectOf("Pause").SceneObject.Add<KeyShortcut>().Key = Key.Escape;
        var clicks = new List<string>();
        SceneObject window = RectOf("Window").SceneObject;
        Get<Button>("Pause").Clicked.Add(() => clicks.Add("pause"));
        Get<Button>("Pause").Clicked.Add(() => window.Active = true);
        Get<Button>("Resume").Clicked.Add(() => clicks.Add("resume"));
        Get<Button>("Resume").Clicked.Add(() => window.Active = false);
        InputEvent release = new(InputKind.KeyUp, Key: Key.Escape);

        Post(Press(Key.Escape));
        Post(Press(Key.Escape), Press(Key.Escape));
        // The open window covers Pause, so this press clicks Resume. That hides the window before
        // the shortcut on Pause hears the same press, which must not click a second time.
        Post(release, Press(Key.Escape));
        Post(release, Press(Key.Enter), Press(Key.Escape));

        Assert.Equal(["pause", "resume", "pause"], clicks);
    }

    /// <summary>
    /// Posts one event per UTF-16 char, so an emoji arrives as two surrogate halves.
    /// </summary>
    void Type(string text) => Post([.. text.Select(typed => new InputEvent(InputKind.Typed, Character: typed))]);
}
