/*
 * Drives the built game through an X pointer and keyboard and judges it by three things: the lines
 * it logs, pictures of its window, and the saves it leaves. A test prepares content and saves
 * before the launch, waits for a log line that shows the game is ready, acts, and waits again
 * before the next step, since the game runs in its own process. Quitting is itself a check, as it
 * fails on a bad exit code or a logged error. Where saves matter, a headless game then opens the
 * same data folder and its state is compared.
 */
using Brakmor.Play;
using GameSystems;

namespace Brakmor.Tests;

/// <summary>
/// The real game in its window, played as people play: taps, drags, keys, and a window closed by force. Each runs on
/// a bare screen and under a window manager, as on a player's desktop.
/// </summary>
public class PlayByHandTests
{
    /// <summary>
    /// These places hold for the window's opening size of 540 by 960, so a change to the layout of
    /// the menu or the windows must be followed here.
    /// </summary>
    static readonly Vector2 PlayButton = new(270, 885);
    static readonly Vector2 FireRateButton = new(100, 700);
    static readonly Vector2 EarningButton = new(440, 700);
    static readonly Vector2 ResumeButton = new(270, 495);
    static readonly Vector2 ReviveButton = new(270, 630);
    static readonly Vector2 CollectThreeTimesButton = new(270, 580);
    /// <summary>
    /// Bounds the waits that report a lost tap in their own words, instead of failing with the
    /// general message of WaitForLog.
    /// </summary>
    static readonly TimeSpan AMoment = TimeSpan.FromSeconds(5);

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quick_tap_starts_the_level(bool underWindowManager)
    {
        using var game = OpenTheMenu(underWindowManager);
        game.Tap(PlayButton);
        game.WaitForLog("change state Playing");
        game.Quit();
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_quick_tap_on_an_upgrade_buys_one_level(bool underWindowManager)
    {
        using var game = OpenTheMenuOfTheEarlierSaves(underWindowManager);

        game.Tap(FireRateButton);
        // Waiting for each price before the next tap keeps the purchases apart; 80 can only follow
        // once the level bought for 60 counts.
        game.WaitForLog("Cost : 60");
        game.Tap(FireRateButton);
        game.WaitForLog("Cost : 80");
        game.Tap(EarningButton);
        game.WaitForLog("Cost : 40");
        // Gives a tap that was counted twice the time to buy again, which the saved levels and
        // coins would then show.
        game.WaitForFrames();
        game.Quit();

        // Opened on the saves that quitting wrote. Two taps take the fire rate from 4 to 6, one
        // takes earning from 3 to 4, and 180 of 1700 coins are gone, which leaves 1520.
        using var next = new HeadlessGame(game.DataFolder, [Repository.Content]);
        TankDB tank = BrakmorSys.Ins.tank;
        Assert.Equal(
            (6, 4, 1700 - 60 - 80 - 40), (tank.attack_speed_level, tank.earning_level, EconomicSystem.Ins.Coin.Value));
    }

    [WindowTheory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_held_drag_steers_the_tank_also_the_first_after_one_let_go_while_minimised(
        bool underWindowManager, bool afterOneLetGoWhileMinimised)
    {
        using var game = OpenTheMenu(underWindowManager);
        game.Tap(PlayButton);
        game.WaitForLog("change state Playing");
        if (afterOneLetGoWhileMinimised)
        {
            game.LetGoWhileMinimised(new Vector2(270, 700), new Vector2(200, 700));
            game.WaitForLog("show view:GamePauseView");
            game.Press("Escape");
            // The drag below is measured only once the fight visibly runs again, as a tank in a
            // paused level would not follow it.
            game.WaitUntil(() => Moves(game), "the fight to go on");
        }

        float before = TankAt(game.Screenshot());
        game.Drag(new Vector2(270, 700), new Vector2(120, 700), milliseconds: 500);
        float after = TankAt(game.Screenshot());
        game.Quit();

        // Columns grow to the right, so a drag of 150 pixels to the left must make the difference
        // positive. Only 40 are asked for, which leaves room for how the tank follows the pointer.
        Assert.True(before - after > 40, $"The tank went from {before} to {after}.");
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Esc_pauses_the_level_and_resumes_it(bool underWindowManager)
    {
        using var game = OpenTheMenu(underWindowManager);
        game.Tap(PlayButton);
        game.WaitForLog("change state Playing");

        game.Press("Escape");
        game.WaitForLog("show view:GamePauseView");
        // The log line comes as the window is shown, so the pictures are compared again and again
        // until two in a row match.
        game.WaitUntil(() => !Moves(game), "the pause");
        game.Press("Escape");
        game.WaitUntil(() => Moves(game), "the fight to go on");
        game.Quit();
    }

    [WindowFact]
    public void Minimised_in_a_fight_it_pauses_and_minimised_during_the_revive_offer_the_offer_still_stands_when_back()
    {
        const string Failed = "show view:GameFailView";
        using var game = new RealGame(underWindowManager: true);
        // No saves are written, so the launch goes into a level without a tap on Play, and the
        // tough balls make sure that the tank is hit and the revive offer comes.
        game.MakeBallsTough();
        game.Launch();
        game.WaitForLog("change state Playing");
        game.Minimise();
        game.WaitForLog("show view:GamePauseView");
        game.Restore();
        game.Press("Escape");

        game.WaitForLog("show view:ReviveView");
        game.WaitForLog("change state Pause");
        game.Minimise();
        // The offer lasts five seconds; the game runs in another process, on its own clock.
        Thread.Sleep(8000);
        game.Restore();
        // Eight seconds are more than the whole offer, so a countdown that ran on while minimised
        // would have logged the failure by now. The wait that follows shows that it does run out
        // once the window is back.
        Assert.DoesNotContain(game.Log, line => line.Contains(Failed));
        game.WaitForLog(Failed);
        game.Quit();
    }

    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_started_and_minimised_at_once_stands_still_and_rewards_only_once_the_window_is_back(bool revive)
    {
        using var game = new RealGame(underWindowManager: true);
        if (revive)
            game.MakeBallsTough();
        else
            game.HoldTheBallsStill();
        game.Launch();
        game.WaitForLog("change state Playing");
        if (!revive)
            game.Drag(new Vector2(270, 700), new Vector2(270, 640), milliseconds: 150);
        game.WaitForLog(revive ? "show view:ReviveView" : "show view:GameWinView");

        // The window takes a moment to pop in.
        game.WaitUntil(() =>
        {
            // A tap made before the button is in place does nothing, so it is repeated, each time
            // with up to a second for the video to open.
            game.Tap(revive ? ReviveButton : CollectThreeTimesButton);
            return game.Logs("OnAdOpening", within: TimeSpan.FromSeconds(1));
        }, "the video");
        game.Minimise();
        // Only lines logged after this count are searched below, so what the level logged before
        // the window went away cannot fail the test.
        int seen = game.Log.Count();
        // The video lasts under four seconds; the game runs in another process, on its own clock.
        Thread.Sleep(8000);
        Assert.DoesNotContain(game.Log.Skip(seen), line =>
            line.Contains("OnUserEarnedReward") || line.Contains("spawn ball") || line.Contains("Add coin"));

        game.Restore();
        // The start of the level has logged this state once already, so only a second line proves
        // the revival.
        game.WaitForLog(revive ? "change state Playing" : "Add coin", times: revive ? 2 : 1);
        Assert.DoesNotContain(game.Log, line => line.Contains("show view:GamePauseView"));
        game.Quit();
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_let_go_while_minimised_leaves_the_next_taps_their_clicks_in_the_menu_and_in_a_fight(
        bool leftOnTheButton)
    {
        const string Paused = "show view:GamePauseView";
        using var game = new RealGame(underWindowManager: true);
        game.HoldTheBallsStill();
        Repository.CopyEarlierSavesTo(game.DataFolder);
        game.Launch();
        game.WaitForLog("Add coin :300");

        // The pointer is left on the button while the window is away and taps there as it stands, or goes there after.
        game.LetGoWhileMinimised(new Vector2(270, 150), new Vector2(270, 160), leftOnTheButton ? FireRateButton : null);
        // With null the pointer is not moved at all, so the game gets a press with no motion
        // before it and must already know where the pointer stands.
        game.Tap(leftOnTheButton ? null : FireRateButton);
        Assert.True(game.Logs("Cost : 60", within: AMoment), "The tap on the upgrade was lost.");
        // The tap above presses and releases at once, while this one holds the button for 0.12
        // seconds, so that both kinds are tried after the lost release.
        game.Click(leftOnTheButton ? null : FireRateButton);
        Assert.True(game.Logs("Cost : 80", within: AMoment), "The held tap on the upgrade was lost.");

        game.Tap(PlayButton);
        game.WaitForLog("change state Playing");
        game.LetGoWhileMinimised(new Vector2(270, 700), new Vector2(200, 700), leftOnTheButton ? ResumeButton : null);
        game.WaitForLog(Paused);
        game.Tap(leftOnTheButton ? null : ResumeButton);
        // Back in the fight, the key pauses it again; in the pause window, it would resume.
        Thread.Sleep(500);
        game.Press("Escape");
        // Minimising logged the first pause and the key must log the second. Had the tap on Resume
        // been lost, the key would have closed the pause window and the count would stay at 1.
        Assert.True(
            SpinWait.SpinUntil(() => game.Log.Count(line => line.Contains(Paused)) == 2, AMoment),
            "The tap on Resume was lost.");
        game.Quit();
    }

    [WindowFact]
    public void After_a_press_let_go_while_minimised_a_tap_counts_where_it_was_made_once_the_pointer_has_moved()
    {
        using var game = OpenTheMenuOfTheEarlierSaves(underWindowManager: true);
        game.LetGoWhileMinimised(new Vector2(270, 150), new Vector2(270, 160));

        // Held between two frames, as a slow frame holds it, the game takes the tap with the move that comes after.
        game.Signal("STOP");
        game.Tap(FireRateButton);
        game.Move(new Vector2(270, 150));
        game.Signal("CONT");
        Assert.True(game.Logs("Cost : 60", within: AMoment), "The tap was taken where the pointer went on to.");
        game.Quit();
    }

    [WindowFact]
    public void A_press_held_while_the_window_is_minimised_and_given_back_buys_nothing_when_let_go_on_the_upgrade()
    {
        using var game = OpenTheMenuOfTheEarlierSaves(underWindowManager: true);

        game.Hold(FireRateButton);
        game.Minimise();
        game.Restore();
        // The release falls on the button where the press began, yet the press was broken off by
        // minimising, so it must not count as a click.
        game.LetGo();
        game.Tap(FireRateButton);
        game.WaitForLog("Cost : 60");
        game.WaitForFrames();
        game.Quit();

        using var next = new HeadlessGame(game.DataFolder, [Repository.Content]);
        // The price of 60 is logged whichever of the two bought first, so the saved level decides:
        // 4 and one tap make 5, while a release that bought as well would make 6.
        Assert.Equal(5, BrakmorSys.Ins.tank.attack_speed_level);
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_destroyed_from_outside_quits_in_order_with_its_saves_written(bool underWindowManager)
    {
        using var game = new RealGame(underWindowManager);
        game.SaveAWonFirstLevel();
        game.Launch();
        game.WaitForLog("Add coin");

        // Taken before the window goes, so that a save written earlier in the run is too old to
        // pass.
        DateTime closed = DateTime.UtcNow;
        game.DestroyWindow();

        string saves = Path.Combine(game.DataFolder, "GameData");
        Assert.All(Directory.GetFiles(saves, "*.data"), save => Assert.True(File.GetLastWriteTimeUtc(save) >= closed));
        using var next = new HeadlessGame(game.DataFolder, [Repository.Content]);
        Assert.True(next.InMenu);
        // The launch began with the level's reward uncollected. The saves must hold both halves of
        // its payment, the reward gone and the coins there, or it would be lost or paid twice.
        Assert.Empty(BrakmorSys.Ins.Rewards);
        Assert.True(EconomicSystem.Ins.Coin > 0);
    }

    [WindowFact]
    public void A_drag_from_a_program_that_has_just_closed_leaves_the_game_playing()
    {
        using var game = OpenTheMenu(underWindowManager: true);
        game.DragInFromAVanishedWindow();

        // Starting a level and drawing further frames shows that the game still takes input and
        // runs on after the drag.
        game.Tap(PlayButton);
        game.WaitForLog("change state Playing");
        game.WaitForFrames();
        game.Quit();
    }

    /// <summary>The menu of the earlier saves at level 12, as their pending rewards are paid.</summary>
    static RealGame OpenTheMenuOfTheEarlierSaves(bool underWindowManager)
    {
        var game = new RealGame(underWindowManager);
        Repository.CopyEarlierSavesTo(game.DataFolder);
        game.Launch();
        // This line marks the rewards as paid, so the coins are settled before a test spends them.
        // The caller owns the game and disposes of it.
        game.WaitForLog("Add coin :300");
        return game;
    }

    /// <summary>The menu of a player who has won the first level, with its balls held still.</summary>
    static RealGame OpenTheMenu(bool underWindowManager)
    {
        var game = new RealGame(underWindowManager);
        // The tables and the saves must be changed before the launch, so that the game starts with
        // them.
        game.HoldTheBallsStill();
        game.SaveAWonFirstLevel();
        game.Launch();
        game.WaitForLog("Add coin");
        return game;
    }

    /// <summary>
    /// Shots fly while the fight goes on; nothing moves in the arena while the pause window stands. The guide below it
    /// moves all the while.
    /// </summary>
    static bool Moves(RealGame game)
    {
        const int GuideRows = 160;
        Texture before = game.Screenshot();
        Thread.Sleep(200);
        Texture after = game.Screenshot();
        // Pixels are stored from the bottom row up, so leaving out the first 160 × 540 = 86,400 of
        // them leaves out the guide and keeps everything above it.
        Range arena = (GuideRows * before.Width)..;
        return !after.Pixels.AsSpan(arena).SequenceEqual(before.Pixels.AsSpan(arena));
    }

    /// <summary>How far across the window the blue of the tank lies, in the arena's lower half.</summary>
    static float TankAt(Texture picture)
    {
        (float sum, int count) = (0, 0);
        for (int fromTop = 520; fromTop < 800; fromTop++)
        {
            for (int x = 40; x < 500; x++)
            {
                // Turns a row counted from the top into one counted from the bottom: in a picture
                // 960 high, row 520 is stored as row 439.
                ColorBytes pixel = picture.Pixels[(picture.Height - 1 - fromTop) * picture.Width + x];
                // Blue must be strong and well above red, so white, with a difference of 0, is not
                // taken for the tank.
                if (pixel.B > 180 && pixel.B - pixel.R > 100)
                    (sum, count) = (sum + x, count + 1);
            }
        }
        // Keeps a few stray blue pixels from passing for the tank, and the mean below from
        // dividing by zero.
        Assert.True(count > 200, "The tank is not in its half of the arena.");
        return sum / count;
    }
}
