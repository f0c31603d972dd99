namespace Brakmor;

/// <summary>Shows a won run's coins and the win streak, and lets the player take the coins, multiplied or not.</summary>
public class GameWinView : GameUIWindow
{
    const float FillSeconds = 1;

    public Label coin_text = null!;
    public Label level_text = null!;

    /// <summary>The images on its children are the streak's marks.</summary>
    public Transform group = null!;

    /// <summary>Its parent is the whole streak bar.</summary>
    public Slider slider = null!;

    /// <summary>For the marks that are not lit.</summary>
    public Material? grayMat;

    List<Image> tags = [];
    Motion? filling;

    public override void OnShow()
    {
        GameData run = GameEnv.CurEnv!.gameData;
        coin_text.Text = TextUtil.ToShortString(run.EarnedCoin, false);
        level_text.Text = run.levelInfo.gameLevel.ToString();
        GameAudio.PlayFx(Setting.audioSetting.Victory);
        ShowStreak(BrakmorSys.Ins.GuardCount);
    }

    /// <summary>The run's coins are already pending, so only what the factor adds becomes a further reward.</summary>
    public void GetReward(float times)
    {
        if (times > 1 && GameController.Ins.IsGaming)
            BrakmorSys.Ins.AddReward(new CoinReward { Count = GameEnv.CurEnv!.gameData.EarnedCoin * (times - 1) });
        GameController.Ins.EndGame();
        Close();
    }

    protected override void WhenCreated() =>
        tags = [.. group.Children.SelectMany(child => child.SceneObject.FindAll<Image>())];

    void ShowStreak(int guards)
    {
        filling?.Kill();
        slider.Transform.Parent!.SceneObject.Active = guards > 0;
        if (guards == 1)
        {
            ShowBar(0, litMarks: 2);
        }
        else if (guards == 2)
        {
            ShowBar(0, litMarks: 1);
            FillBar(0.5f, litMarks: 4);
        }
        else if (guards == 3 && BrakmorSys.Ins.Streak_times == 3)
        {
            ShowBar(0.5f, litMarks: 4);
            FillBar(1, litMarks: 6);
        }
        else if (guards > 0)
        {
            ShowBar(1, litMarks: 6);
        }
    }

    void ShowBar(float value, int litMarks)
    {
        slider.Value = value;
        foreach ((int index, Image mark) in tags.Index())
            mark.Material = index < litMarks ? null : grayMat;
    }

    void FillBar(float value, int litMarks) =>
        filling = Motion.Value(() => slider.Value, shown => slider.Value = shown, value, FillSeconds)
            .OnComplete(() => ShowBar(value, litMarks))
            .For(slider);
}
