namespace GameConfig;

/// <summary>The shape of the levels up to <c>wave</c>.</summary>
public class LevelInfo : IConfig, IChecksContent
{
    protected int m_id;
    protected int m_wave;
    protected int m_Count;
    protected string m_EnemyCount = "";
    protected float m_Warning;
    protected string m_Scene = "";

    public virtual int id => m_id;

    public virtual int wave => m_wave;

    /// <summary>The length of the ball list.</summary>
    public virtual int Count => m_Count;

    /// <summary>Pairs of a percentage of progress and the most live balls until then.</summary>
    public virtual string EnemyCount => m_EnemyCount;

    /// <summary>The progress above which the HUD warns; 0 for never.</summary>
    public virtual float Warning => m_Warning;

    /// <summary>A scene name, or several separated by "|".</summary>
    public virtual string Scene => m_Scene;

    void IChecksContent.Check() => CountPairs.Parse(EnemyCount);
}

public class LevelInfoCfg : Config<LevelInfo>;
