namespace Vantor.SDK;

/// <summary>The switches and store identity that the ad layer and the channel bridge share.</summary>
public class SDKSetting : SettingBase<SDKSetting>
{
    /// <summary>Every other settings type is looked for in the debug folder first.</summary>
    public bool DebugMode;

    public bool DebugLog = true;
    public string PackageName = "";
    public string StoreAppID = "";

    public string AppMarketUrl => $"market://details?id={PackageName}";

    internal static SDKSetting OrDefaults => Ins ?? new SDKSetting();
}

/// <summary>What is posted when the player shares the game.</summary>
public class ShareSetting : SettingBase<ShareSetting>
{
    public string? ShareUrl;
    public string? ShareTitle;
    public string? ShareDesc;
}

/// <summary>Names the channel SDK's Java class.</summary>
public static class SDKGlobal
{
    public const string DefaultSDKPackageName = "com.Vantor.SDK.SDKManager";
}
