namespace Brakmor;

/// <summary>The statistics of one run.</summary>
public class GameData(GameLevelInfo levelInfo)
{
    static GameData() => Statics.OnReset(() => LastGameData = null);

    /// <summary>The run before this one, whose tank sets the next level's difficulty.</summary>
    public static GameData? LastGameData { get; set; }

    public GameLevelInfo levelInfo { get; } = levelInfo;

    /// <summary>The next entry of the level's ball list.</summary>
    public int BallSpawnIndex { get; set; }

    /// <summary>How many revives have been used.</summary>
    public int ReviveTime { get; set; }

    public double EarnedCoin { get; set; }

    /// <summary>Dealt to all balls but prop balls.</summary>
    public double TotleDamage { get; set; }

    public bool IsWin { get; set; }

    /// <summary>The run has been won or lost and its coins paid; neither can happen again.</summary>
    public bool IsSettled { get; set; }

    public double TotleHp => levelInfo.TotalHp;

    /// <summary>The run's progress, 0 to 1.</summary>
    public float process => TotleHp > 0 ? (float)(TotleDamage / TotleHp) : 0;

    public bool CanRevive() => ReviveTime < Setting.GameSetting.revive_times;

    public void GainCoin(double coin) => EarnedCoin += coin * BrakmorSys.Ins.tank.earning;
}
