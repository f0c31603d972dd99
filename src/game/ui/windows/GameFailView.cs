namespace Brakmor;

/// <summary>Shows how far a lost run got.</summary>
public class GameFailView : GameUIWindow
{
    public Slider slider = null!;
    public Label lv_lab = null!;

    public override void OnShow()
    {
        GameData run = GameEnv.CurEnv!.gameData;
        slider.Value = run.process;
        lv_lab.Text = run.levelInfo.gameLevel.ToString();
        GameAudio.PlayFx(Setting.audioSetting.Lose);
    }

    public void Back()
    {
        GameController.Ins.EndGame();
        Close();
    }
}
