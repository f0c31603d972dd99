using Vantor.Common;

namespace Brakmor;

/// <summary>The gameplay tuning that is not a table.</summary>
[CreatAble]
public class GameSetting : SettingBase
{
    /// <summary>From this level on the streak counts and guards join.</summary>
    public int add_tank_unlock_lv = 10;

    public float min_ball_spawn_distance;
    public int revive_times = 3;

    /// <summary>The exponent of the level's total hit points in its coin reward.</summary>
    public float coin_reward_factorA = 1;

    /// <summary>The exponent of the level's number in its coin reward.</summary>
    public float coin_reward_factorB = 1;

    /// <summary>How much of the time scale comes back in a real second after a pause.</summary>
    public float time_change_speed;

    public float untouched_time_scale;

    /// <summary>The physics step at time scale 1.</summary>
    public float fixed_delta_time;

    public int last_ball_drop_coin_count = 10;
    public int last_ball_drop_coin_value = 10;

    /// <summary>The divisor of the hit-point curve.</summary>
    public float ball_hp_factor_a = 0.25f;

    /// <summary>The frequency of the hit-point curve.</summary>
    public float ball_hp_factor_b = 0.25f;

    public float ball_hp_factor_c = 0.25f;

    /// <summary>A prop ball's hit points, as a share of the level's base hit points.</summary>
    public float props_ball_hp_factor = 0.5f;

    public int props_ball_min_game_level = 6;
    public float props_ball_initial_rate = 0.25f;

    /// <summary>What every ball's death adds to the chance of a prop ball.</summary>
    public float props_ball_increase_rate = 0.01f;

    public int max_props_ball = 3;

    /// <summary>The damage of a side bullet, as a share of the straight one's.</summary>
    public float weapon_spilt_damage_factor = 0.5f;

    /// <summary>The wave table; see <see cref="BallSpawner"/>.</summary>
    public TextAsset? ball_csv;

    public SizeWeightInfo GetBallSetting(int level) =>
        ConfigManager.Table<SizeWeightInfoCfg>().SelectFirstOrLast(row => row.level == level);
}
