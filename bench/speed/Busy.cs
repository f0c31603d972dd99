/*
 * Measures the game with 60 balls, 5 tanks and 200 coins held in play: in a window, by turns with
 * BareWindow, and headless against real time. The constructor takes over the current run and arms
 * its tanks, and TopUp goes before each game frame to replace what is gone. A run must already be
 * playing when an instance is made, as its fields read the current one.
 */
using System.Diagnostics;

namespace Brakmor.Bench;

/// <summary>The real game held at a load far above that of any level.</summary>
sealed class Busy
{
    const int Level = 20;
    const int Balls = 60;
    const int Tanks = 5;
    const int WeaponLevel = 5;
    const int ShotsPerSecond = 10;
    const int Coins = 200;
    const float BallHp = 150;

    const int WarmUpFrames = 600;
    const int Turns = 6;
    const int FramesPerTurn = 120;
    const int HeadlessFrames = 3600;

    readonly GameEnv run = GameEnv.CurEnv!;
    readonly SceneObject coin = ResourceStore.Load<SceneObject>("Prefabs/Items/Coin")!;
    readonly List<CoinItem> coins = [];

    /// <summary>Takes over a run that is being played.</summary>
    Busy()
    {
        // One past the last entry of the level's own list, which leaves the supply of balls to
        // TopUp.
        run.gameData.BallSpawnIndex = run.levelInfo.ballDatas.Count;
        // Four pets and the player make five tanks; the loop relies on each buff adding to Pets at
        // once.
        while (run.Player!.Pets.Count < Tanks - 1)
            run.Player.buff.AddBuff(nameof(GuardBuff));
        // Comes after the guards are added, so that they are armed too.
        foreach (Tank tank in GameScene.main!.GetEntitys<Tank>())
        {
            (tank.Unbeatable.Value, tank.Power.Value, tank.FiringRate.Value) = (true, 1, ShotsPerSecond);
            while (tank.Launcher.MainWeapon!.Level < WeaponLevel)
                tank.Launcher.MainWeapon.LevelUp();
        }
    }

    public static void Measure()
    {
        MeasureInWindow();
        MeasureHeadless();
    }

    static void MeasureInWindow()
    {
        using var game = new WindowedGame(Level);
        game.StartLevel();
        var busy = new Busy();
        for (int i = 0; i < WarmUpFrames; i++)
            Frame();

        // Needs the context of the game's window, so it cannot be made before the game.
        var floor = new BareWindow();
        (double ours, double bare, long bytes) = (0, 0, 0);
        // Short turns in alternation let a slow spell of the machine fall on both sides of the
        // ratio.
        for (int turn = 0; turn < Turns; turn++)
        {
            // The game finds that the floor's turn was one long frame; that frame is not a usual one.
            Frame();
            // Taken anew each turn, so what the floor allocates stays out; what TopUp allocates is
            // counted.
            long before = GC.GetTotalAllocatedBytes(precise: true);
            for (int i = 0; i < FramesPerTurn; i++)
                ours += Frame();
            bytes += GC.GetTotalAllocatedBytes(precise: true) - before;
            bare += floor.DrawScene(game.Window, FramesPerTurn);
        }

        const int Frames = Turns * FramesPerTurn;
        Program.Report("busy.frame_ms", ours / Frames);
        Program.Report("busy.floor_ms", bare / Frames);
        // Both totals cover the same 720 frames, so their quotient is also the ratio per frame.
        Program.Report("busy.frame_ratio", ours / bare);
        Program.Report("busy.bytes_per_frame", (double)bytes / Frames);

        double Frame()
        {
            busy.TopUp();
            return game.Frame();
        }
    }

    static void MeasureHeadless()
    {
        using var data = new TemporaryFolder();
        using var game = new HeadlessGame(data.Path, [Repository.Content], prepare: host => host.Records = false);
        game.RunUntil(() => game.IsPlaying);
        var busy = new Busy();
        // The same number of frames runs untimed first, so that compiling and first loads are
        // over.
        Run(HeadlessFrames);
        var watch = Stopwatch.StartNew();
        Run(HeadlessFrames);
        // Game seconds per real second: at 20, a minute of play takes three seconds.
        Program.Report("busy.realtime_factor", HeadlessFrames * HeadlessHost.FrameSeconds / watch.Elapsed.TotalSeconds);

        void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                busy.TopUp();
                game.Host.Step();
            }
        }
    }

    /// <summary>
    /// Keeps 1.5 units from the walls of an arena that reaches 5 and 8 units from its centre.
    /// </summary>
    static Vector3 Anywhere() => new(Rng.Range(-3.5f, 3.5f), 0.5f, Rng.Range(-6.5f, 6.5f));

    void TopUp()
    {
        // The cast throws in any other state, so TopUp may be called only while a run is being
        // played.
        var playing = (GameController.GamePlayingState)GameController.Ins.stateMachine!.current!;
        while (run.balls.Count < Balls)
        {
            Ball ball = playing.CreatBall(new BallData { modelName = "Ball01", Hp = BallHp, Level = Rng.Range(1, 3) });
            ball.SetGround(Anywhere());
            ball.Dir = Rng.Direction().Flat;
            ball.DelaySpawn();
        }

        // One list is reused, so counting the coins does not add a new list to the bytes of each
        // frame.
        coins.Clear();
        GameScene.main!.objsRoot.SceneObject.FindAllBelow(coins);
        // Counts on from what was found, as the list does not grow with the spawning: 188 found
        // means 12 new ones.
        for (int count = coins.Count; count < Coins; count++)
            GameScene.main.SpawnObj(coin, Anywhere());
    }
}
