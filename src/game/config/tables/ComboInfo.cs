namespace GameConfig;

/// <summary>What a win streak of <c>id</c> wins brings.</summary>
public class ComboInfo : IConfig, IChecksContent
{
    protected int m_id;
    protected int m_goldReward;
    protected string m_ballPunish = "";
    protected int m_tankAdd;

    public virtual int id => m_id;

    /// <summary>The bonus on the level's coin reward, in percent.</summary>
    public virtual int goldReward => m_goldReward;

    /// <summary>Pairs of a weight and a number of extra balls.</summary>
    public virtual string ballPunish => m_ballPunish;

    /// <summary>The number of guards.</summary>
    public virtual int tankAdd => m_tankAdd;

    void IChecksContent.Check() => CountPairs.Parse(ballPunish);
}

public class ComboInfoCfg : Config<ComboInfo>;
