namespace GameConfig;

/// <summary>A row with nothing but its id.</summary>
public class Parameters : IConfig
{
    protected int m_id;

    public virtual int id => m_id;
}

public class ParametersCfg : Config<Parameters>;
