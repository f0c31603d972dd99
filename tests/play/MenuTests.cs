/*
 * Checks what the player meets around the levels: upgrades, the rating prompt, ads, the level map,
 * the switches and the debug panel. A test prepares its save through LaunchSaved, which launches
 * twice: once to set the values and again to start from them. It then presses controls through
 * Player and lets time pass with Host.Run or Game.RunUntil. The data folder lasts for the whole
 * test, so saves and analytics events carry over from one launch to the next.
 */
using Vantor.AD;
using Zel.Engine;
using Zel.Engine.UI;

namespace Brakmor.Play;

public class MenuTests : GameTest
{
    /// <summary>
    /// The costs come from FixedTuning: speed to 2 for 100, power to 2 for 100 and speed to 3 for
    /// 200, which leaves 50 of the 450 coins. The third press on speed finds it at the top, and the
    /// second on power lacks the 200 coins, so neither changes anything.
    /// </summary>
    [Fact]
    public void Coins_buy_upgrades_which_unlock_each_other_up_to_the_top_level()
    {
        LaunchSaved(level: 2, coins: 450);
        (StatItem speed, StatItem power) = (Player.Upgrade(StatType.Speed), Player.Upgrade(StatType.Power));
        Assert.True(power.islock);
        Assert.False(power.CanLvUp());

        Player.Press(speed);
        Player.Press(power);
        Player.Press(speed);
        Player.Press(speed);
        Player.Press(power);

        Assert.Equal((50, 3, 2), (Wallet, Progress.tank.attack_speed_level, Progress.tank.power_level));
        Assert.Equal(("", "-", true), (speed.lv_lab.Text, speed.cost_lab.Text, speed.max_obj.Active));
        Assert.Equal(("Lv.2", "200", Color.Grey), (power.lv_lab.Text, power.cost_lab.Text, power.cost_lab.Color));
        Assert.False(Player.Upgrade(StatType.Coin).islock);
        PlayNext();
        Assert.Equal((3, 7), (Tank.Power.Value, Tank.FiringRate.Value));
        // An event carries the level that the upgrade was bought from, and the two presses without
        // effect leave none.
        Assert.Equal(
            ["Speed 1", "Power 1", "Speed 2"],
            QuitAndReadEvents("SkillUpGrade").Select(e => $"{e["Type"]} {e["Level"]}"));
    }

    /// <summary>
    /// Ten coins are short of the 100 that an upgrade costs, so only a video can pay. Closed early
    /// it gives nothing; watched to the end it raises the level and leaves the ten coins alone.
    /// </summary>
    [Fact]
    public void Without_the_coins_a_video_watched_to_its_end_buys_an_upgrade_every_45_seconds()
    {
        LaunchSaved(level: 2, coins: 10);
        StatItem speed = Player.Upgrade(StatType.Speed);
        Game.RunUntil(() => speed.adBtn.Active);
        Assert.InRange(Time.Now, 45, 46.1f);

        Player.Press(speed);
        Game.RunUntil(Player.CloseAd);
        Assert.Equal(1, speed.level);

        Game.RunUntil(speed.CanFree);
        Player.Press(speed);
        Player.WatchVideo();
        Assert.Equal((2, 10), (speed.level, Wallet));

        // The wait starts anew with the free upgrade: no item offers a video after 43 seconds, and
        // power does by 47.
        Host.Run(43);
        Assert.DoesNotContain(Scenes.FindAll<StatItem>(), item => item.adBtn.Active);
        Game.RunUntil(() => Player.Upgrade(StatType.Power).adBtn.Active, withinSeconds: 4);
    }

    /// <summary>
    /// Three stars ask for a suggestion and open no link, while four open the store page. The quiet
    /// cases differ in one thing each: the same day again, a level that is no fifth one, and a
    /// later day after the good rating.
    /// </summary>
    [Fact]
    public void The_rating_prompt_follows_every_fifth_level_once_a_day_until_the_rating_is_good()
    {
        Files["Setting/PlatformLinks.xml"] = """<PlatformLinks StorePage="https://store.example/" />""";
        MarkView prompt = Assert.IsType<MarkView>(WinOnDay(level: 5, day: 15));
        Player.Rate(prompt, stars: 3);
        Assert.True(prompt.suggestionObj.Active);
        Player.Press(prompt.suggGroup.FindBelow<PointerTrigger>()!);
        Assert.Null(Game.Window);
        Assert.Empty(Host.OpenedLinks);

        Assert.Null(WinOnDay(level: 5, day: 15));
        Assert.Null(WinOnDay(level: 4, day: 17));

        Player.Rate(Assert.IsType<MarkView>(WinOnDay(level: 5, day: 17)), stars: 4);
        Assert.Null(Game.Window);
        Assert.Single(Host.OpenedLinks);
        Assert.Null(WinOnDay(level: 5, day: 19));
    }

    [Theory]
    [InlineData(2, false, false)]
    [InlineData(4, true, false)]
    [InlineData(6, true, true)]
    public void Later_levels_are_followed_by_a_banner_and_an_interstitial(int level, bool banner, bool interstitial)
    {
        LaunchSaved(level);
        Host.Run(60);
        PlayNext();

        Player.Press(Game.WaitForWindow<GameWinView>(), nameof(GameWinView.GetReward));
        Host.Run(1);

        Assert.Equal(banner, LogLines.Contains("ShowBanner"));
        Assert.Equal(interstitial, Scenes.Find<FullScreenPlaceholder>() is not null);
        // At the lower levels there is no interstitial to close; with or without one, the next
        // level must start afterwards.
        Player.CloseAd();
        Player.StartLevel();
    }

    /// <summary>
    /// A page holds five levels, so its first is (level - 1) / 5 * 5 + 1 in whole numbers: level 5
    /// gives 1 and level 6 gives 6.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(6, 6)]
    public void The_level_map_shows_the_page_of_the_current_level(int level, int first)
    {
        LaunchSaved(level);

        List<LevelItem> cells = [.. Scenes.FindAll<LevelItem>().OrderBy(cell => cell.index)];
        Assert.Equal(Enumerable.Range(first, 5), cells.Select(cell => cell.Level));
        Assert.Equal(level, Assert.Single(cells, cell => cell.Transform.LocalScale.X == 1).Level);
    }

    [Fact]
    public void The_switches_silence_sound_and_vibration_until_the_next_launch()
    {
        LaunchSaved(level: 2, coins: 100);

        Player.Press(Game.Menu.music_tog);
        Player.Press(Game.Menu.vibrate_tog);
        // Bought after both switches are off, so that a vibration set off by the purchase would
        // show up in the list.
        Player.Press(Player.Upgrade(StatType.Speed));

        Assert.Equal(-40, Setting.audioSetting.audioMixer!.Decibels);
        Assert.Empty(Host.Vibrations);
        Launch();
        Assert.True(Global.Sound && Global.Vibration && Game.Menu.music_tog.IsOn);
        Assert.Equal(
            ["Sound Close", "Vibration Close"],
            QuitAndReadEvents("Setup").Select(e => $"{e["Type"]} {e["State"]}"));
    }

    [Fact]
    public void Only_a_debug_build_has_the_panel_which_holds_time_and_runs_commands()
    {
        LaunchSaved(level: 2);
        Assert.Null(Scenes.Find<DebugCommander>());
        Launch(debug: true);
        PlayNext();
        DebugPanel panel = Scenes.Find<DebugPanel>(includeInactive: true)!;

        Player.Press(Scenes.Find<DebugCommander>()!.FindBelow<Button>()!);
        Host.Run(1);
        Assert.Equal((0, 9), (Time.Scale, panel.grid.FindAllBelow<Toggle>().Count));
        Player.Press(panel.invoke_btn);

        Game.WaitForWindow<GameWinView>(withinSeconds: 1);
        panel.SceneObject.Active = false;
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void The_idle_menu_makes_no_garbage()
    {
        LaunchSaved(level: 12, streak: 2);
        GameManager.Ins.autoSaveTime = 0;
        // Lets one-off work pass before the count starts, including the video offers that appear
        // after about 45 seconds.
        Host.Run(50);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Run(10);

        // The limit covers all ten seconds, so even one small object a frame breaks it: at 24
        // bytes each, 42 frames are enough. Only this thread's allocations are counted.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1000);
    }

    /// <summary>Gives the window that is open in the menu afterwards.</summary>
    UIWindow? WinOnDay(int level, int day)
    {
        LaunchSaved(level);
        // Noon in local time keeps the whole run within one local day, whatever the machine's time
        // zone.
        Host.UtcAtLaunch = new DateTime(2025, 6, day, 12, 0, 0, DateTimeKind.Local).ToUniversalTime();
        PlayNext();
        Player.Press(Game.WaitForWindow<GameWinView>(), nameof(GameWinView.GetReward));
        Host.Run(0.5f);
        return Game.Window;
    }
}
