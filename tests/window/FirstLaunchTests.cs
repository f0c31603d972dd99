using Brakmor.Play;
using GameSystems;

namespace Brakmor.Tests;

public class FirstLaunchTests
{
    [WindowFact]
    public void A_first_launch_goes_through_level_one_to_the_menu_and_quits_with_its_saves_written()
    {
        Vector2 collect = FindCollectButton();
        using var game = new RealGame();
        game.HoldTheBallsStill();

        game.Launch();
        game.WaitForLog("change state Playing");
        game.Drag(new Vector2(270, 700), new Vector2(270, 640), milliseconds: 150);
        game.WaitForLog("show view:GameWinView");
        game.WaitUntil(PressedCollect, "the coins in the menu");
        // Ctrl+C; a Windows build, which has no console to hear it from, is asked to close its window.
        game.Quit("INT");

        using var next = new HeadlessGame(game.DataFolder, [Repository.Content]);
        Assert.True(next.InMenu);
        Assert.Equal(2, BrakmorSys.Ins.CurrentGameLevel.Value);
        Assert.True(EconomicSystem.Ins.Coin > 0);
        Assert.Contains("LevelFinish", File.ReadAllText(Path.Combine(game.DataFolder, "Analytics/firebase.jsonl")));

        // The window takes a moment to pop in; the menu's coin flight shows that the click arrived.
        bool PressedCollect()
        {
            game.Click(collect);
            return game.Logs("Add coin", within: TimeSpan.FromSeconds(10));
        }
    }

    /// <summary>Where the button is in a window of the same size, from the top left.</summary>
    static Vector2 FindCollectButton()
    {
        using var data = new TemporaryFolder();
        using var game = new HeadlessGame(data.Path, [Repository.Content]);
        game.RunUntil(() => game.IsPlaying);
        GameController.Ins.Win();
        GameWinView window = game.WaitForWindow<GameWinView>();
        game.Host.Run(3);
        Vector2 center = window.FindAllBelow<Button>()
            .First(button => button.Clicked.Calls.Exists(call => call.Method.EndsWith(nameof(window.GetReward))))
            .RectTransform.ScreenCenter;
        return new Vector2(center.X, game.Host.Height - center.Y);
    }
}
