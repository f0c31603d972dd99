/*
 * Measures the balance by having eight seeded players go through the levels, each in a child
 * process, and reduces their runs to a few figures. Measure spreads the seeds over at most three
 * children at a time; PlayThrough turns each line a child prints into one RunRecord.
 */
using System.Text.Json;

namespace Brakmor.Bench;

/// <summary>The balance of the first levels, over the play-throughs of several players of both A/B groups.</summary>
static class Campaign
{
    const int Players = 8;
    const int AtATime = 3;
    const int LastLevel = 30;
    const int LastEarlyLevel = 5;
    const int FirstLateLevel = 20;

    public static void Measure()
    {
        RunRecord[] all =
            [.. Enumerable.Range(1, Players).AsParallel().WithDegreeOfParallelism(AtATime).SelectMany(PlayThrough)];
        RunRecord[] played = [.. all.Where(run => run.Moved)];

        // Times are of won runs: a lost one is cut short, and would flatter them.
        RunRecord[] won = [.. played.Where(run => run.Won)];
        Program.Report(
            "campaign.first_level_seconds",
            won.Where(run => run.Start.Level == 1).Select(run => run.Seconds).Percentile(0.5));
        Program.Report("campaign.level_seconds_p90", won.Select(run => run.Seconds).Percentile(0.9));
        Program.Report("campaign.early_win_rate", WinRate(played.Where(run => run.Start.Level <= LastEarlyLevel)));
        Program.Report("campaign.late_win_rate", WinRate(played.Where(run => run.Start.Level >= FirstLateLevel)));
        // The cast comes first because both counts are integers: 90 runs and 60 upgrades give 1.5,
        // not 1.
        Program.Report("campaign.runs_per_upgrade", (double)played.Length / played.Sum(run => run.Upgrades));
        Program.Report("campaign.standing_win_rate", WinRate(all.Where(run => !run.Moved)));
        Program.Report("campaign.stuck_runs", all.Count(run => run.Stuck));
    }

    /// <summary>
    /// Average throws on an empty sequence, so each range of levels asked for needs at least one
    /// run.
    /// </summary>
    static double WinRate(IEnumerable<RunRecord> runs) => runs.Average(run => run.Won ? 1 : 0);

    /// <summary>
    /// Each call fills a list of its own, so the parallel calls need no lock; Child.Run returns
    /// only after the child's last line.
    /// </summary>
    static List<RunRecord> PlayThrough(int seed)
    {
        List<RunRecord> runs = [];
        Child.Run(
            Playthrough.Role, line => runs.Add(JsonSerializer.Deserialize<RunRecord>(line)!), $"{seed}", $"{LastLevel}");
        return runs;
    }
}
