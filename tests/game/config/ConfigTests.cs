/*
 * Checks how config tables are read from CSV: lookups, variants for test groups, replaced row
 * classes and errors in the content. Tests put CSV text into the content store first and then ask
 * ConfigManager for the table, which loads and parses it. The small price classes at the end are a
 * table of the test's own. One further test lists the asset classes that carry the designer's
 * mark.
 */
using GameConfig;
using Vantor.Common;

namespace Brakmor.Tests;

public class ConfigTests : EngineTest
{
    [Fact]
    public void The_asset_classes_that_designers_make_files_of_are_marked()
    {
        // The mark is looked for on the class itself, not on its bases, and the names are sorted
        // because reflection promises no useful order.
        string[] marked = [.. typeof(GameSetting).Assembly.GetTypes()
            .Where(type => type.IsDefined(typeof(CreatAbleAttribute), inherit: false))
            .Select(type => type.Name).Order(StringComparer.Ordinal)];

        Assert.Equal(
            ["AttrAmplifyBuff", "AudioSetting", "EnemyForzenBuff", "GameSetting", "GuardBuff", "RenderSetting",
                "ShieldBuff", "TestSetting"],
            marked);
    }

    [Fact]
    public void Lookups_fall_back_to_the_end_of_the_table()
    {
        // The blank line in the middle is skipped and id 3 is left out on purpose. Looking up 3
        // gives null by index, but the last row, wave 20, through GetOrLast.
        AddContent(
            "Configs/LevelInfoCfg.csv", "wave,id,EnemyCount\r\n5,1,\"1,1\"\r\n10,2,\"1,1\"\r\n\r\n20,4,\"1,1\"\r\n");

        LevelInfoCfg table = ConfigManager.Table<LevelInfoCfg>();

        Assert.Null(table[3]);
        Assert.Equal((10, 20), (table.GetOrLast(2).wave, table.GetOrLast(3).wave));
        Assert.Equal((10, 20), (table.FindOrLast(row => row.wave > 5).wave, table.FindOrLast(_ => false).wave));
        // In reverse the search ends at the top of the table, so the fallback is the first row,
        // wave 5.
        Assert.Equal(5, table.SelectFirstOrLast(_ => false, Reverse: true).wave);
        Assert.Equal([20, 10], table.FindItems(row => row.wave > 5, Reverse: true).Select(row => row.wave));
    }

    [Fact]
    public void A_group_gets_its_own_variant_or_else_the_plain_table_and_a_missing_one_is_tried_again()
    {
        ConfigManager.VersionID = 1;
        // The table does not exist yet. The null must not be remembered, since the same table is
        // found below once its file is there.
        Assert.Null(ConfigManager.Instance.GetConfig<ParametersCfg>());
        AddContent("Configs/ParametersCfg.csv", "id\n1");
        AddContent("Configs/StraightInfoCfg.csv", "id\n1");
        AddContent("Configs/StraightInfoCfg1.csv", "id\n1\n2");

        // The group is 1. ParametersCfg has no file for it and falls back to the plain one with
        // one row, while StraightInfoCfg takes its variant with two.
        Assert.Equal((1, 2), (ConfigManager.Table<ParametersCfg>().Count, ConfigManager.Table<StraightInfoCfg>().Count));
        Assert.Contains("load config ---> name: ParametersCfg  version: 0", LogLines);
        Assert.Contains("load config ---> name: StraightInfoCfg  version: 1", LogLines);
    }

    [Fact]
    public void A_subclass_of_the_row_class_stands_in_for_every_row_with_its_values()
    {
        AddContent("Configs/PriceCfg.csv", "id,coins\n3,20");

        // The file says 20. The rows are made as DoublePrice, which is found without being named
        // anywhere in the call, and its override doubles the value.
        Assert.Equal(40, ConfigManager.Table<PriceCfg>()[3]!.Coins);
        Assert.Contains("overrid config --->DoublePrice", LogLines);
    }

    /// <summary>
    /// The number is the line in the file, with the header as 1. Blank lines count too, so the
    /// repeated id in the fourth case is reported at 4. A header without rows and an empty file are
    /// reported at 1.
    /// </summary>
    [Theory]
    [InlineData("id,tanks", 1)]
    [InlineData("id,ballPunish", 1)]
    [InlineData("", 1)]
    [InlineData("id,ballPunish\n1,\"1,1\"\n\n1,\"1,1\"", 4)]
    [InlineData("id,ballPunish\n1.5,\"1,1\"", 2)]
    [InlineData("id,ballPunish\n1,1,1", 2)]
    [InlineData("id,ballPunish\n1,\"1,1", 2)]
    [InlineData("id,ballPunish\n1,\"1,1|2\"", 2)]
    [InlineData("id,ballPunish\n1,\"1,x\"", 2)]
    public void The_host_hears_of_a_malformed_table_with_file_and_row(string csv, int row)
    {
        AddContent("Configs/ComboInfoCfg.csv", csv);
        ContentException? heard = null;
        ResourceStore.Broken += error => heard = error;

        ContentException thrown = Assert.Throws<ContentException>(ConfigManager.Table<ComboInfoCfg>);

        // Listeners get the very exception that the caller gets, not a copy or a wrapper.
        Assert.Same(thrown, heard);
        Assert.StartsWith($"Configs/ComboInfoCfg.csv({row}): ", thrown.Message);
    }

    public class Price : IConfig
    {
        /// <summary>
        /// Columns are matched to these fields by the name after the prefix, so "coins" fills
        /// m_coins.
        /// </summary>
        protected int m_id;
        protected int m_coins;

        public int id => m_id;

        public virtual int Coins => m_coins;
    }

    public class DoublePrice : Price
    {
        public override int Coins => 2 * m_coins;
    }

    public class PriceCfg : Config<Price>;
}
