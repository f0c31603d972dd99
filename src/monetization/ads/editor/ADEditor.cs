namespace Vantor.AD;

/// <summary>
/// A channel without a network: full-screen ads are always ready and succeed at once, and no banner shows.
/// </summary>
public class ADEditor
    : ADChannelBase<ADEditorLocationBanner, ADEditorLocationInterstitial, ADEditorLocationRewardedVideo>
{
    public override void Init(params object?[] args) { }

    public override void ShowBanner() { }

    public override void ShowInterstitial(Action<bool>? onDone) => onDone?.Invoke(true);

    public override bool IsInterstitialReady() => true;

    public override void ShowRewardedVideo(Action<bool>? onDone) => onDone?.Invoke(true);

    public override bool IsRewardedVideoReady() => true;
}

/// <summary>A placement of banners that need no network.</summary>
public class ADEditorLocationBanner : ADLocationBase<ADEditorSourceBanner>;

/// <summary>A placement of interstitials that need no network.</summary>
public class ADEditorLocationInterstitial : ADLocationBase<ADEditorSourceInterstitial>;

/// <summary>A placement of rewarded videos that need no network.</summary>
public class ADEditorLocationRewardedVideo : ADLocationBase<ADEditorSourceRewardedVideo>;
