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
