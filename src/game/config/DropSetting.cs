namespace Brakmor;

/// <summary>Decides which prop a prop ball drops.</summary>
public class DropSetting : SettingBase
{
    /// <summary>Draws by weight among the rows of the first group whose level reaches the current run's.</summary>
    public DropInfo? RandomDrop()
    {
        DropInfoCfg table = ConfigManager.Table<DropInfoCfg>();
        if (table.Count == 0 || GameEnv.CurEnv is not { } run)
            return null;
        int group = table.SelectFirstOrLast(row => row.levelID >= run.levelInfo.gameLevel).levelID;
        List<DropInfo> candidates = table.FindItems(row => row.levelID == group);
        return candidates.Random(candidates.ConvertAll(row => row.weight));
    }
}
