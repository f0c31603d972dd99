/*
 * Follows a run from the countdown through play, pause, death, revive and win back to the menu. A
 * test sets its numbers with Tune, Files or MakeBallsTough first, because they are read at launch,
 * and then drives the tank with a steering function or waits for a window. The fixed tuning lets a
 * standing tank win, so tests that need a death make the balls tough and ram them.
 * Engine.SetPaused stands for the game going to the background and coming back, while Host.Run
 * goes on stepping, so whatever still counts in between shows up as a difference.
 */
using System.Text.Json.Nodes;
using Vantor.AD;
using Zel.Engine;
using Zel.Engine.UI;

namespace Brakmor.Play;

public class RunTests : GameTest
{
    [Fact]
    public void With_the_real_balance_a_new_player_wins_level_one_and_the_coins_fly_into_the_wallet()
    {
        Files.Clear();
        Launch();
        Assert.True(Game.InLevel);
        Vector3 start = Tank.Transform.Position;
        // Shows that steering moves the tank, before the dodging player takes over.
        Player.Drive(_ => Vector3.Right, until: () => Tank.Transform.Position.X > start.X + 1, withinSeconds: 2);

        Player.Drive(Steering.Dodge);
        Assert.IsType<GameWinView>(Game.Window);
        double earned = Assert.IsType<CoinReward>(Assert.Single(Progress.Rewards)).Count;
        Player.LeaveRun();

        // The level counts as won at once, but the coins stay a pending reward until they have
        // flown into the wallet in the menu.
        Assert.Equal((2, 0), (Progress.CurrentGameLevel.Value, Wallet));
        Game.RunUntil(() => Game.Menu.coin_emit.Transform.ChildCount > 0, withinSeconds: 2);
        Game.RunUntil(() => Progress.Rewards.Count == 0, withinSeconds: 5);
        // Gives the wallet's label time to reach the final amount after the last reward is taken.
        Host.Run(2);
        Assert.True(earned > 0);
        Assert.Equal(earned, Wallet);
        Assert.Equal(Zel.TextUtil.ToShortString(earned, false), Game.Menu.coin_text.Text);
    }

    /// <summary>
    /// The win itself leaves one reward of the earned coins, and the video adds a second of twice
    /// as much, so that both together make three times the earnings. With 30 earned, 30 and 60 are
    /// pending and the wallet ends at 90.
    /// </summary>
    [Fact]
    public void A_video_in_the_win_window_multiplies_the_coins_and_starting_pays_all_that_is_pending()
    {
        Play(level: 1);
        GameWinView window = Game.WaitForWindow<GameWinView>();

        Player.PressVideoButton(window, nameof(window.GetReward));
        Player.WatchVideo();
        Game.RunUntil(() => Game.InMenu);
        // A press that comes after the run has ended, as a second tap on the way out would.
        window.GetReward(3);
        double earned = GameData.LastGameData!.EarnedCoin;
        double[] pending = [.. Progress.Rewards.Cast<CoinReward>().Select(reward => reward.Count)];
        // Starts without waiting for the coins to fly, so the pending rewards have to be paid on
        // the way into the level.
        Player.StartLevel();
        Host.Run(5);

        Assert.True(earned > 0);
        Assert.Equal([earned, earned * (3 - 1)], pending);
        Assert.Equal(pending.Sum(), Wallet);
    }

    /// <summary>
    /// With a single revive allowed, the first death brings the offer and the second goes straight
    /// to the fail window.
    /// </summary>
    [Fact]
    public void A_video_revives_the_tank_unhurt_for_a_while_until_the_revives_are_used_up()
    {
        MakeBallsTough();
        Tune(("revive_times", 1));
        Play(level: 1);
        Player.Drive(Steering.Ram);
        ReviveView offer = Assert.IsType<ReviveView>(Game.Window);

        // Uses up three of the offer's five seconds, so the video has to stop the rest from
        // running out.
        Host.Run(3);
        Player.PressVideoButton(offer, nameof(offer.Revive));
        Player.WatchVideo();

        Assert.True(Game.IsPlaying);
        Assert.Null(Game.Window);
        Assert.Equal((false, false), (Tank.IsDeath, Tank.CanHit));
        // The negated position points to the middle of the field, so the tank keeps away from the
        // edge until it can be hit again.
        Player.Drive(run => -run.Player!.Transform.Position, until: () => Tank.CanHit);
        Player.Drive(Steering.Ram);
        Assert.IsType<GameFailView>(Game.Window);
    }

    [Fact]
    public void A_revive_offer_left_alone_fails_the_level_after_five_seconds()
    {
        MakeBallsTough();
        Play(level: 1);
        Player.Drive(Steering.Ram);

        Host.Run(4.8f);
        Assert.IsType<ReviveView>(Game.Window);
        // Together with the 4.8 seconds before, this puts the end of the offer between 4.8 and 5.3
        // seconds.
        Game.WaitForWindow<GameFailView>(withinSeconds: 0.5f);

        // LeaveRun gives false for a lost level, and the same level stays the current one.
        Assert.False(Player.LeaveRun());
        Assert.Equal(1, Progress.CurrentGameLevel.Value);
    }

    [Fact]
    public void The_count_before_play_stands_still_while_the_game_is_in_the_background_and_opens_no_pause()
    {
        LaunchSaved(level: 1);
        Player.StartLevel();
        Host.Run(2);

        Engine.SetPaused(true);
        // Longer than what is left of the count, so a count that ran on would have started the
        // game by now.
        Host.Run(8);
        Assert.Equal((GameState.Idel, null), (GameController.Ins.State, Game.Window));

        // Two and a half seconds of the count were left.
        Engine.SetPaused(false);
        Host.Run(2);
        Assert.False(Game.IsPlaying);
        Game.RunUntil(() => Game.IsPlaying, withinSeconds: 1.5f);
    }

    /// <summary>
    /// The offer beeps once a second from its start: three times within 2.5 seconds and five times
    /// within 4.5. The eight seconds in the background must add no beep and move neither ring nor
    /// digit.
    /// </summary>
    [Fact]
    public void A_revive_offer_stands_still_while_the_game_is_in_the_background_and_then_runs_out()
    {
        MakeBallsTough();
        Play(level: 1);
        Player.Drive(Steering.Ram);
        ReviveView offer = Assert.IsType<ReviveView>(Game.Window);
        Slider ring = offer.FindBelow<Slider>()!;
        Host.Run(2.5f);

        Engine.SetPaused(true);
        // One frame lets the pause take effect before the values to compare are read.
        Host.Step();
        (int, float, string) held = (Beeps(), ring.Value, Digit());
        Host.Run(8);
        Assert.Equal(held, (Beeps(), ring.Value, Digit()));
        Assert.Equal((3, "3", GameState.Pause), (held.Item1, held.Item3, GameController.Ins.State));

        Engine.SetPaused(false);
        // Brings the offer to 4.5 of its five seconds, so it is still open but has given its last
        // beep.
        Host.Run(2);
        Assert.Same(offer, Game.Window);
        Assert.Equal(5, Beeps());
        Game.WaitForWindow<GameFailView>(withinSeconds: 1);

        int Beeps() => Host.Sounds.Count(sound => sound.Clip == Setting.audioSetting.CountDown2);
        // The digit on show is the label whose scale is above zero; Single throws if there is none
        // or more than one.
        string Digit() =>
            ring.Transform.Parent!.FindAllBelow<Label>().Single(each => each.Transform.LocalScale.X > 0).Text;
    }

    /// <summary>
    /// Runs the same course for both windows that offer a video. The revive needs tough balls and a
    /// death, while the win comes from waiting.
    /// </summary>
    [Theory]
    [InlineData(nameof(ReviveView.Revive))]
    [InlineData(nameof(GameWinView.GetReward))]
    public void A_video_stands_still_while_the_game_is_in_the_background_and_rewards_only_once_it_is_back(string reward)
    {
        bool revives = reward == nameof(ReviveView.Revive);
        if (revives)
            MakeBallsTough();
        Play(level: 1);
        if (revives)
            Player.Drive(Steering.Ram);
        UIWindow offer = revives ? Assert.IsType<ReviveView>(Game.Window) : Game.WaitForWindow<GameWinView>();
        Player.PressVideoButton(offer, reward);
        Game.RunUntil(() => Scenes.Find<VideoPlaceholder>() is not null, withinSeconds: 1);
        Host.Run(1);

        Engine.SetPaused(true);
        var held = Moment();
        Host.Run(10);
        Assert.Equal(held, Moment());

        Engine.SetPaused(false);
        Player.WatchVideo();
        Game.RunUntil(() => revives ? Game.IsPlaying : Game.InMenu, withinSeconds: 1);
        // A revive is counted once in the run's data. After a win two rewards are pending, the
        // level's own and the one for the video.
        Assert.Equal(revives ? 1 : 2, revives ? Run.gameData.ReviveTime : Progress.Rewards.Count);

        (bool, UIWindow?, GameState, int, double) Moment() => (
            Scenes.Find<VideoPlaceholder>() is not null, Game.Window, GameController.Ins.State,
            Progress.Rewards.Count, Wallet);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Play_that_comes_back_or_starts_while_the_game_is_in_the_background_waits_behind_the_pause(bool revive)
    {
        MakeBallsTough();
        LaunchSaved(level: 1);
        Player.StartLevel();
        if (revive)
        {
            Game.RunUntil(() => Game.IsPlaying);
            Player.Drive(Steering.Ram);
        }

        // As a reward that lands there does, or the count's last second when it ends in the frame that goes there.
        Engine.SetPaused(true);
        if (revive)
            ((ReviveView)Game.Window!).Revive();
        else
            GameController.Ins.StartGame();
        // The pause window opens although the game is still in the background, and a moment later
        // the game's clock stands still.
        PauseView pause = Game.WaitForWindow<PauseView>(withinSeconds: 0.5f);
        Host.Run(0.2f);
        (float, int) held = (Time.Now, Run.balls.Count);
        Host.Run(8);
        // Only the clock is held here: the state is already Playing, unlike the Pause state under
        // a revive offer.
        Assert.Equal((held, GameState.Playing), ((Time.Now, Run.balls.Count), GameController.Ins.State));

        Engine.SetPaused(false);
        // Coming back is not enough to go on; the player has to press Play.
        Player.Press(pause, nameof(pause.Play));
        Host.Run(1);
        Assert.True(Time.Now > held.Item1 + 0.5f);
    }

    /// <summary>
    /// With revives left, the offer runs out first and beeps five times, with a vibration each
    /// time. With none, the fail window follows the death directly and there is no beep.
    /// </summary>
    [Theory]
    [InlineData(3, 5)]
    [InlineData(0, 0)]
    public void The_windows_that_follow_a_death_play_all_their_sounds_over_the_tanks_last(int revives, int beeps)
    {
        MakeBallsTough();
        Tune(("revive_times", revives));
        Play(level: 1);
        Player.Drive(Steering.Ram);
        // Six seconds cover the five of an offer that nobody answers.
        Game.WaitForWindow<GameFailView>(withinSeconds: 6);
        Host.Run(0.5f);

        AudioSetting clips = Setting.audioSetting;
        Assert.Equal((1, beeps, 1), (Played(clips.Tank_Die), Played(clips.CountDown2), Played(clips.Lose)));
        Assert.Equal(beeps, Host.Vibrations.Count(kind => kind == HapticKind.MediumImpact));

        int Played(AudioClip? clip) => Host.Sounds.Count(sound => sound.Clip == clip);
    }

    [Fact]
    public void Pausing_holds_the_game_until_it_is_resumed_or_quit()
    {
        MakeBallsTough();
        Play(level: 1);
        Host.Run(2);

        Player.Press(Game.Hud, nameof(GameUI.Pause));
        PauseView pause = Game.WaitForWindow<PauseView>();
        Host.Run(0.2f);
        (float, Vector3) held = (Time.Now, Run.balls[0].Transform.Position);
        Host.Run(3);
        Assert.Equal(held, (Time.Now, Run.balls[0].Transform.Position));

        Player.Press(pause, nameof(pause.Play));
        Host.Run(1);
        // The physics step must return to the fixed_delta_time of the settings along with the time
        // scale.
        Assert.Equal((1, 0.02f), (Time.Scale, Time.PhysicsStep));
        Assert.NotEqual(held.Item2, Run.balls[0].Transform.Position);

        // Going to the background and back without a frame in between must still open the pause
        // window, and it is the same object as before.
        Engine.SetPaused(true);
        Engine.SetPaused(false);
        Assert.Same(pause, Game.WaitForWindow<PauseView>(withinSeconds: 1));
        Player.Press(pause, nameof(pause.Quit));
        Game.RunUntil(() => Game.InMenu);
        Assert.Equal(1, Time.Scale);
        // A run that was quit leaves no reward behind.
        Assert.Empty(Progress.Rewards);
    }

    [Fact]
    public void Once_the_last_ball_is_gone_the_pause_button_does_nothing_and_the_win_is_settled()
    {
        Play(level: 1);
        // The frame in which the win is asked for, before it takes effect, and then the win's own seconds. Nor does
        // losing the focus in that frame open the pause window.
        Game.RunUntil(() => GameController.Ins.IsCleared);
        Engine.SetPaused(true);
        Engine.SetPaused(false);
        Player.Press(Game.Hud, nameof(GameUI.Pause));
        Assert.Equal((GameState.Win, null), (GameController.Ins.State, Game.Window));
        // The state is Win by now, where the press before came while the win was only asked for.
        // Neither may open the pause window.
        Player.Press(Game.Hud, nameof(GameUI.Pause));

        Game.WaitForWindow<GameWinView>(withinSeconds: 2.5f);
        // One level further and one reward show that the win was settled exactly once.
        Assert.Equal(2, Progress.CurrentGameLevel.Value);
        Assert.Single(Progress.Rewards);
    }

    /// <summary>
    /// A new player's launch goes straight into the level, whose count takes about 4.5 seconds.
    /// Quitting after four leaves half a second, which must neither start a game in the menu nor
    /// shorten the next count.
    /// </summary>
    [Fact]
    public void Quitting_during_the_countdown_leaves_the_next_level_its_whole_countdown()
    {
        Launch();
        Host.Run(4);
        Player.Press(Game.Hud, nameof(GameUI.Pause));
        Player.Press(Game.WaitForWindow<PauseView>(), nameof(PauseView.Quit));
        Game.RunUntil(() => Game.InMenu);
        // Fails the test if a game starts while the menu is open, as the direct call below would
        // cause if it were let through.
        GameController.Ins.OnGameStart += () => Assert.True(Game.InLevel);
        GameController.Ins.StartGame();

        Player.StartLevel();
        // Still counting after 4.3 seconds and playing by 4.8, so nothing was taken over from the
        // count that was quit.
        Host.Run(4.3f);
        Assert.False(Game.IsPlaying);
        Game.RunUntil(() => Game.IsPlaying, withinSeconds: 0.5f);
    }

    /// <summary>
    /// A rate of 1 makes the first ball a prop ball, and the drop table of FixedTuning holds
    /// nothing but the shield.
    /// </summary>
    [Fact]
    public void A_prop_ball_drops_a_prop_whose_buff_the_tank_gets_by_driving_over_it()
    {
        Tune(("props_ball_initial_rate", 1));
        Files["Configs/LevelInfoCfg.csv"] = "id,wave,Count,EnemyCount,Warning,Scene\n1,100,30,\"100,1\",0,";
        Play(level: 6);
        // A prop ball shows a question mark for its hit points and does not advance the index of
        // the level's listed balls.
        Assert.Equal(("?", 0), (Run.balls[0].hp_text.Text, Run.gameData.BallSpawnIndex));

        Game.RunUntil(() => Scenes.Find<PropsItem>() is not null);
        // The prop ball has been destroyed by now, yet its hit points do not count as damage done.
        Assert.Equal(0, Run.gameData.TotleDamage);
        // Keeps the other balls from ending the run while the tank fetches the prop.
        Tank.Unbeatable.Value = true;
        Player.Drive(run => Steering.Towards(run, Scenes.Find<PropsItem>()), () => Scenes.Find<PropsItem>() is null, 10);

        Assert.True(Tank.buff.HasBuff<ShieldBuff>());
    }

    [Fact]
    public void A_level_lost_to_the_prop_ball_left_over_tells_less_than_all_of_it_cleared()
    {
        // A prop ball first, which the tank cannot destroy, and no revive. The listed balls have the level's least hit
        // points, six, so that the share's sums are exact.
        Tune(("props_ball_initial_rate", 1), ("props_ball_hp_factor", 1e6), ("revive_times", 0));
        Files["Configs/HardestInfoCfg.csv"] = "id,dps,ArgA,ArgB,nlms\n1,10,0,1000,1";
        Play(level: 6);
        Ball props = Assert.Single(Run.balls);
        Tank.Unbeatable.Value = true;
        // The list can also shrink to one ball before the rest have spawned, so the end needs both
        // conditions.
        Player.Drive(run => Steering.Towards(run, ClosestListedBall()), until: () => Run.balls is [_] && AllSpawned());
        Assert.Same(props, Assert.Single(Run.balls));
        // The prop ball's hit points lie outside the share, so every hit point that it counts has been taken.
        Assert.Equal(1, Run.gameData.process);

        // The prop ball can kill the tank from here on, which loses a level whose share is already
        // full.
        Tank.Unbeatable.Value = false;
        Player.Drive(Steering.Ram);
        GameFailView window = Assert.IsType<GameFailView>(Game.Window);
        // The window stops at 99% for a lost level, while the event below reports the full share
        // as 1.
        Assert.Equal("99%", window.FindBelow<SliderText>()!.Find<Label>()!.Text);
        Assert.True(window.slider.Value < 1);
        JsonNode failed = Assert.Single(QuitAndReadEvents("LevelFail"));
        Assert.Equal(("1", "1"), ((string?)failed["Slider"], (string?)failed["Count"]));

        // Gives null while no listed ball is on the field, so the steering has to cope with having
        // no target.
        static Ball? ClosestListedBall() => GameScene.main!.GetClosestEntity<Ball>(
            Tank.Transform.Position, ball => ball.IsSpawned && !ball.Data.IsPropsBall);
        static bool AllSpawned() => Run.gameData.BallSpawnIndex == Run.levelInfo.ballDatas.Count;
    }

    /// <summary>
    /// Each win adds a guard: after the first, the menu shows two tanks and the next level has one
    /// pet; after the second, three and two.
    /// </summary>
    [Fact]
    public void A_win_streak_brings_guards_to_the_level_and_the_menu_and_a_loss_sends_them_away()
    {
        Play(level: 11);
        foreach (int guards in new[] { 1, 2 })
        {
            Player.Drive(Steering.Stand);
            Assert.True(Player.LeaveRun());
            Assert.Equal(1 + guards, Scenes.FindAll<StartSceneTankModel>().Count);

            PlayNext();
            Assert.Equal(guards, Tank.Pets.Count);
            // Guards must not count as the player, or a search for the player's tank could find
            // the wrong one.
            Assert.Same(Tank, Assert.Single(GameScene.main!.GetEntitys<Tank>(tank => tank.IsPlayer)));
        }

        // Called directly, since the weak balls of the fixed tuning would let the tank win.
        GameController.Ins.Fail();
        Player.LeaveRun();
        PlayNext();
        Assert.Empty(Tank.Pets);
    }

    /// <summary>
    /// A new player's launch leads straight into level one, so putting the scene into that level's
    /// row is enough to open it.
    /// </summary>
    [Theory]
    [InlineData("Level01")]
    [InlineData("Level02")]
    [InlineData("Level03")]
    public void Every_level_scene_can_be_won_and_drawn(string scene)
    {
        Files["Configs/LevelInfoCfg.csv"] = $"id,wave,Count,EnemyCount,Warning,Scene\n1,100,3,\"100,2\",0.5,{scene}";
        // Makes the host visible before the first scene loads, so that the run is drawn as well as
        // played.
        Launch(prepare: host => host.IsVisible = true);
        Assert.EndsWith(scene, Scenes.Current);

        Game.RunUntil(() => Game.Hud.tips_obj.Active);
        // The row sets the warning to 0.5, so the tip may appear only once more than half of the
        // level is done.
        Assert.True(Run.gameData.process > 0.5f);
        Player.Drive(Steering.Stand);

        Assert.Equal(1, Run.gameData.process, precision: 3);
        Assert.True(Player.LeaveRun());
    }
}
