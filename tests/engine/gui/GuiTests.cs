/*
 * Checks the immediate-mode GUI by sending pointer input to a small window and looking at what
 * moved or was clicked. Tool draws a titled window with ten buttons in a scroll area, and the
 * constructor collects the texts that are drawn. Where turns such a text into a point to press, so
 * the tests do not depend on the exact layout. Tool works at scale 2, so its areas and scroll
 * values are half as large as the pointer's pixels.
 */
namespace Brakmor.Tests;

public class GuiTests : EngineTest
{
    readonly List<GuiText> texts = [];
    readonly Tool tool = new SceneObject("Tool").Add<Tool>();

    public GuiTests()
    {
        Host.IsVisible = true;
        Gui.TextDrawn += texts.Add;
        // Draws the window once, so that its place is known before the first input arrives.
        Host.Step();
    }

    [Fact]
    public void A_window_keeps_the_pointer_from_the_joystick_unless_the_press_began_outside()
    {
        // The joystick fills the whole screen and so also lies under the window. Who gets a
        // gesture must be settled where the press begins, not where the pointer goes.
        Joystick stick = Spawn("""
            <Rect><Canvas /><Raycaster /><Rect name="Stick" anchor="fill"><Joystick /></Rect></Rect>
            """).FindBelow<Joystick>()!;
        (Vector2 inside, Vector2 outside) = (Where("Row 0"), new Vector2(400, 200));

        Assert.False(Steers(inside, outside));
        Assert.True(Steers(outside, inside));
        // Neither gesture both began and ended on a button, so none of them may click.
        Assert.Empty(tool.Clicked);
        tool.SceneObject.Active = false;
        // The point is still the one inside the former window; a step later it must belong to the
        // joystick.
        Host.Step();
        Assert.True(Steers(inside, outside));

        bool Steers(Vector2 from, Vector2 to)
        {
            Host.Pointer(InputKind.PointerDown, from);
            Host.Pointer(InputKind.PointerMoved, to);
            bool steers = stick.IsMoved;
            Assert.Equal(steers, Input.PointerHeld);
            Host.Pointer(InputKind.PointerUp, to);
            return steers;
        }
    }

    [Fact]
    public void The_title_drags_a_window_within_the_screen()
    {
        Host.Drag(Where("Title"), Where("Title") + new Vector2(40, -200));
        // Pixels halve to units and Y turns round: 40 right and 200 down on the screen become (20,
        // 100).
        Assert.Equal(new Vector2(20, 100), tool.Area.Min);

        Host.Drag(Where("Title"), new Vector2(2000, 2000));
        // The screen is 540 pixels or 270 units wide, so a window 150 wide stops at 120.
        Assert.Equal(new Vector2(540 / 2 - 150, 0), tool.Area.Min);
    }

    [Fact]
    public void A_scroll_area_moves_within_its_content_and_only_a_tap_on_what_shows_clicks()
    {
        // Row 5 lies below the visible 100 units. Its text is still reported, so Where finds it,
        // but a click there must do nothing.
        Host.Click(Where("Row 5"));
        Host.Drag(Where("Row 1"), Where("Row 1") + new Vector2(0, 20));
        // Dragging 20 pixels up scrolls by 10 units, and a press that became a drag does not count
        // as a click.
        Assert.Equal(10, tool.Scroll.Y);
        Assert.Empty(tool.Clicked);

        Input.Post(new InputEvent(InputKind.Scrolled, Where("Row 1"), new Vector2(0, -100)));
        Host.Step();
        // Looked up after the scroll, since the rows have moved.
        Vector2 last = Where("Row 9");
        // No step is made between press and release, so a tap shorter than a frame must still
        // click.
        Input.Post(new InputEvent(InputKind.PointerDown, last));
        Host.Pointer(InputKind.PointerUp, last);
        Host.Step();
        Assert.Equal([9], tool.Clicked);
    }

    [Fact]
    public void A_cancelled_press_clicks_nothing_and_the_next_tap_clicks()
    {
        Vector2 row = Where("Row 0");
        Input.Post(new InputEvent(InputKind.PointerDown, row));
        // The release comes after the cancellation and on the same button, but the press it
        // belonged to is gone.
        Input.Post(new InputEvent(InputKind.Cancelled));
        Host.Pointer(InputKind.PointerUp, row);
        Host.Step();
        Assert.Empty(tool.Clicked);

        Host.Click(row);
        Host.Step();
        Assert.Equal([0], tool.Clicked);
    }

    /// <summary>
    /// Steps first, because the list keeps the texts of earlier frames too; the last match is the
    /// current place.
    /// </summary>
    Vector2 Where(string text)
    {
        Host.Step();
        return texts.Last(drawn => drawn.Text == text).Area.Center;
    }

    sealed class Tool : StageBehaviour
    {
        /// <summary>
        /// Area and Scroll are fields because the GUI changes them through ref, which a property
        /// does not allow. They carry the window's state from frame to frame.
        /// </summary>
        public Rect Area = new(0, 0, 150, 300);
        public Vector2 Scroll;

        public List<int> Clicked { get; } = [];

        protected override void WhenDrawingGui()
        {
            Gui.Scale = new Vector2(2);
            using (Gui.Window(0, ref Area, "Title"))
            using (Gui.ScrollArea(ref Scroll, 100))
            {
                for (int row = 0; row < 10; row++)
                {
                    if (Gui.Button($"Row {row}"))
                        Clicked.Add(row);
                }
            }
        }
    }
}
