namespace Vantor.AD;

/// <summary>
/// A rewarded-video unit. Its show callback fires at the close, with whether the reward came before it.
/// </summary>
public class ADRewardSource : ADSource
{
    Action<bool>? showCallback;
    bool isReward;

    public override ADLocationType Type => ADLocationType.RewardedVideo;

    public override void Show(Action<bool>? onDone = null)
    {
        base.Show(onDone);
        showCallback = onDone;
        isReward = false;
    }

    public override void OnClose()
    {
        FinishShow(ref showCallback, isReward);
        base.OnClose();
    }

    public override void OnReward()
    {
        base.OnReward();
        isReward = true;
    }
}
