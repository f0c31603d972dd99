namespace GameConfig;

/// <summary>The relief for a loss streak.</summary>
public class StraightInfo : IConfig
{
    protected int m_id;
    protected int m_antiCombo;
    protected int m_compensate;

    public virtual int id => m_id;

    /// <summary>The number of losses.</summary>
    public virtual int antiCombo => m_antiCombo;

    /// <summary>How much lower the balls' hit points are, in percent.</summary>
    public virtual int compensate => m_compensate;
}

public class StraightInfoCfg : Config<StraightInfo>;
