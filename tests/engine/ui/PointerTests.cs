/*
 * Checks how pointer and key events find their objects and in which order handlers hear them.
 * Listen puts a PointerTrigger on the named objects that writes "name.kind" into the shared list
 * heard, and the tests compare that list after posting input. Tests about hit order ask
 * PointerEvents.Raycast directly through NamesAt. Where only the effect of one event matters,
 * heard is cleared just before it.
 */
namespace Brakmor.Tests;

public class PointerTests : CanvasTest
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the list starts empty.
    /// </summary>
    readonly List<string> heard = [];

    [Fact]
    public void A_tap_within_one_frame_clicks_the_nearest_handler_while_time_stands_still()
    {
        Show("""<Rect name="Outer"><Rect name="Inner"><Rect><Image color="clear" /></Rect></Rect></Rect>""");
        Listen("Outer", "Inner");
        Time.Scale = 0;

        // The hit object is the unnamed child, whose clear image still catches the pointer. It has
        // no handler, so the press goes up to Inner and stops there, while Enter and Exit reach
        // Outer too. The last move carries no position and takes the pointer off both.
        Post(new(InputKind.PointerDown, Middle), new(InputKind.PointerUp, Middle), new(InputKind.PointerMoved));

        Assert.Equal(
            "Outer.Enter Inner.Enter Inner.Select Inner.Down Inner.DragPrepare Inner.Up Inner.Click "
            + "Inner.Exit Outer.Exit",
            string.Join(' ', heard));
    }

    [Fact]
    public void A_drag_ends_with_a_drop_on_what_lies_under_the_dragged_object()
    {
        Show("""<Rect name="Slot" position="200 0"><Image /></Rect><Rect name="Card"><Image /></Rect>""");
        Listen("Slot", "Card");
        Get<PointerTrigger>("Card").Add(PointerEventKind.Drag, pointer => RectOf("Card").Offset += pointer.Delta);

        // Card follows the pointer and lies above Slot at the release, so the drop has to look
        // past the dragged object. Two steps give two Drag events, and Drop comes before DragEnd.
        Host.Drag(Middle, Middle + new Vector2(200, 0), steps: 2);

        Assert.Equal(
            ["Card.DragPrepare", "Card.DragStart", "Card.Drag", "Card.Drag", "Slot.Drop", "Card.DragEnd"],
            heard.Where(entry => entry.Contains(".Dr")));
    }

    [Fact]
    public void A_cancel_lets_go_of_the_press_and_the_keys_and_the_release_that_comes_back_later_does_nothing()
    {
        Show("""<Rect name="Slot" position="200 0"><Image /></Rect><Rect name="Card"><Image /></Rect>""");
        Listen("Slot", "Card");
        Vector2 overSlot = Middle + new Vector2(200, 0);
        Post(new(InputKind.PointerDown, Middle), new(InputKind.PointerMoved, overSlot), Press(Key.A));
        heard.Clear();

        // The pointer is over Slot at this moment, yet a cancel makes no Drop: Card hears just Up
        // and DragEnd.
        Post(new InputEvent(InputKind.Cancelled));
        Assert.Equal((false, false), (Input.PointerHeld, Input.IsHeld(Key.A)));
        // The window is back, and the release that went elsewhere arrives after all, over what was pressed.
        Post(new(InputKind.PointerMoved, Middle), new(InputKind.PointerUp, Middle));

        // Enter and Exit are left out because hovering goes on as the pointer moves. The late
        // release over Card adds neither a second Up nor a Click.
        Assert.Equal(
            ["Card.Up", "Card.DragEnd"], heard.Where(entry => !entry.EndsWith("Enter") && !entry.EndsWith("Exit")));
    }

    [Fact]
    public void A_cancel_of_a_press_that_still_lies_over_what_it_pressed_clicks_nothing()
    {
        Show("""<Rect name="Button"><Image /></Rect>""");
        Listen("Button");
        Post(new InputEvent(InputKind.PointerDown, Middle));
        heard.Clear();

        // An ordinary release at this spot would click; the cancel gives Up alone, and the
        // PointerUp after it finds no press to end.
        Post(new InputEvent(InputKind.Cancelled, Middle));
        Post(new InputEvent(InputKind.PointerUp, Middle));

        Assert.Equal(["Button.Up"], heard);
    }

    [Fact]
    public void Filters_groups_and_a_scale_of_nothing_let_the_pointer_through()
    {
        Show("""
            <Rect name="Back"><Image /></Rect>
            <Rect><CanvasGroup takesPointer="false" /><Rect><Image /></Rect></Rect>
            <Rect><Image takesPointer="false" /></Rect>
            <Rect scale="0"><Image /></Rect>
            <Rect name="Mask"><Rect name="Shade"><Image /></Rect></Rect>
            """);
        RectOf("Mask").SceneObject.Add<HoleOnTheLeft>();

        // The rectangles all lie over Middle, and hits come front to back. The filter sits on Mask
        // but also decides for its child Shade, which is hit one pixel to the right and missed one
        // pixel to the left.
        Assert.Equal(["Back"], NamesAt(Middle - Vector2.UnitX));
        Assert.Equal(["Shade", "Back"], NamesAt(Middle + Vector2.UnitX));
    }

    [Fact]
    public void Keys_go_to_the_selected_object_until_it_is_hidden()
    {
        Show("""<Rect name="A"><Image /></Rect>""");
        Listen("A");
        PointerEvents.Selected = RectOf("A").SceneObject;

        // Left, Enter and Escape arrive as Move, Submit and Cancel. Hiding the object then clears
        // the selection and adds no entry.
        Post(Press(Key.Left), Press(Key.Enter), Press(Key.Escape));
        RectOf("A").SceneObject.Active = false;
        Host.Step();

        Assert.Equal(["A.Select", "A.Move", "A.Submit", "A.Cancel"], heard);
        Assert.Null(PointerEvents.Selected);
    }

    [Fact]
    public void A_handler_that_throws_or_destroys_its_object_does_not_break_the_next_click()
    {
        Show("""
            <Rect name="Back"><Image />
              <PointerTrigger>
                <TriggerEntry><Call target="#" method="Active" argument="false" /></TriggerEntry>
              </PointerTrigger>
            </Rect>
            <Rect name="Front"><Image /><PointerTrigger /></Rect>
            """);
        SceneObject front = RectOf("Front").SceneObject;
        front.Find<PointerTrigger>()!.Add(PointerEventKind.Down, _ =>
        {
            front.DestroyNow();
            throw new InvalidOperationException();
        });

        Host.Click(Middle);
        // The exception is reported once instead of reaching the caller. Back stays active, so the
        // rest of this click does not fall through to what lay behind the destroyed object; the
        // next click does reach it.
        Assert.Single(Host.TakeErrors());
        Assert.True(RectOf("Back").SceneObject.Active);

        Host.Click(Middle);
        Assert.False(RectOf("Back").SceneObject.Active);
    }

    [Fact]
    public void Renderers_answer_behind_the_canvas_and_nearest_first()
    {
        Show("""<Rect name="Panel"><Image /></Rect>""");
        Spawn("""
            <Object><Camera /><CameraRaycaster />
              <Object name="Far" position="0 0 9"><TextMesh text="MM" /></Object>
              <Object name="Near" position="0 0 5"><TextMesh text="MM" /></Object>
              <Object name="Aside" position="3 0 5"><TextMesh text="MM" /></Object>
            </Object>
            """);

        // Canvas hits come before renderers. Far is declared before Near, so the order comes from
        // the distance, and Aside is not under the ray.
        Assert.Equal(["Panel", "Near", "Far"], NamesAt(Middle));
    }

    static IEnumerable<string> NamesAt(Vector2 pixel) => PointerEvents.Raycast(pixel).Select(hit => hit.Object.Name);

    /// <summary>
    /// Subscribes to every kind in the enum, so an event that a test does not expect shows up in
    /// the list as well.
    /// </summary>
    void Listen(params string[] names)
    {
        foreach (string name in names)
        {
            PointerTrigger trigger = RectOf(name).SceneObject.Add<PointerTrigger>();
            foreach (PointerEventKind kind in Enum.GetValues<PointerEventKind>())
                trigger.Add(kind, _ => heard.Add($"{name}.{kind}"));
        }
    }

    sealed class HoleOnTheLeft : Component, IPointerFilter
    {
        public bool CatchesPointerAt(Vector2 screenPoint, Camera? camera) => screenPoint.X > Middle.X;
    }
}
