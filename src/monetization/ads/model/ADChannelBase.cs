using System.Diagnostics.CodeAnalysis;

namespace Vantor.AD;

/// <summary>
/// Every placement of one ad network. An operation without a key uses the first placement of its kind, and only if
/// that is ready; one with a key loads first where it has to.
/// </summary>
public abstract class ADChannelBase
{
    public Action<bool> OnInited = delegate { };
    public Action OnBannerShowed = delegate { };
    public Action OnInterstitialShowed = delegate { };
    public Action OnInterstitialClosed = delegate { };
    public Action<bool> OnRewardedVideoLoaded = delegate { };
    public Action OnRewardedVedioShowed = delegate { };
    public Action OnRewardedVedioCloseed = delegate { };
    public Action<bool> OnRewardedVedioResult = delegate { };

    /// <summary>True once the placements are built; until then the three lists are null.</summary>
    [MemberNotNullWhen(true, nameof(Banners), nameof(Interstitials), nameof(RewardedVideos))]
    public bool IsInit { get; protected set; }

    public List<ADLocationBase>? Banners { get; protected set; }
    public List<ADLocationBase>? Interstitials { get; protected set; }
    public List<ADLocationBase>? RewardedVideos { get; protected set; }

    public Dictionary<string, ADLocationBase> BannerDic { get; protected set; } = [];
    public Dictionary<string, ADLocationBase> InterstitialDic { get; protected set; } = [];
    public Dictionary<string, ADLocationBase> RewardedVideosDic { get; protected set; } = [];

    public ADLocationBase? Banner => Banners is [var first, ..] ? first : null;
    public ADLocationBase? Interstitial => Interstitials is [var first, ..] ? first : null;
    public ADLocationBase? RewardedVideo => RewardedVideos is [var first, ..] ? first : null;

    /// <summary>Starts the network. The first argument is its <see cref="ADSetting"/>.</summary>
    public abstract void Init(params object?[] args);

    /// <summary>Builds the placements from the <see cref="ADSetting"/> that is the first argument.</summary>
    public abstract void OnInit(params object?[] args);

    public abstract void Load();

    public abstract void ShowBanner(string key);

    public abstract void ShowBanner();

    public abstract void CloseBanner();

    public abstract void ShowInterstitial(string key, Action<bool>? onDone);

    public abstract void ShowInterstitial(Action<bool>? onDone);

    public abstract bool IsInterstitialReady();

    public abstract void ShowRewardedVideo(string key, Action<bool>? onDone);

    public abstract void ShowRewardedVideo(Action<bool>? onDone);

    public abstract bool IsRewardedVideoReady();

    /// <summary>Looks at every rewarded placement, not only the first.</summary>
    public abstract bool IsRewardedVideoShowing();
}
