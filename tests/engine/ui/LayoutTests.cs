/*
 * Checks where layouts place their children and how they size themselves, by comparing sizes and
 * screen rectangles after a single Host.Step. That one step has to settle the inner layout before
 * the outer one that depends on its size.
 */
namespace Brakmor.Tests;

public class LayoutTests : CanvasTest
{
    [Fact]
    public void Nested_layouts_settle_in_one_pass_and_skip_what_is_hidden()
    {
        Show("""
            <Rect name="Column" size="300" pivot="top-left">
              <StackLayout spacing="10" padding="5" align="TopRight" fitsHeight="true" />
              <Rect name="Grid" size="110 0"><GridLayout cellSize="50 20" spacing="10" fitsHeight="true" />
                <Rect /><Rect /><Rect name="Third" />
              </Rect>
              <Rect active="false" />
              <Rect><OutsideLayout /></Rect>
              <Rect name="Last" size="40" pivot="0 0" />
            </Rect>
            """);

        Host.Step();

        // Three cells in two columns make the grid 20 + 10 + 20 = 50 high, so the column is 5 + 50
        // + 10 + 40 + 5 = 110. The hidden and the outside child add neither height nor spacing.
        Assert.Equal(new Vector2(300, 110), RectOf("Column").Size);
        // The grid's left edge is 300 - 5 - 110 = 185, and its second row ends 5 + 50 below the
        // top.
        Assert.Equal(new Rect(270 + 185, 480 - 55, 50, 20), RectOf("Third").ScreenRect);
        Assert.Equal(new Rect(270 + 255, 480 - 105, 40, 40), RectOf("Last").ScreenRect);
    }

    [Fact]
    public void A_row_stays_centred_around_a_label_that_grows()
    {
        Show("""
            <Rect><StackLayout axis="Horizontal" />
              <Rect name="Icon" size="30" /><Rect name="Price"><Label text="1" /><FitToContent height="false" /></Rect>
            </Rect>
            """);
        Host.Step();

        Get<Label>("Price").Text = "1000000";
        Host.Step();

        Rect icon = RectOf("Icon").ScreenRect;
        Rect price = RectOf("Price").ScreenRect;
        Near.Equal(new Vector2(Get<Label>("Price").PreferredSize.X, 100), price.Size);
        // Icon and label together are centred, so the icon must move left as the label widens.
        Assert.Equal(Middle.X, (icon.X + price.XMax) / 2, 0.01f);
    }
}
