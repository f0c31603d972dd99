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

    static CannonInfo Row(int level) => ConfigManager.Table<CannonInfoCfg>().GetOrLast(level);
}
