using GameSystems;
using Zel.Serialize;

namespace Brakmor.Tests;

public class DamagedSaveTests
{
    [WindowFact]
    public void A_wallet_that_cannot_be_played_is_set_aside_and_told_and_the_game_plays_on()
    {
        using var game = new RealGame();
        Repository.CopyEarlierSavesTo(game.DataFolder);
        File.WriteAllBytes(
            Path.Combine(game.DataFolder, "GameData", "EconomicSystem.data"),
            BinarySerializer.SerializeToBytes(new EconomicModel { coin = double.NaN }));

        game.Launch();

        game.WaitForLog("The player is told: Your wallet could not be read");
        // The menu goes on: the rewards that the progress holds fly into the fresh wallet.
        game.WaitForLog("Add coin");
    }
}
