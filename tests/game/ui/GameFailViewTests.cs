/*
 * Checks the percentage that the fail window shows, by setting the run's damage to a share of its
 * total before failing.
 */
using Brakmor.Play;
using Zel.Engine;

namespace Brakmor.Tests;

public class GameFailViewTests : GameTest
{
    /// <summary>
    /// In doubles 0.29 * 100 falls just below 29, so rounding down alone would show 28%.
    /// </summary>
    [Theory]
    [InlineData(1, "99%")]
    [InlineData(0.9999996, "99%")]
    [InlineData(0.99983, "99%")]
    [InlineData(0.29, "29%")]
    [InlineData(0.5, "50%")]
    [InlineData(0, "0%")]
    public void A_lost_level_shows_the_share_cleared_rounded_down_and_never_as_all_of_it(double share, string shown)
    {
        Play(level: 3);
        Run.gameData.TotleDamage = Run.gameData.TotleHp * share;

        GameController.Ins.Fail();
        GameFailView window = Game.WaitForWindow<GameFailView>();

        Assert.Equal(shown, window.FindBelow<SliderText>()!.Find<Label>()!.Text);
    }
}
