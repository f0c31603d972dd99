namespace Vantor.AD;

/// <summary>An interstitial unit, which asks the network for a new ad at every load.</summary>
public class AdMobSourceInterstitial : ADInterstitialSource
{
    IFullScreenAd? interstitial;

    string? _interstitialID => UnitID;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        OnInit(true);
    }

    public override void Load(Action<bool>? onDone = null)
    {
        base.Load(onDone);
        interstitial = AdNetwork.Current.CreateInterstitial(_interstitialID);
        interstitial.Reported += this.Forward;
        interstitial.Load();
    }

    public override void Show(Action<bool>? onDone = null)
    {
        base.Show(onDone);
        interstitial?.Show();
    }
}
