/*
 * Collects the texts that the GUI draws in one frame. Reading steps the host, so Texts, Find and
 * Press each move time on.
 */
namespace Brakmor.Tests;

/// <summary>A test that reads and clicks the GUI by its texts.</summary>
public abstract class GuiTest : EngineTest
{
    readonly List<GuiText> drawn = [];

    protected GuiTest()
    {
        Host.IsVisible = true;
        Gui.TextDrawn += drawn.Add;
    }

    protected List<string> Texts() => [.. NextFrame().Select(shown => shown.Text)];

    protected GuiText Find(string start) =>
        NextFrame().First(shown => shown.Text.StartsWith(start, StringComparison.Ordinal));

    protected void Press(string start) => Host.Click(Find(start).Area.Center);

    /// <summary>
    /// Returns the shared list, which the next call clears; callers must copy or pick at once.
    /// </summary>
    List<GuiText> NextFrame()
    {
        drawn.Clear();
        Host.Step();
        return drawn;
    }
}
