/*
 * Tests the stack of views that a UIController keeps in its UIPool layers, and the tweens, sorting
 * and particle scaling that work inside a view. The constructor spawns a root with a menu, a
 * dialog and a tip layer, and Show puts a view made from a generated template on one of them. The
 * views and the root's show and hide events write to one static list, so tests compare whole
 * sequences of calls and clear the list before the step they are about.
 */
using Vantor.UI;
using Vantor.UI.Tween;

namespace Brakmor.Tests;

public class ViewStackTests : EngineTest
{
    /// <summary>
    /// Static because the views, which are created from markup, have no reference to the running
    /// test. The constructor empties it, since it outlives the test instance.
    /// </summary>
    static readonly List<string> Heard = [];

    readonly UIController root;
    readonly UIPool menu;
    readonly UIPool dialog;

    /// <summary>
    /// The layers differ where the tests need it: Menu sorts from 40 and hides the view below,
    /// Dialog sorts from 100 and keeps lower views visible, and Menu starts with a stray child that
    /// should be gone later.
    /// </summary>
    public ViewStackTests()
    {
        Heard.Clear();
        root = Spawn("""
            <Rect>
              <Canvas />
              <Vantor.UI.UIController Menu="#Menu" Dialog="#Dialog" Tip="#Tip" DesignSize="1280 720" />
              <Rect name="Menu"><Canvas SortingOrder="40" /><UIPool /><Rect name="Leftover" /></Rect>
              <Rect name="Dialog"><Canvas SortingOrder="100" /><UIPool AllowOverlay="true" /></Rect>
              <Rect name="Tip"><UIPool /></Rect>
            </Rect>
            """).Find<UIController>()!;
        (menu, dialog) = (root.Menu!, root.Dialog!);
        root.OnShow.Add(view => Heard.Add("show " + view.SceneObject.Name));
        root.OnHide.Add(view => Heard.Add("hide " + view.SceneObject.Name));
    }

    /// <summary>
    /// Adds a template just when the name has none yet, so for a name that already has one the
    /// inside argument has no effect.
    /// </summary>
    static UIBehaviour Show(UIPool layer, string name, string inside = "")
    {
        if (ResourceStore.Load<SceneObject>(name) is null)
            AddContent(name + ".xml", $"<Rect><TalkingView />{inside}</Rect>");
        layer.Show(name);
        return layer.Current!;
    }

    [Fact]
    public void A_view_covers_the_one_below_until_it_is_closed_and_is_then_reused()
    {
        UIBehaviour a = Show(menu, "A");
        Heard.Clear();

        UIBehaviour b = Show(menu, "B");
        // The new view is fully shown before the old one is disabled; going back runs the same
        // way, closing B first and then waking A.
        Assert.Equal(["enable", "spawn B", "show B", "disable", "despawn A", "hide A"], Heard);
        Assert.Equal((false, a, 40, menu), (a.SceneObject.Active, b.Previous, b.Canvas.SortingOrder, b.Pool));

        Heard.Clear();
        b.Back();
        Assert.Equal(["disable", "despawn B", "hide B", "enable", "spawn A", "show A"], Heard);
        Assert.Equal((true, false, a), (a.SceneObject.Active, b.SceneObject.Active, root.Current));
        Assert.Equal([b], menu.HideList);

        // The first call takes the parked b out of the hide list. By the second call b is on show
        // and nothing is parked, so another instance has to be made.
        Assert.Same(b, Show(menu, "B"));
        Assert.NotSame(b, Show(menu, "B"));
        Assert.Empty(menu.HideList);
        Host.Step();
        Assert.Null(menu.Transform.Child("Leftover"));
    }

    [Fact]
    public void Overlaid_views_and_their_overrides_are_sorted_by_their_place_in_the_stack()
    {
        UIBehaviour[] views = [Show(dialog, "A"), Show(dialog, "B"), Show(dialog, "C", """
            <Rect><UISorting OrderInUIBehaviour="5" /><Object active="false"><SpriteRenderer /></Object></Rect>
            """)];
        Assert.Equal([100, 120, 140], views.Select(view => view.Canvas.SortingOrder));

        // Removing the middle view moves C from the third place to the second. Views lie 20 apart,
        // so its override becomes 100 + 20 + 5 = 125, on the inactive renderer as well.
        dialog.Unload(views[1]);

        Assert.Equal(125, views[2].FindBelow<UISorting>()!.Find<Canvas>()!.SortingOrder);
        Assert.Equal(125, views[2].FindBelow<Renderer>(includeInactive: true)!.SortingOrder);
        Heard.Clear();
        dialog.Back();
        // A stayed visible under C, so closing C wakes nothing and no enable follows.
        Assert.Equal(["disable", "despawn C", "hide C"], Heard);
    }

    [Fact]
    public void Sorting_from_code_acts_inside_a_view_only()
    {
        SceneObject inside = new("Inside", Show(menu, "A").Transform), outside = new();

        UISorting.Sort(inside, 5);
        UISorting.Sort(outside, 5);

        // The view's own order of 40 plus 5. The object outside a view has no order to build on
        // and gets no canvas.
        Assert.Equal(45, inside.Find<Canvas>()!.SortingOrder);
        Assert.Null(outside.Find<Canvas>());
    }

    [Fact]
    public void Going_back_closes_dialogs_then_menus_and_never_tips()
    {
        UIBehaviour home = Show(menu, "Home"), tip = Show(root.Tip!, "Hint");
        Show(menu, "Shop");
        UIBehaviour first = Show(dialog, "A");
        Show(dialog, "B");

        // The first call closes dialog B. BackTo(home) then closes dialog A and the Shop menu in
        // one go, and the last call closes Home, which leaves the tip as the current view.
        root.Back();
        Assert.Same(first, root.Current);
        root.BackTo(home);
        Assert.Equal((home, 0), (root.Current, dialog.ShowCount));
        // A layer refuses a view that is not in its own stack.
        Assert.False(menu.BackTo(tip));
        root.Back();
        Assert.Same(tip, root.Current);
    }

    [Fact]
    public void An_unloaded_top_view_is_gone_for_good()
    {
        UIBehaviour a = Show(menu, "A"), b = Show(menu, "B");

        // Unlike Back, this does not park the view, so showing B again has to build a new one.
        menu.Unload(b);
        Assert.True(a.SceneObject.Active);
        Assert.Empty(menu.HideList);
        UIBehaviour again = Show(menu, "B");
        Host.Step();

        Assert.Equal((true, false), (b.IsDestroyed, again.IsDestroyed));
    }

    [Fact]
    public void A_missing_template_fails_in_a_layer_and_is_ignored_by_the_root()
    {
        // The root passes over the missing name without throwing, while the layer throws and must
        // leave its stack as it was.
        root.Preload("Nothing");

        Assert.Equal("Prefab is null.", Assert.Throws<Exception>(() => menu.Show("Nothing")).Message);
        Assert.Empty(menu.ShowList);
    }

    [Fact]
    public void A_typed_view_is_parked_once_on_first_use_and_absent_after_its_destruction()
    {
        AddContent("TalkingView.xml", """<Rect><TalkingView Layer="Dialog" /></Rect>""");
        root.OnPreload.Add(_ => Heard.Add("preload"));

        // Reading Ins loads the template named after the type and parks the view in the layer its
        // markup names. The later Preload raises the event again but finds the view there, hence
        // two events and one view. No "enable" is heard, so parking does not wake the view.
        TalkingView view = TalkingView.Ins!;
        root.Preload("TalkingView");
        Assert.Equal([view], dialog.HideList);
        Assert.Equal(["preload", "preload"], Heard);

        view.Show();
        Assert.Same(view, dialog.Current);
        dialog.Unload(view);
        Assert.Null(TalkingView.Ins);
    }

    /// <summary>
    /// Clicks on the spot neither enter again nor leave. A release away from the pad still counts
    /// as Up for the pad that was pressed, but not as a Click. Of three quick clicks the first two
    /// form the double click and the third begins a new pair.
    /// </summary>
    [Theory]
    [InlineData("Enter", "ecc", 1)]
    [InlineData("Leave", "ecl", 1)]
    [InlineData("Leave", "ec", 0)]
    [InlineData("Down", "ed", 1)]
    [InlineData("Up", "ed", 0)]
    [InlineData("Up", "edl!", 1)]
    [InlineData("Click", "edl!", 0)]
    [InlineData("Click", "cc", 2)]
    [InlineData("DoubleClick", "ccc", 1)]
    public void A_triggered_tween_restarts_on_its_event(string trigger, string gestures, int expected)
    {
        int starts = 0;
        Pad(trigger).OnStart.Add(() => starts++);

        Perform(gestures);

        Assert.Equal(expected, starts);
    }

    [Fact]
    public void A_hover_tween_swings_under_the_pointer_and_runs_home_when_it_leaves()
    {
        TweenScale tween = Pad("Hover");
        Perform("e");
        Host.Run(2.5f);
        // Still playing after 2.5 s, so the tween does not end by itself while the pointer stays;
        // once it has left, 0.7 s must be enough to get back to From and stop.
        Assert.True(tween.IsPlaying);

        Perform("l");
        Host.Run(0.7f);

        Assert.Equal((false, Vector3.One), (tween.IsPlaying, tween.Transform.LocalScale));
    }

    [Theory]
    [InlineData(1024, 768, 1.5f)]
    [InlineData(1920, 1080, 2)]
    public void Particles_are_scaled_by_the_screens_shape_without_adding_up(int width, int height, float scale)
    {
        (Host.Width, Host.Height) = (width, height);
        var scaler = Show(menu, "A", """<UIParticleScaler /><Object scale="2"><ParticleSystem /></Object>""")
            .Find<UIParticleScaler>()!;

        // The scale is multiplied by the screen's aspect over the design's: 1024 by 768 gives
        // 1.333 / 1.778 = 0.75, and 2 × 0.75 = 1.5. Applied twice it would come to 1.125, so a
        // repeated call must start from the original scale.
        scaler.Adapter();

        Near.Equal(new Vector3(scale), scaler.Particles[0].Transform.LocalScale);
    }

    TweenScale Pad(string trigger) =>
        Show(menu, "A", $"""<Rect><Image /><TweenScale From="1" To="2" Trigger="{trigger}" /></Rect>""")
            .FindBelow<TweenScale>()!;

    // Enter, leave, click, down, and "!" for letting go away from the pad.
    void Perform(string gestures)
    {
        Vector2 on = Display.Size / 2, off = Vector2.One;
        // The last branch takes whatever is not c, e or l: d presses on the pad, and any other
        // character counts as a release in the corner.
        foreach (char gesture in gestures)
        {
            if (gesture == 'c')
                Host.Click(on);
            else if (gesture is 'e' or 'l')
                Host.Pointer(InputKind.PointerMoved, gesture == 'e' ? on : off);
            else
                Host.Pointer(gesture == 'd' ? InputKind.PointerDown : InputKind.PointerUp, gesture == 'd' ? on : off);
        }
    }

    /// <summary>
    /// Reports its life cycle to the list. The typed base class gives it the static Ins, and the
    /// markup finds it by its type name.
    /// </summary>
    class TalkingView : UIBehaviour<TalkingView>
    {
        public override void Enable() => Heard.Add("enable");
        public override void Disable() => Heard.Add("disable");
        public override void OnUISpawn() => Heard.Add("spawn " + SceneObject.Name);
        public override void OnUIDespawn() => Heard.Add("despawn " + SceneObject.Name);
    }
}
