/*
 * Plays a first launch on an empty data folder with the real content alone, from level one to
 * coins in the wallet, and accepts no logged error.
 */
using GameSystems;

namespace Brakmor.Play;

public class FirstLaunchTests
{
    [Fact]
    public void A_new_player_wins_level_one_and_the_coins_fly_into_the_wallet()
    {
        // Declared before the game, so it is disposed after it.
        using var data = new TemporaryFolder();
        using var game = new HeadlessGame(data.Path, [Repository.Content]);
        var player = new Player(game);
        Assert.True(game.InLevel);

        player.Drive(Steering.Dodge);
        Assert.True(player.LeaveRun());
        game.RunUntil(() => EconomicSystem.Ins.Coin > 0);
        player.StartLevel();
        Assert.Empty(game.Host.TakeErrors());
    }
}
