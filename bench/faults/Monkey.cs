/*
 * Lets a random player loose in 24 headless launches, one after another, and reports how much was
 * played and how many launches failed. Launch derives the save, the version and the random choices
 * from the seed, and turns a fault into a failed result, so that the next launch still takes
 * place.
 */
namespace Brakmor.Bench;

/// <summary>Hours of a random player, on fresh and late saves, in debug builds and others. Any fault is printed.</summary>
static class Monkey
{
    /// <summary>
    /// Three saves and two versions make six combinations, so 24 consecutive seeds cover each four
    /// times. Without faults that is 24 times 15 minutes, or 6 hours of game time.
    /// </summary>
    const int Launches = 24;
    const double SecondsPerLaunch = 15 * 60;

    /// <summary>Where the launches start; 0 is a first launch.</summary>
    static readonly int[] Levels = [0, 9, 40];

    /// <summary>MONKEY_SEED picks another series, and repeats a failed launch as the first.</summary>
    public static void Measure()
    {
        // A missing or unreadable variable gives 0, so the usual seeds are 0 to 23.
        int firstSeed = int.TryParse(Environment.GetEnvironmentVariable("MONKEY_SEED"), out int given) ? given : 0;
        List<(RandomPlayer Player, double Seconds, bool Failed)> launches =
            [.. Enumerable.Range(firstSeed, Launches).Select(Launch)];

        Program.Report("monkey.hours", launches.Sum(launch => launch.Seconds) / 3600);
        Program.Report("monkey.runs", launches.Sum(launch => launch.Player.Referee.Runs));
        Program.Report("monkey.wins", launches.Sum(launch => launch.Player.Referee.Wins));
        Program.Report("monkey.videos", launches.Sum(launch => launch.Player.Referee.Videos));
        Program.Report("monkey.returns_to_menu", launches.Sum(launch => launch.Player.Returns));
        Program.Report("monkey.faults", launches.Count(launch => launch.Failed));
    }

    static (RandomPlayer, double, bool) Launch(int seed)
    {
        using var data = new TemporaryFolder();
        // Level 0 leaves the folder empty, as for a new player. Seed 7 gives 7 % 3 = 1, a save at
        // level 9, and being odd it gets version 1.0.0.
        if (Levels[seed % Levels.Length] is > 0 and int level)
            SavedGame.Write(data.Path, level);
        using var game = new HeadlessGame(data.Path, [Repository.Content], seed, host =>
        {
            host.Records = false;
            host.App = host.App with { Version = seed % 2 == 1 ? "1.0.0" : "1.0" };
        });

        var player = new RandomPlayer(game, seed);
        try
        {
            player.Play(SecondsPerLaunch);
            return (player, game.Host.Seconds, false);
        }
        catch (Exception fault) when (fault is InvalidOperationException or TimeoutException)
        {
            Console.Error.WriteLine($"Seed {seed}, in state {GameController.Ins.State}, window {game.Window}: {fault}");
            return (player, game.Host.Seconds, true);
        }
    }
}
