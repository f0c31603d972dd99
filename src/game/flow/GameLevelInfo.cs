namespace Brakmor;

/// <summary>One level, generated from its number, the tank's strength and the streak.</summary>
public class GameLevelInfo
{
    const string DefaultScene = "Level01";
    const string BallModel = "Ball01";
    const int LastBallEveryLevels = 5;

    /// <summary>The hit-point curve has its low point at this place of the ball list.</summary>
    const int WeakestBall = 2;

    static BallSpawner? spawner;

    static GameLevelInfo() => Statics.OnReset(() => spawner = null);

    public GameLevelInfo(int level, TankData tankData)
    {
        gameLevel = level;
        this.tankData = tankData;
        levelInfo = ConfigManager.Table<LevelInfoCfg>().SelectFirstOrLast(row => row.wave >= level);
        BallMaxHp = CalculateMaxHp();
        CreatBallDatas(BallMaxHp);
        CoinReward = 2 * MathF.Pow(TotalHp, Tuning.coin_reward_factorA) + MathF.Pow(level, Tuning.coin_reward_factorB);
        maxBallCountList = CountPairs.Parse(levelInfo.EnemyCount);
    }

    public static BallSpawner ballSpawner =>
        spawner ??= new BallSpawner(Tuning.ball_csv!.Text, Tuning.ball_csv.Name + ".csv");

    public float spawnInterval { get; } = 1;
    public int gameLevel { get; }
    public TankData tankData { get; }
    public LevelInfo levelInfo { get; }

    /// <summary>The base that every ball's hit points scale with, before a loss streak lowers them.</summary>
    public float BallMaxHp { get; }

    /// <summary>In the order of spawning.</summary>
    public List<BallData> ballDatas { get; } = [];

    /// <summary>The damage that clears every listed ball and all that it splits into.</summary>
    public float TotalHp { get; private set; }

    public float CoinReward { get; }

    /// <summary>Up to which percentage of progress how many balls may be live.</summary>
    public List<(float Percent, int Ceiling)> maxBallCountList { get; }

    /// <summary>Where the row names several scenes, each reading draws one anew.</summary>
    public string scene => string.IsNullOrEmpty(levelInfo.Scene) ? DefaultScene : levelInfo.Scene.Split('|').Random()!;

    static GameSetting Tuning => Setting.GameSetting;

    /// <summary>Past the last percentage the last ceiling holds.</summary>
    public int GetMaxBallCount(float progress)
    {
        foreach ((float percent, int ceiling) in maxBallCountList)
        {
            if (percent >= progress * 100)
                return ceiling;
        }
        return maxBallCountList[^1].Ceiling;
    }

    /// <summary>
    /// It follows the previous run's tank, so that an upgrade is felt for one run before the balls catch up.
    /// </summary>
    public float CalculateMaxHp()
    {
        float dps = (GameData.LastGameData?.levelInfo.tankData ?? tankData).Dps;
        HardestInfo hardness = ConfigManager.Table<HardestInfoCfg>().SelectFirstOrLast(row => row.dps >= dps);
        return hardness.nlms == 1
            ? dps * (hardness.ArgA + dps / hardness.ArgB)
            : dps * MathF.Pow(dps / hardness.ArgA, hardness.ArgB);
    }

    public void CreatBallDatas(float maxHp)
    {
        maxHp *= LossStreakFactor();
        int count = levelInfo.Count + WinStreakBalls();
        bool lastBalls = gameLevel % LastBallEveryLevels == 0;

        ballDatas.Clear();
        TotalHp = 0;
        for (int i = 0; i < count; i++)
        {
            float phase = Tuning.ball_hp_factor_b * (i - WeakestBall) / count;
            float curve = (1 - MathF.Cos(phase)) / Tuning.ball_hp_factor_a;
            float hp = MathF.Max(gameLevel, maxHp * ballSpawner.GetRandomFactor(gameLevel) * curve);
            ballDatas.Add(new BallData { modelName = BallModel, Hp = hp, is_last_ball = lastBalls });
        }
        foreach ((int i, BallData ball) in ballDatas.Index())
        {
            int drawn = ballSpawner.GetRandomLevel();
            ball.Level = i == count - 1 ? 1 : i == 0 ? 2 : drawn;
            TotalHp += ball.Hp * ball.Level;
        }
        Log.Info(TotalHp);
    }

    static float LossStreakFactor()
    {
        if (BrakmorSys.Ins.StraightInfo is not { } losses)
            return 1;
        Log.Info($"连败次数 {losses.antiCombo} , 血量降低{losses.compensate}%");
        return 1 - losses.compensate * 0.01f;
    }

    static int WinStreakBalls()
    {
        if (BrakmorSys.Ins.ComboInfo is not { } wins)
            return 0;
        List<(float Weight, int Balls)> choices = CountPairs.Parse(wins.ballPunish);
        int extra = RandUtil.Random(choices, choices.ConvertAll(choice => choice.Weight)).Balls;
        Log.Info($"连胜增加球{extra}");
        return extra;
    }
}
