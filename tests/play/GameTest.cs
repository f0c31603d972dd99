using System.Text;
using System.Text.Json.Nodes;
using System.Xml.Linq;
using GameSystems;

namespace Brakmor.Play;

/// <summary>
/// A test of the whole game with its real scenes and windows, but with the fixed numbers of <see cref="FixedTuning"/>.
/// It fails if an error was logged that it did not take.
/// </summary>
public abstract class GameTest : IDisposable
{
    readonly TemporaryFolder data = new();
    HeadlessGame? running;

    /// <summary>Files that hide the real content's from the next launch on.</summary>
    protected Dictionary<string, string> Files { get; } = FixedTuning.Files();

    protected HeadlessGame Game => running ?? throw new InvalidOperationException("The game has not been launched.");

    protected Player Player { get; private set; } = null!;

    protected HeadlessHost Host => Game.Host;

    protected IEnumerable<string> LogLines => Host.Logged.Select(entry => entry.Text);

    protected static BrakmorSys Progress => BrakmorSys.Ins;

    protected static double Wallet => EconomicSystem.Ins.Coin;

    protected static GameEnv Run => GameEnv.CurEnv!;

    protected static Tank Tank => Run.Player!;

    public void Dispose()
    {
        using (data)
            Quit();
        GC.SuppressFinalize(this);
    }

    protected string DataPath(string relative) => data.PathOf(relative);

    /// <summary>Quits first if the game is running.</summary>
    protected void Launch(bool debug = false, Action<HeadlessHost>? prepare = null)
    {
        Quit();
        var overrides = new MemorySource(Files.ToDictionary(f => f.Key, f => Encoding.UTF8.GetBytes(f.Value)));
        running = new HeadlessGame(data.Path, [Repository.Content, overrides], prepare: host =>
        {
            host.App = host.App with { Version = debug ? "1.0.0" : "1.0" };
            Preferences.Set("ABID", 0);
            prepare?.Invoke(host);
        });
        Player = new Player(running);
    }

    /// <summary>Launches into the menu, from a save with these values.</summary>
    protected void LaunchSaved(int level, int streak = 0, double coins = 0, bool debug = false)
    {
        Launch();
        Progress.CurrentGameLevel.Value = level;
        Progress.Streak_times.Value = streak;
        EconomicSystem.Ins.Coin.Value = coins;
        Launch(debug);
    }

    /// <summary>Launches, starts that level and waits out the countdown.</summary>
    protected void Play(int level, int streak = 0)
    {
        LaunchSaved(level, streak);
        PlayNext();
    }

    protected void PlayNext()
    {
        Player.StartLevel();
        Game.RunUntil(() => Game.IsPlaying);
    }

    /// <summary>Changes attributes of the gameplay settings for the next launch.</summary>
    protected void Tune(params (string Name, object Value)[] values)
    {
        var settings = XElement.Parse(Files[FixedTuning.Settings]);
        foreach ((string name, object value) in values)
            settings.SetAttributeValue(name, value);
        Files[FixedTuning.Settings] = settings.ToString();
    }

    /// <summary>Gives the balls so many hit points that the tank cannot destroy one.</summary>
    protected void MakeBallsTough() => Files["Configs/HardestInfoCfg.csv"] = "id,dps,ArgA,ArgB,nlms\n1,10,100000,10,1";

    /// <summary>Quits, and gives the arguments of each analytics event of that name that was ever sent.</summary>
    protected List<JsonNode> QuitAndReadEvents(string name)
    {
        Quit();
        IEnumerable<JsonNode> events =
            File.ReadLines(DataPath("Analytics/firebase.jsonl")).Select(line => JsonNode.Parse(line)!);
        return [.. events.Where(sent => (string?)sent["name"] == name).Select(sent => sent["arguments"]!)];
    }

    protected void Quit()
    {
        if (QuitAndTakeErrors() is [_, ..] errors)
            Assert.Fail("Logged errors:\n" + string.Join("\n", errors.Take(5)));
    }

    protected List<LogEntry> QuitAndTakeErrors()
    {
        (HeadlessGame? ended, running) = (running, null);
        ended?.Dispose();
        return ended?.Host.TakeErrors() ?? [];
    }
}
