using Vantor.Util;
using Zel.Engine.UI;

namespace Brakmor.Play;

/// <summary>
/// One launch of the whole game without a window, and what a player can see of it. Disposing it quits.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    /// <summary>Boots with seeded random sources, and returns once the menu or the first level is shown.</summary>
    public HeadlessGame(string dataFolder, IContentSource[] content, int seed = 1, Action<HeadlessHost>? prepare = null)
    {
        Host = new HeadlessHost(dataFolder, content);
        try
        {
            Rng.Seed(seed);
            RandUtil.SetRandSeed(seed);
            prepare?.Invoke(Host);
            Scenes.Load(Project.Settings.FirstScene);
            RunUntil(() => InMenu || InLevel);
        }
        catch
        {
            Host.Dispose();
            throw;
        }
    }

    public HeadlessHost Host { get; }

    public MainUI Menu => GameUIManager.Ins.mainUI!;

    public GameUI Hud => GameUIManager.Ins.gameUI!;

    public bool InMenu => Menu.IsLive && GameEnv.CurEnv is null;

    public bool InLevel => Hud.IsLive && GameController.Ins.IsGaming;

    public bool IsPlaying => GameController.Ins.State == GameState.Playing;

    /// <summary>The topmost window.</summary>
    public UIWindow? Window => GameUIManager.Ins.CurrentWindow;

    /// <summary>
    /// Steps until the condition holds. A timeout names the errors logged, which are its likely cause.
    /// </summary>
    public void RunUntil(Func<bool> condition, float withinSeconds = 60)
    {
        try
        {
            Host.RunUntil(condition, withinSeconds);
        }
        catch (TimeoutException timeout)
        {
            IEnumerable<LogEntry> errors = Host.Logged.Where(entry => entry.IsError).Take(3);
            throw new TimeoutException($"{timeout.Message}\n{string.Join('\n', errors)}");
        }
    }

    public T WaitForWindow<T>(float withinSeconds = 60) where T : UIWindow
    {
        RunUntil(() => Window is T, withinSeconds);
        return (T)Window!;
    }

    public void Dispose() => Host.Dispose();
}
