namespace Brakmor;

/// <summary>The saved progression: level, streak, tank upgrades, and the rewards not yet paid into the wallet.</summary>
public class BrakmorSys : GameSystem<BrakmorSys, BrakmorModel>
{
    /// <summary>The level that the next run plays.</summary>
    public ReactiveValue<int> CurrentGameLevel { get; } = new(1);

    /// <summary>Wins in a row, or as a negative number losses in a row.</summary>
    public ReactiveValue<int> Streak_times { get; } = new(0);

    public TankDB tank => Data.main_tank!;

    public List<RewardBase> Rewards => Data.rewards;

    [Runtime]
    public int MarkTimes
    {
        get => Data.mark_times;
        set => Data.mark_times = value;
    }

    public ComboInfo? ComboInfo => Streak_times > 0 ? ConfigManager.Table<ComboInfoCfg>().GetOrLast(Streak_times) : null;

    public StraightInfo? StraightInfo => Streak_times < 0
        ? ConfigManager.Table<StraightInfoCfg>().FindOrLast(row => row.antiCombo == -Streak_times.Value)
        : null;

    /// <summary>The guards that the win streak has earned.</summary>
    public int GuardCount => ComboInfo?.tankAdd ?? 0;

    public void GameLevelUp() => CurrentGameLevel.Value++;

    public void AddReward(RewardBase reward) => Rewards.Add(reward);

    /// <summary>False for a reward that is not pending, so none is paid twice.</summary>
    public bool CastReward(RewardBase reward)
    {
        if (!Rewards.Remove(reward))
            return false;
        reward.CastReward();
        return true;
    }

    public void CastAllReward()
    {
        foreach (RewardBase reward in Rewards.ToArray())
            CastReward(reward);
    }

    public T? GetReward<T>() where T : RewardBase => Rewards.OfType<T>().FirstOrDefault();

    protected override void AdoptData()
    {
        Data.main_tank ??= new TankDB();
        Rewards.RemoveAll(reward => reward is null);
        CurrentGameLevel.Value = Data.GameLevel;
        Streak_times.Value = Data.streak_times;
    }

    protected override void BeforeSave()
    {
        Data.GameLevel = CurrentGameLevel;
        Data.streak_times = Streak_times;
    }
}
