using System.Collections;
using Vantor.SDK;

namespace Vantor.AD;

/// <summary>The game's ad channel: self-loading units over the <see cref="AdNetwork"/>.</summary>
public class ADAdMob : ADChannelAutoLoadAble<AdMobLocationBanner, AdMobLocationInterstitial, AdMobLocationRewardedVideo>
{
    const float HolderSeconds = 5;

    public override void Init(params object?[] args)
    {
        if (args is not [ADSetting setting, ..])
            return;
        SDKDebug.Log(ADManager.LogTitle, "AdMob Init Start.");
        AdNetwork.Current.Start(setting.AppID);
        OnInit(setting);
        Load();
        SDKDebug.Log(ADManager.LogTitle, "AdMob Init Success.");
    }

    /// <summary>An endless routine that calls <c>Load</c> whenever the first rewarded placement lies idle.</summary>
    public IEnumerator AdsHolder()
    {
        while (true)
        {
            yield return Wait.RealSeconds(HolderSeconds);
            if (AdNetwork.Current.IsReachable && RewardedVideo?.Sources.Exists(IsInUse) != true)
            {
                SDKDebug.Log("Reload All Video!");
                Load();
            }
        }
    }

    static bool IsInUse(ADSourceBase source) => source.IsReady || source.IsLoading || source.IsShowing;
}

/// <summary>A placement of banners.</summary>
public class AdMobLocationBanner : ADLocationBase<AdMobSourceBanner>;

/// <summary>A placement of interstitials.</summary>
public class AdMobLocationInterstitial : ADLocationBase<AdMobSourceInterstitial>;

/// <summary>A placement of rewarded videos.</summary>
public class AdMobLocationRewardedVideo : ADLocationBase<AdMobSourceRewardedVideo>;
