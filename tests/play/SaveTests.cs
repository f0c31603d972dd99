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
        PlayNext();
        Game.WaitForWindow<GameWinView>();
        double pending = Progress.GetReward<CoinReward>()!.Count;

        Launch();

        Assert.True(Game.InMenu);
        Assert.Equal((12, 2), (Progress.CurrentGameLevel.Value, Progress.Streak_times.Value));
        Assert.Equal((30, 2), (Wallet, Progress.tank.attack_speed_level));
        Host.Run(5);
        Assert.Equal(30 + pending, Wallet);
    }

    [Fact]
    public void Saves_from_an_earlier_release_open_the_menu_at_their_level_and_pay_their_rewards()
    {
        Files.Clear();
        Directory.CreateDirectory(DataPath("GameData"));
        foreach (string file in Directory.GetFiles(Repository.PathOf("tests/saves"), "*.data"))
            File.Copy(file, DataPath("GameData/" + Path.GetFileName(file)));

        Launch();

        Assert.True(Game.InMenu);
        Assert.Equal((12, 2), (Progress.CurrentGameLevel.Value, Progress.Streak_times.Value));
        Assert.True(Progress.tank is { power_level: 5, attack_speed_level: 4, earning_level: 3 });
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
        Engine.SetPaused(true);
        Assert.Equal(2, SavedLevel());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_that_is_damaged_or_of_another_system_is_set_aside_and_the_game_starts_afresh(bool foreign)
    {
        LaunchSaved(level: 7, coins: 25);
        Quit();
        byte[] unreadable = foreign
            ? File.ReadAllBytes(DataPath("GameData/EconomicSystem.data"))
            : File.ReadAllBytes(DataPath(ProgressFile))[..100];
        File.WriteAllBytes(DataPath(ProgressFile), unreadable);

        Launch();

        Assert.Equal("读取BrakmorSys数据异常", Assert.Single(Host.TakeErrors()).Text);
        Assert.Equal((true, 1, 25), (Game.InLevel, Run.levelInfo.gameLevel, Wallet));
        Quit();
        Assert.Equal(unreadable, File.ReadAllBytes(DataPath(ProgressFile + ".unreadable")));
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

    int? SavedLevel() => BinarySerializer.LoadData<BrakmorModel>(DataPath(ProgressFile))?.GameLevel;
}
