/*
 * Tests scrolling lists: ScrollLoop, which shows a long list with a few reused items, its arrows,
 * a scroller that snaps to cells and a slider split into segments. Build sets up a view of 450
 * with items of 100, and Fill hands the list a callback that notes which index each item object
 * was last filled with. ShownItems reads those notes in child order, so the tests see both which
 * items are visible and how they are ordered.
 */
using Vantor.UI;

namespace Brakmor.Tests;

public class ListTests : CanvasTest
{
    /// <summary>
    /// Item objects are reused, so each new fill overwrites the index noted before.
    /// </summary>
    readonly Dictionary<SceneObject, int> filled = [];

    RectTransform Content => RectOf("Content");

    IEnumerable<int> ShownItems =>
        Content.Children.Where(item => item.SceneObject.Active).Select(i => filled[i.SceneObject]);

    [Fact]
    public void Items_dragged_out_at_one_end_come_in_at_the_other()
    {
        Build(100);
        Assert.Equal(10000, Content.Size.Y);
        Assert.Equal(Enumerable.Range(0, 6), ShownItems);
        Transform first = Content[0];

        // Moving 120 pushes one line of 100 out of view. The object of item 0 comes back as item
        // 6, centred at -(6 × 100 + 50) = -650, and goes to the end of the children.
        Host.Drag(Middle, Middle + new Vector2(0, 120));
        Assert.Equal(("item6", -650f), (first.SceneObject.Name, first.LocalPosition.Y));
        Assert.Equal(Enumerable.Range(1, 6), ShownItems);
        Host.Drag(Middle, Middle - new Vector2(0, 120));
        Assert.Equal(Enumerable.Range(0, 6), ShownItems);
    }

    [Theory]
    [InlineData("Vertical", 0, 1)]
    [InlineData("Horizontal", -1, 0)]
    public void A_grid_recycles_whole_lines_up_to_its_last_item(string axis, float x, float y)
    {
        Build(40, axis, lineCount: 3);
        // Item 4 is the second in the second line. Along the axis the position is a line's centre,
        // 100 + 50 = 150; across it is just 1 × 100.
        Assert.Equal(axis == "Vertical" ? new Vector2(100, -150) : new Vector2(150, -100), Content[4].LocalPosition.XY);
        // Six lines of three make 18 items. At 250 two lines are gone, so item 6 comes first. At
        // 950 nine lines would be gone, but the start is held to 40 - 18 = 22 so that the last
        // item still fits.
        foreach ((float scrolled, int first) in new[] { (250f, 6), (950f, 22), (120f, 3) })
        {
            Content.LocalPosition = new Vector3(x, y, 0) * scrolled;
            Host.Run(0.5f);
            Assert.Equal(Enumerable.Range(first, 18), ShownItems);
        }
    }

    [Theory]
    [InlineData(100, 0, 0, "right")]
    [InlineData(100, 50, 4825, "left right")]
    [InlineData(100, 99, 9550, "left")]
    [InlineData(3, 2, 0, "")]
    public void An_item_is_centred_as_far_as_the_ends_allow(int count, int index, float y, string arrows)
    {
        // Item 50 has its centre at 5050, less half the view is 4825. Item 99 would need 9725 but
        // the end is at 10000 - 450 = 9550. Three items fit in the view, so nothing scrolls and no
        // arrow shows. A lineCount of 0 acts as 1 here.
        Build(count, lineCount: 0).SetIndex(index);
        Assert.Equal(y, Content.LocalPosition.Y);
        Assert.Contains(index, ShownItems);
        Host.Step();
        Assert.Equal(arrows, string.Join(' ', new[] { "left", "right" }.Where(name => RectOf(name).SceneObject.Active)));
    }

    [Fact]
    public void In_a_grid_every_item_of_a_line_scrolls_to_that_line()
    {
        ScrollLoop grid = Build(40, lineCount: 3);
        foreach (int index in new[] { 30, 31, 32 })
        {
            grid.SetIndex(index);
            Assert.Equal(825, Content.LocalPosition.Y);
            Assert.Contains(index, ShownItems);
        }
    }

    [Fact]
    public void A_shorter_list_shows_no_stale_items()
    {
        ScrollLoop list = Build(100);
        // Scrolls far down first, so the shorter list has both an old position and old items to
        // get rid of.
        list.SetIndex(50);
        foreach (int count in new[] { 3, 0, 5 })
        {
            Fill(list, count);
            Host.Run(2);
            Assert.Equal(Enumerable.Range(0, count), ShownItems);
        }
    }

    [Fact]
    public void A_scroller_snaps_to_a_cell_only_once_it_is_let_go()
    {
        Show("""
            <Rect name='View' size='300'>
              <Empty4Raycast /><SnappingScroller content='#Content' inertia='false' /><SnapController />
              <Rect name='Content' anchor='top' pivot='top' size='300 1000' />
            </Rect>
            """);
        Host.Pointer(InputKind.PointerDown, Middle);
        Host.Pointer(InputKind.PointerMoved, Middle + new Vector2(0, 130));
        Host.Run(1);
        // While the pointer is held the content stays at 130; after the release it settles on the
        // cell at 100.
        Assert.Equal((false, 130f), (Get<SnappingScroller>("View").Snapping, Content.Offset.Y));
        Host.Pointer(InputKind.PointerUp, Middle + new Vector2(0, 130));
        Host.Run(1);
        Assert.Equal(100, Content.Offset.Y, 0.01f);
    }

    /// <summary>
    /// Each of the four segments stands for a quarter: 0.6 × 4 = 2.4 fills two and 0.4 of the
    /// third, and 0.25 fills exactly one.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 1, 1, 0.4f, 0)]
    [InlineData(0.25f, 1, 0, 0, 0)]
    public void A_value_fills_the_segments_in_turn(float value, float a, float b, float c, float d)
    {
        Show($"<SliderGroup value='{value}' childs='#a #b #c #d' />"
            + string.Concat("abcd".Select(name => $"<Rect name='{name}'><Image /></Rect>")));
        Host.Step();
        Assert.Equal([a, b, c, d], Root.FindAllBelow<Image>().Select(image => MathF.Round(image.FillAmount, 3)));
    }

    /// <summary>
    /// The view is placed so that Middle is its centre, where the drags start. Inertia is off, so
    /// the content stays where a drag leaves it and positions can be compared exactly.
    /// </summary>
    ScrollLoop Build(int count, string axis = "Vertical", int lineCount = 1)
    {
        AddContent("Item.xml", "<Rect size='100' />");
        Show($"""
            <Rect name='View' size='450' pivot='top-left' position='-225 225'>
              <Empty4Raycast />
              <ScrollView content='#Content' inertia='false' horizontal='{axis == "Horizontal"}' />
              <ScrollLoop scrollRect='#' gridRect='#Content' axis='{axis}' lineCount='{lineCount}' />
              <ScrollLoopArrow scrollLoop='#' left='#left' right='#right' />
              <Rect name='Content' anchor='top-left' pivot='top-left' />
              <Rect name='left' /><Rect name='right' />
            </Rect>
            """);
        ScrollLoop list = Get<ScrollLoop>("View");
        Fill(list, count);
        return list;
    }

    void Fill(ScrollLoop list, int count) =>
        list.InitChilds(count, ResourceStore.Load<SceneObject>("Item"), (index, item) => filled[item] = index);
}
