namespace GameConfig;

/// <summary>
/// One upgrade level: the tank's stats at it, and the coins that it costs. A stat of 0 ends that stat's upgrades.
/// </summary>
public class CannonInfo : IConfig
{
    protected int m_id;
    protected float m_attackSpeed;
    protected float m_attack;
    protected int m_gold;
    protected int m_offlineGold;
    protected int m_upgradeCost;

    public virtual int id => m_id;

    /// <summary>Shots a second.</summary>
    public virtual float attackSpeed => m_attackSpeed;

    public virtual float attack => m_attack;

    /// <summary>The earning factor, in percent.</summary>
    public virtual int gold => m_gold;

    public virtual int offlineGold => m_offlineGold;

    public virtual int upgradeCost => m_upgradeCost;
}

public class CannonInfoCfg : Config<CannonInfo>;
