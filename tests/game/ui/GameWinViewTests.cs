/*
 * Checks the win window's streak bar twice, when it opens and after its animation.
 */
using Brakmor.Play;

namespace Brakmor.Tests;

public class GameWinViewTests : GameTest
{
    [Theory]
    [InlineData(1, 0, 2, 0, 2)]
    [InlineData(2, 0, 1, 0.5f, 4)]
    [InlineData(4, 1, 6, 1, 6)]
    public void The_streak_bar_fills_up_to_the_marks_that_the_win_has_lit(
        int streak, float firstValue, int firstMarks, float lastValue, int lastMarks)
    {
        // The win itself adds one to the streak.
        Play(level: 11, streak - 1);
        GameController.Ins.Win();
        GameWinView window = Game.WaitForWindow<GameWinView>();

        Assert.Equal(firstValue, window.slider.Value, tolerance: 0.05f);
        Assert.Equal(firstMarks, LitMarks());
        Host.Run(1.1f);
        Assert.Equal((lastValue, lastMarks), (window.slider.Value, LitMarks()));

        // A mark counts as lit when its image has no material of its own set.
        int LitMarks() => window.group.Children.Count(mark => mark.Find<Image>() is { Material: null });
    }
}
