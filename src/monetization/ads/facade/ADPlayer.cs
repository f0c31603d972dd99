namespace Vantor.AD;

/// <summary>Asks for an interstitial every n-th time its object is enabled, or disabled.</summary>
public class ADPlayer : StageBehaviour
{
    public PlayState state;
    public string? eventName;

    /// <summary>The n, whatever its sign; 0 never asks.</summary>
    public int intervalTimes = 1;

    int times;

    public enum PlayState { Enabled, Disabled }

    public void Show()
    {
        times++;
        if (intervalTimes != 0 && times % intervalTimes == 0)
            ADInterface.Instance.ShowInterstitial(eventName);
    }

    protected override void WhenEnabled()
    {
        if (state == PlayState.Enabled)
            Show();
    }

    protected override void WhenDisabled()
    {
        // Quitting disables everything, and is no moment for an ad.
        if (state == PlayState.Disabled && !App.IsQuitting)
            Show();
    }
}
