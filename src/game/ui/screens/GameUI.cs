using System.Collections;

namespace Brakmor;

/// <summary>The HUD: counts down to the start of play, then shows the progress and the warning tip.</summary>
public class GameUI : UIBase
{
    const int CountFrom = 3;
    const float SecondsBeforeCount = 0.5f;

    public Label counter_lab = null!;
    public Slider slider = null!;
    public Image start_img = null!;

    /// <summary>Shows how to steer, until the player does.</summary>
    public SceneObject guide_obj = null!;

    public SceneObject tips_obj = null!;

    bool showed_tips;

    /// <summary>The count before play is under way.</summary>
    bool counting;

    public void Pause()
    {
        if (GameController.Ins is { IsGaming: true, IsCleared: false })
            GameUIManager.Ins.ShowView(WindowType.GamePauseView);
    }

    protected override void WhenEnabled()
    {
        showed_tips = tips_obj.Active = false;
        StartRoutine(CountDown());
    }

    // Nobody can watch the count from the background, and play must not start there unseen, so there it stands still,
    // as on a phone. After the frame's updates, so that the movement controller cannot ease time back meanwhile.
    protected override void AfterFrame()
    {
        if (counting && App.IsPaused)
            Time.Scale = 0;
    }

    protected override void EachFrame()
    {
        if (GameEnv.CurEnv is not { } run)
            return;
        slider.Value = run.gameData.process;

        float warning = run.levelInfo.levelInfo.Warning;
        if (!showed_tips && warning > 0 && slider.Value > warning)
            showed_tips = tips_obj.Active = true;
        if (guide_obj.Active && run.Player is { } player && player.Dir != Vector3.Zero)
            guide_obj.Active = false;
    }

    IEnumerator CountDown()
    {
        counting = true;
        start_img.SceneObject.Active = counter_lab.SceneObject.Active = false;
        yield return Wait.Seconds(SecondsBeforeCount);

        counter_lab.SceneObject.Active = guide_obj.Active = true;
        GameAudio.PlayFx(Setting.audioSetting.CountDown1);
        for (int count = CountFrom; count > 0; count--)
        {
            counter_lab.Text = count.ToString();
            yield return Wait.Seconds(1);
        }

        counter_lab.SceneObject.Active = false;
        start_img.SceneObject.Active = true;
        yield return Wait.Seconds(1);

        start_img.SceneObject.Active = false;
        counting = false;
        GameController.Ins.StartGame();
    }
}
