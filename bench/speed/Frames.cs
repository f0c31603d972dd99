namespace Brakmor.Bench;

/// <summary>The frames of ordinary use, in the real window.</summary>
static class Frames
{
    const int Level = 20;
    const int MenuWarmUpFrames = 660;
    const int MenuFrames = 1200;
    const int MostPlayFrames = 3600;
    const int WindowFrames = 60;

    /// <summary>Long enough to take in the automatic saves.</summary>
    public static void MeasureMenu()
    {
        using var game = new WindowedGame(Level);
        game.WaitForMenu();
        game.Run(MenuWarmUpFrames);
        long before = GC.GetTotalAllocatedBytes(precise: true);
        game.Run(MenuFrames);
        Program.Report("menu.bytes_per_frame", (double)(GC.GetTotalAllocatedBytes(precise: true) - before) / MenuFrames);
    }

    /// <summary>The longest frames show any hitch at a launch's first shot, hit, death, save or window.</summary>
    public static void MeasurePlay()
    {
        using var game = new WindowedGame(Level);
        List<double> frames = Play(game);
        GameController.Ins.Win();
        double windowFrame = Enumerable.Range(0, WindowFrames).Max(_ => game.Frame());

        Program.Report("play.frame_ms_median", frames.Percentile(0.5));
        Program.Report("play.frame_ms_p99", frames.Percentile(0.99));
        Program.Report("play.frame_ms_max", frames.Max());
        Program.Report("play.first_window_ms_max", windowFrame);
    }

    public static void PlayOneLevel()
    {
        using var game = new WindowedGame(Level);
        Play(game);
    }

    /// <summary>
    /// Dodges through the level, unbeatable so that it is played to its end, and gives the frame times.
    /// </summary>
    static List<double> Play(WindowedGame game)
    {
        game.StartLevel();
        GameEnv run = GameEnv.CurEnv!;
        run.Player!.Unbeatable.Value = true;
        Vector2 center = Display.Size / 2;
        Input.Post(new InputEvent(InputKind.PointerDown, center));

        var frames = new List<double>(MostPlayFrames);
        while (frames.Count < MostPlayFrames && GameController.Ins.State == GameState.Playing)
        {
            Vector3 way = Steering.Dodge(run);
            Input.Post(new InputEvent(InputKind.PointerMoved, center + new Vector2(way.X, way.Z) * center.X / 2));
            frames.Add(game.Frame());
        }
        return frames;
    }
}
