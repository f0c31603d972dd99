/*
 * Plays whole runs through the controller, from the start of a level to its win or loss and back
 * to the menu. Tests may first replace content files, then launch at a chosen level and streak,
 * end the run by a call or by killing the tank, and wait for the window that follows. They check
 * the saved progress, the rewards, the spawned balls and the reported events. Replaced files and
 * preferences have to be in place before the launch, because the game reads them from then on.
 */
using System.Text.Json.Nodes;
using Brakmor.Play;

namespace Brakmor.Tests;

public class GameControllerTests : GameTest
{
    static GameController Controller => GameController.Ins;

    /// <summary>
    /// Below level 10 the streak stays as it is. From there a win adds one and a loss takes one
    /// off, but a result against the current streak first brings it back to 0: a win at -3 gives 0,
    /// and so does a loss at 4.
    /// </summary>
    [Theory]
    [InlineData(9, 2, true, 2)]
    [InlineData(10, 0, true, 1)]
    [InlineData(10, -3, true, 0)]
    [InlineData(10, 4, false, 0)]
    [InlineData(10, 0, false, -1)]
    [InlineData(10, -1, false, -2)]
    public void A_run_moves_the_streak_and_pays_only_once(int level, int streak, bool won, int after)
    {
        Play(level, streak);

        (won ? (Action)Controller.Win : Controller.Fail)();
        // The run is over, so these calls must change nothing: one reward, one step of the level
        // and the state left idle.
        Controller.Fail();
        Controller.Win();
        Host.Run(1);
        Controller.StartGame();
        Host.Run(1);

        Assert.Equal((after, won ? level + 1 : level), (Progress.Streak_times.Value, Progress.CurrentGameLevel.Value));
        Assert.Single(Progress.Rewards);
        Assert.Equal(GameState.Idel, Controller.State);
    }

    [Fact]
    public void A_win_pays_the_reward_with_streak_bonus_and_earning_factor_and_reports_the_level_won()
    {
        Play(level: 11, streak: 2);
        Progress.tank.earning_level = 2;
        // The level's own reward is raised by two factors. It is computed before the win, while
        // the run's level data still belongs to level 11.
        double expected = Run.levelInfo.CoinReward * 1.5 * 1.2;

        Controller.Win();
        GameWinView window = Game.WaitForWindow<GameWinView>();

        Assert.Equal(expected, Progress.GetReward<CoinReward>()!.Count, 0.01);
        Assert.Equal((0.5f, 4), (MathF.Round(window.slider.Value, 1), LitMarks()));
        // The bar and the marks move from 4 lit to 6 while the window is open, so they are read
        // once before and once after the animation.
        Host.Run(1.1f);
        Assert.Equal((1, 6), (window.slider.Value, LitMarks()));
        JsonNode report = Assert.Single(QuitAndReadEvents("LevelFinish"));
        // Progress has moved on to 12 by now, but the event must name the level that was played.
        Assert.Equal(("11", "0"), ((string?)report["Level"], (string?)report["ABID"]));

        // A mark counts as lit when its image has no special material.
        int LitMarks() => window.group.Children.Count(mark => mark.Find<Image>() is { Material: null });
    }

    [Fact]
    public void Balls_come_once_a_second_up_to_the_ceiling_and_split_into_halves()
    {
        Files["Configs/LevelInfoCfg.csv"] = "id,wave,Count,EnemyCount,Warning,Scene\n1,100,9,\"100,3\",0,";
        Play(level: 1);
        // Without power the tank's own shots cannot kill a ball and upset the counts.
        Tank.Power.Value = 0;
        Assert.Single(Run.balls);
        Host.Run(1.1f);
        Assert.Equal(2, Run.balls.Count);
        Host.Run(5);
        Assert.Equal(3, Run.balls.Count);
        Assert.All(Run.balls, ball => Assert.True((ball.Transform.Position - Tank.Transform.Position).Length() > 5));

        Run.balls[1].Hit(new HitInfo(1000));
        // One step is enough for the fourth ball, so a free place is filled without waiting for
        // the next second.
        Host.Step();
        Assert.Equal(4, Run.gameData.BallSpawnIndex);

        // Read before the hit, because the dead ball may be reused.
        float hp = Run.balls[0].Data.Hp;
        Run.balls[0].Hit(new HitInfo(1000));
        // Two balls remain in front, so the children are at 2 and 3. Each has half the points, is
        // at level 1, needs no time to appear and flies opposite to the other.
        foreach (Ball child in Run.balls[2..])
            Assert.Equal((hp / 2, 1, true), (child.HP.Value, child.Level.Value, child.IsSpawned));
        Near.Equal(-Run.balls[2].Dir, Run.balls[3].Dir);
    }

    [Fact]
    public void Without_a_video_a_death_fails_the_level_at_once()
    {
        // An empty setting leaves the game without a video to offer for a revival, so the failure
        // window has to come straight away.
        Files["Setting/ADAdMob.xml"] = "<ADSetting />";
        Play(level: 1);

        Tank.Hit(new HitInfo(1));

        Game.WaitForWindow<GameFailView>(withinSeconds: 0.1f);
    }

    [Fact]
    public void A_window_under_the_one_that_ends_the_run_does_not_come_up_in_the_menu()
    {
        Play(level: 1);
        Game.Hud.Pause();
        Game.WaitForWindow<PauseView>();
        // Fails the run while the pause window is still open beneath.
        Controller.Fail();

        Game.WaitForWindow<GameFailView>().Back();
        Host.Run(0.5f);

        // No window may be left, and the time scale must be back at 1 after the pause.
        Assert.Equal((true, null, 1), (Game.InMenu, Game.Window, Time.Scale));
    }

    [Fact]
    public void The_test_group_is_drawn_once_and_picks_the_table_variant()
    {
        Files["Configs/CannonInfoCfg1.csv"] = "id,attackSpeed,attack\n1,1,77";
        // The group is stored before the tables load, so the cannon table comes from the file with
        // the suffix 1.
        Launch(prepare: _ => Preferences.Set("ABID", 1));
        Assert.Equal(77, Tank.Power.Value);

        Preferences.Remove("ABID");
        int[] reads = [.. Enumerable.Range(0, 20).Select(_ => ABSetting.ABID)];

        // With the preference gone a group is drawn, 0 or 1. Twenty equal reads and one log line
        // show that it was drawn once and kept.
        Assert.InRange(Assert.Single(reads.Distinct()), 0, 1);
        Assert.Single(LogLines, line => line == "Set ABID --->" + reads[0]);
    }
}
