/*
 * Supplies replacement content files as a map from path to text, which GameTest lays over the real
 * content at launch. Tests count on these numbers, such as the upgrade costs of 100 and 200 coins,
 * so a change here can shift their expected results. A test that needs other numbers alters its
 * own copy before it launches, because a running game does not see later changes to the map.
 */
namespace Brakmor.Play;

/// <summary>
/// Small, round numbers in place of the game's balance, so that rebalancing breaks no test. The balls are weak and so
/// slow that a tank wins by standing still.
/// </summary>
public static class FixedTuning
{
    public const string Settings = "GameSetting/GameSetting.xml";

    /// <summary>
    /// Builds a new dictionary on each call, so one test's changes do not reach another. The wave
    /// file's path, without its extension, also stands in ball_csv, and the two must agree.
    /// </summary>
    public static Dictionary<string, string> Files() => new()
    {
        [Settings] = """
            <GameSetting min_ball_spawn_distance="6" time_change_speed="4" fixed_delta_time="0.02"
                         ball_csv="Configs/TestWaves" ball_hp_factor_a="1" ball_hp_factor_b="2"
                         props_ball_initial_rate="0" props_ball_increase_rate="0" />
            """,
        ["Configs/TestWaves.csv"] = "wave,1\n100,1",
        ["Configs/CannonInfoCfg.csv"] = """
            id,attackSpeed,attack,gold,offlineGold,upgradeCost
            1,5,2,100,0,0
            2,6,3,120,0,100
            3,7,4,150,0,200
            """,
        ["Configs/ComboInfoCfg.csv"] = """
            id,goldReward,ballPunish,tankAdd
            1,10,"1,0",1
            2,50,"0,9|1,2",2
            3,60,"1,0",3
            """,
        ["Configs/StraightInfoCfg.csv"] = "id,antiCombo,compensate\n1,1,10\n2,2,20\n3,3,50",
        ["Configs/DropInfoCfg.csv"] = "id,levelID,Props,weight\n1,100,Prefabs/Props/Shield,1",
        ["Configs/HardestInfoCfg.csv"] = "id,dps,ArgA,ArgB,nlms\n1,10,1,10,1",
        ["Configs/LevelInfoCfg.csv"] = "id,wave,Count,EnemyCount,Warning,Scene\n1,100,3,\"100,2\",0,Level01",
        ["Configs/SizeWeightInfoCfg.csv"] = """
            id,level,scale,weight,move_speed,coin_count,coin_value
            1,1,1,1,0.1,2,1
            2,2,1.5,0,0.1,3,1
            3,3,2,0,0.1,15,2
            """,
    };
}
