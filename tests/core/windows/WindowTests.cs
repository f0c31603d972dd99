/*
 * Checks how UIManager stacks windows: which one is current, what sorting orders the canvases get,
 * where the mask lies and which callbacks run. The constructor builds a UI canvas with a manager,
 * an inactive mask and two hidden Probe windows, a and b. A Probe appends its callbacks to Calls,
 * so a test reads their order and number from one string. The last two tests leave the stack aside
 * and check the tabs of UIPanel and the event listening of ViewController through small
 * subclasses.
 */
using Zel.Engine.UI;
using Zel.Event;

namespace Brakmor.Tests.Core;

public class WindowTests : EngineTest
{
    readonly UIManager ui;
    readonly Probe a;
    readonly Probe b;

    public WindowTests()
    {
        // The mask starts inactive, so the search for it below has to include inactive objects.
        SceneObject root = Spawn("""
            <Object>
              <Canvas sortingLayer="UI" /><UIManager />
              <Object name="Mask" active="false"><Canvas overridesSorting="true" /><Image /></Object>
            </Object>
            """);
        ui = root.Find<UIManager>()!;
        (ui.UIRoot, ui.mask) = (root.Find<Canvas>()!, root.FindBelow<Image>(includeInactive: true)!);
        (a, b) = (NewWindow(), NewWindow());
    }

    (bool Shown, float Alpha, int Order) Mask =>
        (ui.mask.SceneObject.Active, ui.mask.Color.A, ui.mask.Find<Canvas>()!.SortingOrder);

    [Fact]
    public void Windows_asked_for_in_one_frame_open_one_a_frame_last_first()
    {
        // The second b and the null must add nothing. The first frame opens b, the last one asked
        // for, and a follows in a later frame.
        Array.ForEach([a, b, b, null], ui.ShowView);
        Host.Step();
        Assert.Same(b, ui.CurrentWindow);
        Host.Run(1);

        Assert.Same(a, ui.CurrentWindow);
        // A covered window still counts as showing; only its scene object is switched off.
        Assert.Equal((true, false), (b.IsShowing, b.SceneObject.Active));
        Assert.Equal((100, 200), (b.sortingOrder, a.sortingOrder));
        Assert.Equal("show refresh ", b.Calls);
    }

    [Fact]
    public void Closing_brings_back_the_window_below_and_the_mask_follows()
    {
        b.mask = true;
        b.onClose = () => b.Calls += "close ";
        ui.OpenWindow(a);
        ui.OpenWindow(b);
        // The mask lies 10 below the top window: b has order 200, so the mask gets 190. Its alpha
        // of 0.7 comes from b.mask.
        Assert.Equal((true, 0.7f, 190), Mask);

        // The two calls together may close b only once, so "close " stands once in its log.
        b.OnClickMask();
        b.Close();
        // With a on top at 100 the mask drops to 90. It stays active but turns transparent,
        // because a.mask is not set.
        Assert.Equal((true, 0f, 90), Mask);
        Assert.Equal(("show refresh refresh ", "show refresh close "), (a.Calls, b.Calls));
        Assert.True(a.SceneObject.Active && !b.IsShowing);

        ui.Back();
        Assert.False(Mask.Shown);
        Assert.Null(ui.CurrentWindow);
    }

    [Fact]
    public void A_covered_window_comes_to_the_top_as_it_was_and_nested_canvases_move_with_their_window()
    {
        Canvas nested = SceneObject.CreateRect("Nested", b.Transform).Add<Canvas>();
        // The nested canvas keeps its own order as an offset from its window: 200 + 5 = 205 while
        // b is on top, 100 + 5 = 105 once a covers it.
        nested.SortingOrder = 5;
        ui.OpenWindow(a);
        ui.OpenWindow(b);
        Assert.Equal((205, true, "UI"), (nested.SortingOrder, nested.OverridesSorting, nested.SortingLayer.Name));

        // A scale other than 1 shows whether reopening resets the transform. The two further calls
        // add just one refresh and no second show.
        a.Transform.LocalScale = new Vector3(2);
        ui.OpenWindow(a);
        ui.OpenWindow(a);

        Assert.Equal(("show refresh refresh ", 2f), (a.Calls, a.Transform.LocalScale.X));
        Assert.Equal((200, 105), (a.Find<Canvas>()!.SortingOrder, nested.SortingOrder));
        Assert.NotNull(a.Find<Raycaster>());
    }

    [Fact]
    public void A_window_that_fails_or_closes_while_opening_leaves_the_stack_sound()
    {
        // Close runs inside OnShow, while the manager is still opening the window.
        a.WhenShown = a.Close;
        ui.OpenWindow(a);
        Assert.False(Mask.Shown);

        b.WhenShown = () => throw new FormatException();
        ui.OpenWindow(b);
        // The exception ends up in the host's error list, not with the caller, and b stays open.
        // Its order of 100 shows that a left no place behind in the stack.
        Assert.Equal((b, 100, true), (ui.CurrentWindow, b.sortingOrder, Mask.Shown));
        Assert.Single(Host.TakeErrors());
    }

    [Fact]
    public void A_window_that_closes_itself_again_while_closing_is_closed_once()
    {
        int closes = 0;
        // Both calls arrive while b is still closing. They must neither run onClose again nor
        // close a, the window below.
        b.onClose = () =>
        {
            closes++;
            b.Close();
            ui.Back();
        };
        ui.OpenWindow(a);
        ui.OpenWindow(b);
        ui.Back();

        Assert.Equal((1, a, false), (closes, ui.CurrentWindow, b.IsShowing));
        // Reopening b makes it closable again, so the second full close raises the count to 2.
        ui.OpenWindow(b);
        b.Close();
        Assert.Equal(2, closes);
    }

    [Fact]
    public void Tabs_start_on_the_first_open_one_and_show_one_panel_at_a_time()
    {
        SceneObject window = Spawn("""
            <Object active="false">
              <Object><Object name="Shop" /><Object name="Skins" /><Object name="Help" /></Object>
              <Object>
                <Object><Toggle /></Object><Object><Toggle /></Object><Object><Toggle isOn="true" /></Object>
              </Object>
            </Object>
            """);
        // The window is inactive while the component is added, so both roots are set before it
        // first becomes active.
        var tabs = window.Add<FirstTabLocked>();
        (tabs.panelRoot, tabs.toggleRoot) = (window.Transform[0], window.Transform[1]);
        window.Active = true;
        Host.Step();
        // The toggle of Help starts on, yet Skins is shown: index 0 is locked, and 1 is the first
        // open index.
        AssertShown(1, "Skins");
        Assert.Equal([false, true, true], tabs.toggles.Select(toggle => toggle.Interactable));

        // Shop is locked and Nothing names no panel, so both requests leave Help in place.
        Array.ForEach(["Help", "Shop", "Nothing"], tabs.SetChildPanel);
        AssertShown(2, "Help");

        void AssertShown(int index, string name)
        {
            Assert.Equal(index, tabs.CurrentChildIndex);
            // Assert.Single returns the one match, so this fails when two panels are active as
            // well as when the wrong one is.
            Assert.Same(tabs.GetPanel(name), Assert.Single(tabs.panels, panel => panel.Active));
        }
    }

    [Fact]
    public void A_view_controller_listens_even_while_hidden()
    {
        var view = new SceneObject().Add<DayView>();
        view.SceneObject.Active = false;
        EventManager.Instance.Dispatch(DayOfWeek.Monday);
        Assert.True(view.Heard);
    }

    Probe NewWindow()
    {
        var window = SceneObject.CreateRect("Window", ui.Transform);
        window.Active = false;
        return window.Add<Probe>();
    }

    sealed class Probe : UIWindow
    {
        public string Calls = "";
        /// <summary>
        /// Runs in the middle of opening, which lets a test close the window or throw at that
        /// point.
        /// </summary>
        public Action? WhenShown;

        public override void OnShow()
        {
            Calls += "show ";
            WhenShown?.Invoke();
        }

        public override void RefreshView() => Calls += "refresh ";
    }

    sealed class FirstTabLocked : UIPanel
    {
        public override bool IsChildOpen(int index) => index > 0;
    }

    sealed class DayView : ViewController
    {
        public bool Heard;

        /// <summary>
        /// Nothing here calls this method; the attribute alone ties it to the event.
        /// </summary>
        [ListenEventType(DayOfWeek.Monday)]
        void Hear() => Heard = true;
    }
}
