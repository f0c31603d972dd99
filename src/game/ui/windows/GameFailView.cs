namespace Brakmor;

/// <summary>Shows how far a lost run got.</summary>
public class GameFailView : GameUIWindow
{
    /// <summary>The largest share short of the whole: a lost level was never all of it cleared.</summary>
    static readonly float MostCleared = MathF.BitDecrement(1);

    public Slider slider = null!;
    public Label lv_lab = null!;

    public override void OnShow()
    {
        GameData run = GameEnv.CurEnv!.gameData;
        // A prop ball holds back the win but lies outside the share, so a level lost to the one left over has had
        // every counted hit point taken: a share of 1, or a hair either side of it from the rounding of the sums.
        slider.Value = MathF.Min(run.process, MostCleared);
        lv_lab.Text = run.levelInfo.gameLevel.ToString();
        GameAudio.PlayFx(Setting.audioSetting.Lose);
    }

    public void Back()
    {
        GameController.Ins.EndGame();
        Close();
    }
}
