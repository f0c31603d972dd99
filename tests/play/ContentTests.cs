/*
 * Loads the repository's real content in place of test data, so a broken asset, an empty table or
 * a name that leads nowhere fails here.
 */
using GameConfig;

namespace Brakmor.Play;

public class ContentTests() : EngineTest(Repository.Content)
{
    [Fact]
    public void Every_content_file_loads()
    {
        foreach (string path in ResourceStore.Library.Paths)
            Assert.NotNull(ResourceStore.Load<StageObject>(path));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_table_loads_and_what_it_names_exists(int group)
    {
        // Set before loading, so that the tables are read for this group.
        ConfigManager.VersionID = group;
        Setting.LoadAllSetting();

        foreach (Type table in ContentTypes.Derived(typeof(Config)))
            Assert.NotEmpty(ConfigManager.Instance.GetConfig(table)!.datas);
        Assert.True(GameLevelInfo.ballSpawner.GetRandomFactor(1) > 0);
        // Scene may hold several names parted by bars. An empty one is let through, and a missing
        // one is named in the failure.
        foreach (string scene in ConfigManager.Table<LevelInfoCfg>().configs.SelectMany(row => row.Scene.Split('|')))
            Assert.True(scene == "" || ResourceStore.Load<SceneAsset>("Brakmor/Scenes/" + scene) is not null, scene);
        foreach (DropInfo drop in ConfigManager.Table<DropInfoCfg>().configs)
        {
            // Follows each drop to its props and on to the buff that they add.
            string buff = ResourceStore.Load<PropsItem>(drop.Props)!.add_buff_name;
            Assert.NotNull(ResourceStore.Load<BuffBase>("GameSetting/Buffs/" + buff));
        }
    }
}
