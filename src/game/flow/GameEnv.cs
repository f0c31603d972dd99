namespace Brakmor;

/// <summary>The run in progress. It lasts from the start of a level until the menu has loaded after it.</summary>
public class GameEnv(GameData gameData) : IDisposable
{
    static GameEnv() => Statics.OnReset(() => CurEnv = null);

    public static GameEnv? CurEnv { get; set; }

    /// <summary>Null while the level is loading.</summary>
    public Tank? Player { get; set; }

    public GameData gameData { get; } = gameData;

    /// <summary>The live balls that the level is waiting on.</summary>
    public List<Ball> balls { get; } = [];

    /// <summary>The time factor of everything but tanks.</summary>
    public float TimeScale { get; set; } = 1;

    public float StartTime { get; } = Time.Real;

    /// <summary>Real seconds since the start, with loading, countdown and pauses.</summary>
    public float GameTime => Time.Real - StartTime;

    public GameLevelInfo levelInfo => gameData.levelInfo;

    public void Dispose() => GameData.LastGameData = gameData;
}
