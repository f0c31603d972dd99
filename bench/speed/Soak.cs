namespace Brakmor.Bench;

/// <summary>Whether the live heap grows over many runs in one launch.</summary>
static class Soak
{
    const int EarlyRuns = 20;
    const int AllRuns = 200;

    /// <summary>The runs go round these levels, so that the later ones are no bigger than the early ones.</summary>
    const int FirstLevel = 8;

    const int Levels = 10;

    public static void Measure()
    {
        using var data = new TemporaryFolder();
        SavedGame.Write(data.Path, FirstLevel + Levels);
        using var game = new HeadlessGame(data.Path, [Repository.Content], prepare: host => host.Records = false);
        var player = new Player(game);
        double early = 0;
        for (int run = 1; run <= AllRuns; run++)
        {
            BrakmorSys.Ins.CurrentGameLevel.Value = FirstLevel + run % Levels;
            player.StartLevel();
            player.Drive(Steering.Dodge);
            player.LeaveRun();
            if (run == EarlyRuns)
                early = LiveMegabytes();
        }

        double late = LiveMegabytes();
        Program.Report("soak.heap_mb", late);
        Program.Report("soak.heap_growth", late / early);
        Program.Report("soak.errors", game.Host.TakeErrors().Count);
    }

    static double LiveMegabytes() => GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024);
}
