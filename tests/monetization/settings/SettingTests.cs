/*
 * Checks where settings assets are looked for under the Setting folder, how long a loaded one
 * stays, and how SDKDebug obeys them. Each test adds its content before the setting is first used,
 * because a loaded setting is kept until it is reloaded.
 */
using Vantor.SDK;

namespace Brakmor.Tests;

public class SettingTests : EngineTest
{
    [Theory]
    [InlineData(true, "Debug/ Android/ .", "Debug/")]
    [InlineData(false, "Debug/ Android/ .", "Android/")]
    [InlineData(true, ".", ".")]
    [InlineData(false, "Debug/", null)]
    public void The_first_folder_that_holds_the_asset_wins(bool debugMode, string folders, string? winner)
    {
        // The copy in the Debug folder says the opposite. Were it consulted, the mode would flip
        // and the first two rows would swap winners.
        AddContent("Setting/SDKSetting.xml", $"<SDKSetting DebugMode='{debugMode}' />");
        AddContent("Setting/Debug/SDKSetting.xml", $"<SDKSetting DebugMode='{!debugMode}' />");
        // The dot stands for the Setting folder itself and is trimmed to nothing. Each asset
        // carries its folder as title, which shows the one that won.
        foreach (string folder in folders.Split(' '))
            AddContent($"Setting/{folder.Trim('.')}ShareSetting.xml", $"<ShareSetting ShareTitle='{folder}' />");

        Assert.Equal(winner, ShareSetting.Ins?.ShareTitle);
    }

    [Fact]
    public void An_asset_loaded_under_another_name_stays_until_it_is_unloaded()
    {
        AddContent("Setting/Other.xml", "<ShareSetting ShareTitle='other' />");
        AddContent("Setting/ShareSetting.xml", "<ShareSetting ShareTitle='own' />");

        ShareSetting.Load("Other");
        Assert.Equal("other", ShareSetting.Ins!.ShareTitle);

        ShareSetting.Reload();
        Assert.Equal("own", ShareSetting.Ins!.ShareTitle);
    }

    [Fact]
    public void The_log_is_on_without_settings_and_off_when_they_say_so()
    {
        SDKDebug.Error("one");
        SDKDebug.Warning("AD", "two");
        Assert.Equal(["<color=red>[SDK]</color>\tone", "<color=yellow>[AD]</color>\ttwo"], LogLines);

        Relaunch();
        // Added before SDKDebug is used in the new launch, so even its first line must be held
        // back.
        AddContent("Setting/SDKSetting.xml", "<SDKSetting DebugLog='false' />");
        SDKDebug.Error("three");
        Assert.Empty(LogLines);
    }
}
