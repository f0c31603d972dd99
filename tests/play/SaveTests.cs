/*
 * Checks that progress outlives the game, by comparing what a fresh launch shows with what was
 * there before. Each test sets up a game or save files, changes or ages the state, then reads it
 * back through the live objects after another launch or, for the timing of saves, straight from
 * the file on disk.
 */
using GameSystems;
using Zel.Serialize;

namespace Brakmor.Play;

public class SaveTests : GameTest
{
    const string ProgressFile = "GameData/BrakmorSys.data";

    [Fact]
    public void Quitting_and_launching_again_keeps_everything_even_coins_not_yet_paid()
    {
        LaunchSaved(level: 11, streak: 1, coins: 130);
        Player.Press(Player.Upgrade(StatType.Speed));
        // The win moves level 11 to 12 and streak 1 to 2. Its reward window is left unanswered, so
        // the coins are still pending at the relaunch.
        PlayNext();
        Game.WaitForWindow<GameWinView>();
        double pending = Progress.GetReward<CoinReward>()!.Count;

        Launch();

        Assert.True(Game.InMenu);
        Assert.Equal((12, 2), (Progress.CurrentGameLevel.Value, Progress.Streak_times.Value));
        // The upgrade took 100 of the 130 coins, and is kept along with the 30 left.
        Assert.Equal((30, 2), (Wallet, Progress.tank.attack_speed_level));
        Host.Run(5);
        Assert.Equal(30 + pending, Wallet);
    }

    [Fact]
    public void Saves_from_an_earlier_release_open_the_menu_at_their_level_and_pay_their_rewards()
    {
        Files.Clear();
        Repository.CopyEarlierSavesTo(DataPath(""));

        Launch();

        Assert.True(Game.InMenu);
        Assert.Equal((12, 2), (Progress.CurrentGameLevel.Value, Progress.Streak_times.Value));
        Assert.True(Progress.tank is { power_level: 5, attack_speed_level: 4, earning_level: 3 });
        // Read before any more time runs, while the old rewards are unpaid; they then add 465.5 to
        // reach 1700.
        Assert.Equal((1234.5, 7), (Wallet, EconomicSystem.Ins.Diamond.Value));
        Game.RunUntil(() => Progress.Rewards.Count == 0, withinSeconds: 15);
        Assert.Equal(1700, Wallet);
    }

    [Fact]
    public void The_game_saves_every_five_seconds_and_when_it_goes_to_the_background()
    {
        Launch();
        Host.Run(4);
        Assert.Null(SavedLevel());
        Host.Run(1);
        Assert.Equal(1, SavedLevel());

        Progress.GameLevelUp();
        // No time runs after the level up, so only the pause can have written level 2.
        Engine.SetPaused(true);
        Assert.Equal(2, SavedLevel());
    }

    [Fact]
    public void Resetting_the_data_really_starts_over()
    {
        LaunchSaved(level: 12, streak: 2, coins: 500);
        Player.Press(Player.Upgrade(StatType.Speed));

        GameManager.Ins.ResetData();
        Host.Run(2);
        Launch();

        Assert.Equal((1, 0), (Progress.CurrentGameLevel.Value, Progress.Streak_times.Value));
        Assert.Equal((0, 1), (Wallet, Progress.tank.attack_speed_level));
    }

    /// <summary>
    /// Null as long as loading gives no model, which tells "not saved yet" from a saved level 1.
    /// </summary>
    int? SavedLevel() => BinarySerializer.LoadData<BrakmorModel>(DataPath(ProgressFile))?.GameLevel;
}
