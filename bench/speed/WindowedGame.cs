using System.Diagnostics;
using Brakmor.Desktop;

namespace Brakmor.Bench;

/// <summary>The real game in its real window, on a saved game at a given level, a frame at a time.</summary>
sealed class WindowedGame : IDisposable
{
    readonly TemporaryFolder data = new();
    readonly DesktopHost host;

    /// <summary>Without a level it is a first launch.</summary>
    public WindowedGame(int? level = null)
    {
        // In another process, or the game would find its code compiled and its first frames would show no hitch.
        if (level is not null)
            Child.Run(SavedGame.Role, _ => { }, data.Path, $"{level}");
        Log.Written += entry =>
        {
            if (entry.IsError)
                Console.Error.WriteLine(entry);
        };
        host = new DesktopHost(new Options(data.Path));
        host.Start();
    }

    internal Window Window => host.Window;

    /// <summary>Gives the milliseconds that the frame took, the wait for the next one aside.</summary>
    public double Frame()
    {
        long start = Stopwatch.GetTimestamp();
        host.RunFrame();
        double took = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        host.WaitForNextFrame();
        return took;
    }

    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
            Frame();
    }

    public void RunUntil(Func<bool> condition)
    {
        while (!condition())
            Frame();
    }

    public void WaitForMenu() => RunUntil(() => GameUIManager.Ins.mainUI!.IsLive);

    /// <summary>Goes from the menu to the first moment of play.</summary>
    public void StartLevel()
    {
        WaitForMenu();
        GameUIManager.Ins.mainUI!.start_btn.Clicked.Invoke();
        RunUntil(() => GameController.Ins.State == GameState.Playing);
    }

    public void Dispose()
    {
        host.Dispose();
        data.Dispose();
    }
}
