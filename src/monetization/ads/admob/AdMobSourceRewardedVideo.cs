/*
 * Each load replaces the held ad with a new one, whose reports are logged and then forwarded to
 * the inherited handlers; Show plays the ad of the latest load.
 */
namespace Vantor.AD;

/// <summary>A rewarded-video unit, which asks the network for a new ad at every load.</summary>
public class AdMobSourceRewardedVideo : ADRewardSource
{
    IFullScreenAd? rewarded;

    /// <summary>
    /// The ad is asked as well as the unit, because an ad can be spent before its reports arrive:
    /// the local network's clears IsLoaded at the start of its Show.
    /// </summary>
    public override bool IsReady => base.IsReady && rewarded is { IsLoaded: true };

    string? _rewardedVideoID => UnitID;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        OnInit(true);
    }

    public override void Load(Action<bool>? onDone = null)
    {
        base.Load(onDone);
        rewarded = AdNetwork.Current.CreateRewardedVideo(_rewardedVideoID);
        rewarded.Reported += report =>
        {
            Log.Info(report == AdReport.EarnedReward ? "OnUserEarnedReward" : $"OnAd{report}");
            this.Forward(report);
        };
        rewarded.Load();
    }

    public override void Show(Action<bool>? onDone = null)
    {
        base.Show(onDone);
        rewarded?.Show();
    }
}
