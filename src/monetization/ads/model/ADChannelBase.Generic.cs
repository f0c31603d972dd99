/*
 * Builds the placements of a channel from its settings and routes the channel's calls to them. A
 * network's Init is expected to call OnInit, which fills a list and a key index for each of the
 * three kinds and connects the placements' notifications to the channel's own. Calls with a key
 * look the placement up, and calls without one use a single placement, provided it is ready. Until
 * IsInit is set, loading and showing do nothing and the readiness checks answer false.
 */
namespace Vantor.AD;

/// <summary>
/// A channel over three classes of placement; a network adds only its <see cref="ADChannelBase.Init"/>.
/// </summary>
public abstract class ADChannelBase<TLocationBanner, TLocationInterstitial, TLocationRewardedVideo> : ADChannelBase
    where TLocationBanner : ADLocationBase, new()
    where TLocationInterstitial : ADLocationBase, new()
    where TLocationRewardedVideo : ADLocationBase, new()
{
    public override void OnInit(params object?[] args)
    {
        // The settings must be the first argument; with none, or with another type there, failure
        // is announced and nothing is built.
        if (args is not [ADSetting setting, ..])
        {
            OnInited(false);
            return;
        }

        Banners = Build<TLocationBanner>(setting.Banners, banner => banner.OnShowed += () => OnBannerShowed());
        BannerDic = ByKey(Banners);

        Interstitials = Build<TLocationInterstitial>(setting.Interstitials, interstitial =>
        {
            interstitial.OnShowed += () => OnInterstitialShowed();
            interstitial.OnClosed += () => OnInterstitialClosed();
        });
        InterstitialDic = ByKey(Interstitials);

        RewardedVideos = Build<TLocationRewardedVideo>(setting.RewardedVideos, video =>
        {
            // The lambdas read the channel's delegates at each call, so handlers added to the
            // channel after this point are called too. Adding the delegates themselves would fix
            // the handlers as they stand now.
            video.OnLoaded += ok => OnRewardedVideoLoaded(ok);
            video.OnShowed += () => OnRewardedVedioShowed();
            video.OnClosed += () => OnRewardedVedioCloseed();
            video.OnResult += result => OnRewardedVedioResult(result);
        });
        RewardedVideosDic = ByKey(RewardedVideos);

        // Set before the announcement, so that a listener can already use the channel.
        IsInit = true;
        OnInited(true);
    }

    public override void Load()
    {
        if (!IsInit)
            return;
        foreach (ADLocationBase location in Banners.Concat(Interstitials).Concat(RewardedVideos))
            location.Load();
    }

    public override void ShowBanner(string key) => Keyed(BannerDic, key)?.Show();

    public override void ShowBanner() => IfReady(Banner)?.Show();

    public override void CloseBanner() => IfReady(Banner)?.Close();

    public override void ShowInterstitial(string key, Action<bool>? onDone) => Keyed(InterstitialDic, key)?.Show(onDone);

    public override void ShowInterstitial(Action<bool>? onDone) => IfReady(Interstitial)?.Show(onDone);

    public override bool IsInterstitialReady() => IfReady(Interstitial) is not null;

    public override void ShowRewardedVideo(string key, Action<bool>? onDone) =>
        Keyed(RewardedVideosDic, key)?.Show(onDone);

    public override void ShowRewardedVideo(Action<bool>? onDone) => IfReady(RewardedVideo)?.Show(onDone);

    public override bool IsRewardedVideoReady() => IfReady(RewardedVideo) is not null;

    /// <summary>
    /// Looks at every placement, so a video started by key counts as showing too.
    /// </summary>
    public override bool IsRewardedVideoShowing() => IsInit && RewardedVideos.Exists(static video => video.IsShowing);

    static List<ADLocationBase> Build<TLocation>(List<ADLocationParam> parameters, Action<ADLocationBase> subscribe)
        where TLocation : ADLocationBase, new()
    {
        List<ADLocationBase> locations = [];
        foreach (ADLocationParam param in parameters)
        {
            var location = new TLocation();
            // Subscribed before Init, so that nothing the placement raises during Init is missed.
            subscribe(location);
            location.Init(param);
            locations.Add(location);
        }
        return locations;
    }

    // A missing or repeated key throws, which leaves the channel uninitialised.
    static Dictionary<string, ADLocationBase> ByKey(List<ADLocationBase> locations) =>
        locations.ToDictionary(location => location.Key!);

    /// <summary>
    /// Gives null for an unknown key, and the caller then does nothing, not even call onDone.
    /// Unlike IfReady, it leaves readiness unchecked.
    /// </summary>
    ADLocationBase? Keyed(Dictionary<string, ADLocationBase> locations, string key) =>
        IsInit ? locations.GetValueOrDefault(key) : null;

    /// <summary>
    /// The pattern also fails on a null location, so a kind without a placement counts as not
    /// ready.
    /// </summary>
    ADLocationBase? IfReady(ADLocationBase? location) => IsInit && location is { IsReady: true } ? location : null;
}
