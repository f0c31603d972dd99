/*
 * Checks a ScrollView together with its list, a button row and a scrollbar. ShowList builds a view
 * 200 high around a list of the given height, so the default of 1000 can scroll from 0 to 800.
 * Tests move it by drag, wheel or bar and read Scrolled, which grows as the list moves up.
 */
namespace Brakmor.Tests;

public class ScrollViewTests : CanvasTest
{
    float Scrolled => RectOf("List").Offset.Y;

    [Fact]
    public void Dragging_a_row_flings_the_list_instead_of_clicking()
    {
        ScrollView view = ShowList();
        int clicks = 0;
        Get<Button>("Row").Clicked.Add(() => clicks++);
        Time.Scale = 0;

        Host.Drag(Middle, Middle + new Vector2(30, 100));
        Assert.InRange(Scrolled, 100, 130);
        Host.Run(5);

        // Game time stands still, so the fling has to run on unscaled time. It carries the list on
        // and has died out after five seconds; the sideways 30 is ignored.
        Assert.InRange(Scrolled, 300, 800);
        Assert.Equal((0, 0f, Vector2.Zero), (clicks, RectOf("List").Offset.X, view.Velocity));
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(80)]
    public void A_list_pulled_past_its_top_comes_back(float height)
    {
        ShowList(height: height);
        // The list of 80 fills just the top of the view, from 100 down to 20 above Middle, so the
        // press at 90 hits it too.
        Vector2 top = Middle + new Vector2(0, 90);

        Post(new(InputKind.PointerDown, top), new(InputKind.PointerMoved, top - new Vector2(0, 100)));
        // Past the edge the list resists: it follows a pull of 100 by less than that.
        Assert.InRange(Scrolled, -99, -10);
        Host.Pointer(InputKind.PointerUp, top - new Vector2(0, 100));
        Host.Run(2);

        Assert.Equal(0, Scrolled);
    }

    [Fact]
    public void The_wheel_the_bar_and_the_normalized_position_move_together()
    {
        ScrollView view = ShowList("wheelStep='100'");

        Post(new InputEvent(InputKind.Scrolled, Middle, new Vector2(0, -2)));
        Host.Step();
        // 200 of 800 is a quarter of the way down, and the bar counts from the bottom: 0.75.
        Assert.Equal((200, 0.75f), (Scrolled, Get<Scrollbar>("Bar").Value));

        // The handle is 200 * 200 / 1000 = 40 high and has 160 to travel, so 40 down scrolls 200
        // more. Grabbing it 15 off its centre must not make it jump.
        Vector2 nearEnd = RectOf("Handle").ScreenCenter + new Vector2(0, 15);
        Host.Drag(nearEnd, nearEnd - new Vector2(0, 40), steps: 1);
        Assert.Equal(400, Scrolled, 0.01f);

        Post(new InputEvent(InputKind.Scrolled, Middle, new Vector2(0, -50)));
        Assert.Equal((800, 0), (Scrolled, view.NormalizedPosition.Y));
    }

    ScrollView ShowList(string settings = "", float height = 1000)
    {
        Show($"""
            <Rect name="View" size="200"><ScrollView content="#List" verticalBar="#Bar" {settings} /><RectClip />
              <Rect name="List" anchor="top" pivot="top" size="200 {height}">
                <Rect name="Row" anchor="fill"><Image /><Button /></Rect>
              </Rect>
            </Rect>
            <Rect name="Bar" position="150 0" size="20 200"><Image /><Scrollbar direction="Up" handle="#Handle" />
              <Rect name="Handle" anchor="fill" />
            </Rect>
            """);
        return Get<ScrollView>("View");
    }
}
