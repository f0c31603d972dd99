/*
 * Checks the layout helpers of GUIUtil by drawing one real frame and reading where the texts ended
 * up. Draw runs the given calls inside a window, and a listener on the drawing event files each
 * text's area under the text itself.
 */
using Vantor.UI;

namespace Brakmor.Tests;

public class GUIUtilTests : EngineTest
{
    readonly Dictionary<string, Rect> drawn = [];

    /// <summary>
    /// The text is the key, so buttons within one test need different captions.
    /// </summary>
    public GUIUtilTests() => Gui.TextDrawn += text => drawn[text.Text] = text.Area;

    [Fact]
    public void Rows_run_across_and_columns_down_each_with_its_space_after_it()
    {
        Draw(() =>
        {
            GUIUtil.Horizontal([Buttons("a", "b"), Buttons("c")], 10);
            GUIUtil.Vertical(Buttons("d", "e"), new GuiSize(Width: 80));
            GUIUtil.Vertical(Buttons("f"), new GuiStyle(Color.Red, Margin: 5));
        });

        // Y grows upwards here: the gap runs from the upper text's low edge to the lower one's
        // YMax, less the usual Gui.Gap. What remains is the space asked for: 10 after each row, 0
        // inside a column and 5 from the margin.
        float GapUnder(string upper, string lower) => drawn[upper].Y - drawn[lower].YMax - Gui.Gap;
        Assert.Equal(drawn["a"].Min + new Vector2(drawn["a"].Width + Gui.Gap, 0), drawn["b"].Min);
        Assert.Equal([10, 10, 0, 5], [GapUnder("a", "c"), GapUnder("c", "d"), GapUnder("d", "e"), GapUnder("e", "f")]);
        Assert.Equal(80, drawn["e"].Width);
    }

    [Fact]
    public void A_scroll_view_stores_and_returns_its_position_held_to_its_contents()
    {
        (Vector2 position, Vector2 returned) = (new Vector2(0, 500), Vector2.Zero);
        Draw(() => returned = GUIUtil.ScrollView(Buttons("a", "b", "c"), ref position, new GuiSize(Height: 50)));
        Assert.Equal(position, returned);
        // The 500 asked for is beyond the end, so both results are cut to the contents' height
        // less the 50 of the view.
        Assert.InRange(position.Y, 40, 80);
    }

    static Action Buttons(params string[] texts) => () => Array.ForEach(texts, text => Gui.Button(text));

    void Draw(Action contents)
    {
        // Contents has to be set before the frame is drawn, as the tool calls it unchecked.
        new SceneObject().Add<Tool>().Contents = contents;
        Host.DrawFrame();
    }

    sealed class Tool : StageBehaviour
    {
        public Action Contents = null!;

        protected override void WhenDrawingGui()
        {
            var area = new Rect(0, 0, 400, 600);
            using (Gui.Window(1, ref area, "Tool"))
                Contents();
        }
    }
}
