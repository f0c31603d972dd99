using Vantor.SDK;

namespace Vantor.AD;

/// <summary>One ad network's ids. The asset is named after the network's channel class.</summary>
public class ADSetting : SettingBase<ADSetting>
{
    public string? AppID;
    public List<ADLocationParam> Banners = [];
    public List<ADLocationParam> Interstitials = [];
    public List<ADLocationParam> RewardedVideos = [];
}

/// <summary>A placement: its key, unique within its kind, and the network's ids of its units.</summary>
[Authored]
public class ADLocationParam
{
    public string? Key;
    public List<string> IDs = [];
}
