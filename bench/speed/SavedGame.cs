namespace Brakmor.Bench;

/// <summary>Writes the saves of a player who has reached a level.</summary>
static class SavedGame
{
    public const string Role = "save";

    /// <summary>Each upgrade stands a little below the level, as it does for a player who buys what they can.</summary>
    public static void Write(string dataFolder, int level)
    {
        using var game = new HeadlessGame(dataFolder, [Repository.Content]);
        BrakmorSys.Ins.CurrentGameLevel.Value = level;
        TankDB tank = BrakmorSys.Ins.tank;
        tank.power_level = tank.attack_speed_level = tank.earning_level = Math.Max(1, level * 4 / 5);
    }
}
