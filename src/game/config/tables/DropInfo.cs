namespace GameConfig;

/// <summary>A prop that a prop ball may drop.</summary>
public class DropInfo : IConfig
{
    protected int m_id;
    protected int m_levelID;
    protected string m_Props = "";
    protected int m_weight;

    public virtual int id => m_id;

    /// <summary>The highest level that this row's group serves.</summary>
    public virtual int levelID => m_levelID;

    /// <summary>The path of the prop's template.</summary>
    public virtual string Props => m_Props;

    public virtual int weight => m_weight;
}

public class DropInfoCfg : Config<DropInfo>;
