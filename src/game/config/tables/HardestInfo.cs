namespace GameConfig;

/// <summary>How the balls' hit points follow the tank's damage a second, up to <c>dps</c>.</summary>
public class HardestInfo : IConfig
{
    protected int m_id;
    protected int m_dps;
    protected float m_ArgA;
    protected float m_ArgB;
    protected int m_nlms;

    public virtual int id => m_id;

    public virtual int dps => m_dps;

    public virtual float ArgA => m_ArgA;

    public virtual float ArgB => m_ArgB;

    /// <summary>1 picks dps × (A + dps / B); anything else dps × (dps / A) ^ B.</summary>
    public virtual int nlms => m_nlms;
}

public class HardestInfoCfg : Config<HardestInfo>;
