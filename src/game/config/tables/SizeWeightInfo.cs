/*
 * Holds the values of one size level in protected fields and shows them through getters without
 * setters, so code outside the class hierarchy only reads a row; the empty config class binds this
 * row type to Config.
 */
namespace GameConfig;

/// <summary>A size level of balls.</summary>
public class SizeWeightInfo : IConfig
{
    protected int m_id;
    protected int m_level;
    protected float m_scale;
    protected int m_weight;
    protected float m_move_speed;
    protected int m_coin_count;
    protected float m_coin_value;

    public virtual int id => m_id;

    public virtual int level => m_level;

    public virtual float scale => m_scale;

    /// <summary>How often it is drawn.</summary>
    public virtual int weight => m_weight;

    public virtual float move_speed => m_move_speed;

    public virtual int coin_count => m_coin_count;

    public virtual float coin_value => m_coin_value;
}

public class SizeWeightInfoCfg : Config<SizeWeightInfo>;
