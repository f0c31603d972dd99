namespace Vantor.AD;

/// <summary>An interstitial unit. Its show callback fires at the close, always with true.</summary>
public class ADInterstitialSource : ADSource
{
    Action<bool>? showCallback;

    public override ADLocationType Type => ADLocationType.Interstitial;

    public override void Show(Action<bool>? onDone = null)
    {
        base.Show(onDone);
        showCallback = onDone;
    }

    public override void OnClose()
    {
        FinishShow(ref showCallback, true);
        base.OnClose();
    }
}
