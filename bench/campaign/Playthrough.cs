/*
 * Plays the game headlessly as one seeded player and writes each run as JSON. Print sets up the
 * game and enumerates Runs, which works lazily, so a line goes out as soon as its run is over.
 * Runs first climbs the levels with a Dodger, shopping after each run and keeping the state of
 * each arrival; then it restores the arrivals from level 10 on and plays them standing still. Play
 * takes one run from start to exit.
 */
using System.Text.Json;
using GameSystems;

namespace Brakmor.Bench;

/// <summary>One player's way from a fresh installation to a level, printed as a line of JSON for each run.</summary>
sealed class Playthrough(HeadlessGame game, int seed)
{
    public const string Role = "playthrough";

    const int FirstStandingLevel = 10;
    const float LongestRunSeconds = 300;
    const int MostTriesAtALevel = 30;

    readonly Player player = new(game);
    readonly Random misjudgement = new(seed);

    /// <summary>Odd seeds play in A/B group 1, even ones in group 0.</summary>
    public static void Print(int seed, int lastLevel)
    {
        using var data = new TemporaryFolder();
        using var game = new HeadlessGame(data.Path, [Repository.Content], seed, host =>
        {
            host.Records = false;
            Preferences.Set("ABID", seed % 2);
        });
        foreach (RunRecord run in new Playthrough(game, seed).Runs(lastLevel))
            Console.WriteLine(JsonSerializer.Serialize(run));
        // Checked after the last run; the exception gives the process a failing exit code, which
        // makes Child.Run throw in the parent.
        if (game.Host.TakeErrors() is [var error, ..])
            throw new InvalidOperationException($"The game logged an error: {error}");
    }

    /// <summary>
    /// Judges the ball's centre: with a half width of 5, x = 5 is still inside and x = 5.1 is not.
    /// </summary>
    static bool IsOutside(Ball ball) =>
        MathF.Abs(ball.Transform.Position.X) > Dodger.HalfArena.X
        || MathF.Abs(ball.Transform.Position.Z) > Dodger.HalfArena.Z
        || ball.Transform.Position.Y < 0;

    /// <summary>
    /// Equal costs are settled by statType, so the choice does not hang on the order of the scene.
    /// Null, when nothing is affordable, ends the shopping.
    /// </summary>
    static StatItem? CheapestAffordable() =>
        Scenes.FindAll<StatItem>()
            .Where(item => item.CanLvUp() && item.cost <= EconomicSystem.Ins.Coin.Value)
            .MinBy(item => (item.cost, item.statType));

    /// <summary>The dodging player's runs; then its levels again without moving, with its tank and its guards.</summary>
    IEnumerable<RunRecord> Runs(int lastLevel)
    {
        List<Progression> arrivals = [];
        while (Progression.Current is var arrival && arrival.Level <= lastLevel)
        {
            arrivals.Add(arrival);
            // Goes on until the level changes: after two losses and a win, tries has been 0, 1 and
            // 2, and the outer loop takes the next arrival.
            for (int tries = 0; Progression.Current.Level == arrival.Level; tries++)
            {
                if (tries == MostTriesAtALevel)
                    throw new InvalidOperationException($"Level {arrival.Level} was not won in {tries} tries.");
                // Play is evaluated before Shop, so the purchases are booked on the run just
                // played and are already part of the next arrival.
                yield return Play(moves: true) with { Upgrades = Shop() };
            }
        }
        foreach (Progression arrival in arrivals.Where(arrival => arrival.Level >= FirstStandingLevel))
        {
            arrival.Restore();
            yield return Play(moves: false);
        }
    }

    RunRecord Play(bool moves)
    {
        // Taken before play, since the run itself can change the level and the streak.
        Progression start = Progression.Current;
        if (game.InMenu)
            player.StartLevel();
        game.RunUntil(() => game.IsPlaying);
        GameEnv run = GameEnv.CurEnv!;
        double began = game.Host.Seconds;
        bool IsStuck() => game.Host.Seconds - began > LongestRunSeconds || run.balls.Exists(IsOutside);

        // IsStuck ends the drive after 300 game seconds, so Drive gets no limit of its own and an
        // overlong run becomes a record.
        player.Drive(
            moves ? new Dodger(misjudgement).Steer : Steering.Stand,
            until: () => !game.IsPlaying || IsStuck(), withinSeconds: float.PositiveInfinity);
        (double seconds, bool stuck) = (game.Host.Seconds - began, IsStuck());
        // A run may end in the very step in which a ball gets out; it counts as stuck, but is over
        // and must not be failed again.
        if (stuck && game.IsPlaying)
            GameController.Ins.Fail();
        bool won = player.LeaveRun();

        int[] ballHp = [.. run.levelInfo.ballDatas.Select(ball => (int)MathF.Ceiling(ball.Hp))];
        return new RunRecord(
            start, moves, won, seconds, stuck, run.gameData.EarnedCoin, run.levelInfo.tankData.Dps, ballHp);
    }

    /// <summary>Waits for the coins to land, then buys the cheapest upgrade for as long as they last.</summary>
    int Shop()
    {
        game.RunUntil(() => BrakmorSys.Ins.Rewards.Count == 0);
        int bought = 0;
        for (; CheapestAffordable() is { } item; bought++)
        {
            int level = item.level;
            player.Press(item);
            // The next choice depends on the new cost and the coins left, so the purchase has to
            // take effect first.
            game.RunUntil(() => item.level > level);
        }
        return bought;
    }
}
