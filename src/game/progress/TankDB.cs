using System.Runtime.Serialization;

namespace Brakmor;

/// <summary>The tank's three upgrade levels, and the strength that the cannon table gives them.</summary>
[Serializable]
public class TankDB : Model
{
    [Serialize("power_level")]
    public int power_level = 1;

    [Serialize("attack_speed_level")]
    public int attack_speed_level = 1;

    [Serialize("earning_level")]
    public int earning_level = 1;

    public TankDB() { }

    protected TankDB(SerializationInfo info, StreamingContext context) : base(info, context) { }

    public float power => Row(power_level).attack;

    public float attack_speed => Row(attack_speed_level).attackSpeed;

    /// <summary>The factor on every coin earned.</summary>
    public float earning => Row(earning_level).gold / 100f;

    // The table has no row for a level below 1, and its last row, the strongest, would stand in for it.
    protected override void AfterDeserialize()
    {
        Require(power_level >= 1, nameof(power_level));
        Require(attack_speed_level >= 1, nameof(attack_speed_level));
        Require(earning_level >= 1, nameof(earning_level));
    }

    static CannonInfo Row(int level) => ConfigManager.Table<CannonInfoCfg>().GetOrLast(level);
}
