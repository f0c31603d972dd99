/*
 * Checks which events a UIEventListener raises for simulated pointer input, and in what order.
 * Each test builds a small canvas from markup, hangs handlers on its pads that write to one shared
 * list, sends clicks or drags through the host and compares the list with what is expected. A
 * click in the middle of the screen hits the pads, and one in the corner misses them.
 */
using Vantor.UI;

namespace Brakmor.Tests;

public class UIEventListenerTests : EngineTest
{
    static readonly Vector2 Middle = new(270, 480);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the list starts out empty.
    /// </summary>
    readonly List<string> heard = [];

    static List<UIEventListener> Show(string children) =>
        Spawn($"<Rect><Canvas /><Raycaster />{children}</Rect>").FindAllBelow<UIEventListener>();

    static string Pad(string name, string more = "") =>
        $"""<Rect name="{name}"><Image /><UIEventListener />{more}</Rect>""";

    [Fact]
    public void A_click_raises_its_events_in_order()
    {
        UIEventListener pad = Show(Pad("Pad"))[0];
        pad.onEnter += (_, _) => heard.Add("enter");
        pad.onSelect += (_, _) => heard.Add("select");
        pad.onDown += (_, _) => heard.Add("down");
        pad.onUp += (_, _) => heard.Add("up");
        pad.onClick += (go, _) => heard.Add("click " + go.Name);
        pad.onExit += (_, _) => heard.Add("exit");
        pad.onDeSelect += (_, _) => heard.Add("deselect");

        Host.Click(Middle);
        // This click misses the pad, and that is what brings on the exit and the deselect.
        Host.Click(Vector2.One);

        Assert.Equal(["enter", "select", "down", "up", "click Pad", "exit", "deselect"], heard);
    }

    /// <summary>
    /// A pair uses up both its clicks: at 0.2 s the third click starts a new pair, which gives
    /// "ccd" twice. With time scale 0 scaled time stands still, so clicks 0.6 s apart would pair up
    /// if the gap were measured in it.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1, "ccdccd")]
    [InlineData(0.6f, 1, "cccc")]
    [InlineData(0.6f, 0, "cccc")]
    public void Quick_clicks_pair_up_into_double_clicks(float gap, float timeScale, string expected)
    {
        Time.Scale = timeScale;
        UIEventListener pad = Show(Pad("Pad"))[0];
        pad.onClick += (_, _) => heard.Add("c");
        pad.onDoubleClick += (_, _) => heard.Add("d");

        for (int i = 0; i < 4; i++)
        {
            Host.Click(Middle);
            Host.Run(gap);
        }

        Assert.Equal(expected, string.Concat(heard));
    }

    [Fact]
    public void Slow_clicks_on_either_side_of_a_scene_load_are_no_double_click()
    {
        AddContent("Next.xml", "<Scene />");
        UIEventListener pad = Show(Pad("Pad"))[0];
        pad.Transform.Parent!.SceneObject.Persistent = true;
        pad.onClick += (_, _) => heard.Add("c");
        pad.onDoubleClick += (_, _) => heard.Add("d");
        // A clock that restarted with the scene would read about 3 at the first click and 1 at the
        // second, and the negative gap would pass for a short one.
        Host.Run(3);

        Host.Click(Middle);
        Scenes.Load("Next");
        Host.Run(1);
        Host.Click(Middle);

        Assert.Equal(["c", "c"], heard);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("#List", true)]
    public void A_drag_scrolls_the_list_only_when_it_is_handed_on(string list, bool scrolls)
    {
        UIEventListener item = Show($"""
            <Rect name="List" size="200 200"><ScrollView Content="#Items" />
              <Rect name="Items" size="200 900"><Image /><UIEventListener _scrollRect="{list}" /></Rect>
            </Rect>
            """)[0];
        item.onDrag += (_, _) => heard.Add("drag");

        Host.Drag(Middle, Middle + new Vector2(0, 80));

        // The listener hears the drag in both cases; handing it on decides just whether the list
        // moves too.
        Assert.NotEmpty(heard);
        Assert.Equal(scrolls, item.Rect!.Offset.Y > 0);
    }

    [Theory]
    [InlineData(true, "Middle")]
    [InlineData(false, "Middle Bottom")]
    public void An_event_is_passed_to_what_lies_behind(bool onlyOne, string expected)
    {
        UIEventListener top = Pile();
        // Assigning replaces the handler set by Pile, so Top itself adds nothing to the list.
        top.onClick = (_, data) => top.PassEvent<IHandlesClick>(data, (handler, e) => handler.WhenClicked(e), onlyOne);

        Host.Click(Middle);

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void Passing_by_component_skips_objects_without_it()
    {
        UIEventListener top = Pile();
        top.onClick = (_, data) => top.PassEvent<IHandlesClick, CanvasGroup>(
            data, (handler, e) => handler.WhenClicked(e), true,
            group => heard.Add("group of " + group.SceneObject.Name));

        Host.Click(Middle);

        // Middle has no CanvasGroup and is passed over without using up the single pass, and the
        // handler runs before the callback gets the group.
        Assert.Equal(["Bottom", "group of Bottom"], heard);
    }

    /// <summary>
    /// Stacks three pads in one place. Later siblings lie in front, so the last one, Top, takes the
    /// click.
    /// </summary>
    UIEventListener Pile()
    {
        List<UIEventListener> pads = Show(Pad("Bottom", "<CanvasGroup />") + Pad("Middle") + Pad("Top"));
        pads.ForEach(pad => pad.onClick = (go, _) => heard.Add(go.Name));
        return pads[^1];
    }
}
