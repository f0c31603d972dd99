/*
 * Checks that commands given in the menu wait for the next run, and that a ball spawned for
 * debugging adds nothing to the level's damage.
 */
using Brakmor.Play;

namespace Brakmor.Tests;

public class DebugCommanderTests : GameTest
{
    [Fact]
    public void The_menus_commands_set_up_the_next_run_and_a_debug_ball_is_outside_the_levels_count()
    {
        LaunchSaved(level: 1);
        // Persistent, so that the commander outlives the change from the menu to the level.
        DebugCommander commander = new SceneObject { Persistent = true }.Add<DebugCommander>();
        Assert.Equal(["AddCoin", "SetGameLevel", "SetComboTimes"], commander.GetCommands());

        commander.OnShootKill();
        commander.AddCoin(500);
        commander.SetGameLevel(12);
        commander.SetComboTimes(1);
        Assert.Throws<ArgumentOutOfRangeException>(() => commander.SetGameLevel(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => commander.AddCoin(-1));
        // The 500 coins are still pending here and arrive with StartLevel.
        Assert.Equal(0, Wallet);
        Player.StartLevel();
        Assert.Equal((500, 12, 1), (Wallet, Run.levelInfo.gameLevel, Tank.Pets.Count));

        commander.SpawnBall();
        Assert.Single(GameScene.main!.GetEntitys<Ball>()).Hit(new HitInfo(float.MaxValue));
        Assert.Empty(GameScene.main.GetEntitys<Ball>());
        Assert.Equal(0, Run.gameData.TotleDamage);
    }
}
