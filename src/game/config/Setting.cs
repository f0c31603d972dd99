using Vantor.Common;

namespace Brakmor;

/// <summary>The base of the game's settings assets.</summary>
public abstract class SettingBase : DataAsset;

/// <summary>Holds the five settings assets, which start-up loads before anything reads them.</summary>
public static class Setting
{
    static Setting() => Statics.OnReset(() =>
        (GameSetting, renderSetting, TestSetting, audioSetting, dropSetting) = (null!, null!, null!, null!, null!));

    public static GameSetting GameSetting { get; set; } = null!;
    public static RenderSetting renderSetting { get; set; } = null!;
    public static TestSetting TestSetting { get; set; } = null!;
    public static AudioSetting audioSetting { get; set; } = null!;
    public static DropSetting dropSetting { get; set; } = null!;

    public static void LoadAllSetting()
    {
        GameSetting = LoadSetting<GameSetting>()!;
        renderSetting = LoadSetting<RenderSetting>()!;
        TestSetting = LoadSetting<TestSetting>()!;
        audioSetting = LoadSetting<AudioSetting>()!;
        dropSetting = LoadSetting<DropSetting>()!;
    }

    public static T? LoadSetting<T>() where T : SettingBase => ResourceStore.Load<T>("GameSetting/" + typeof(T).Name);
}

/// <summary>Values for drawing.</summary>
[CreatAble]
public class RenderSetting : SettingBase
{
    public Material? actor_material;
}

/// <summary>Values that only debug builds use.</summary>
[CreatAble]
public class TestSetting : SettingBase
{
    /// <summary>The A/B group that a debug build plays.</summary>
    public int ABTestID;
}
