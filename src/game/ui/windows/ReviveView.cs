using System.Collections;

namespace Brakmor;

/// <summary>Offers a revive for a rewarded video, and fails the level when its countdown runs out.</summary>
public class ReviveView : GameUIWindow
{
    const int Seconds = 5;

    public override void OnShow() => StartRoutine(CountDown());

    public void Revive()
    {
        StopRoutines();
        GameController.Ins.Revive();
        Close();
    }

    public void Cancale()
    {
        StopRoutines();
        Close();
        GameController.Ins.Fail();
    }

    // Nobody can answer an offer from the background, so there its clock, ring and digits all stand still, as on a
    // phone. After the frame's updates, so that the movement controller cannot ease time back meanwhile.
    protected override void AfterFrame()
    {
        if (App.IsPaused)
            Time.Scale = 0;
    }

    IEnumerator CountDown()
    {
        for (int left = Seconds; left > 0; left--)
        {
            GameAudio.PlayFx(Setting.audioSetting.CountDown2);
            Global.Vibrate(HapticKind.MediumImpact);
            yield return Wait.Seconds(1);
        }
        Cancale();
    }
}
