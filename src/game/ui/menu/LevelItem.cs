namespace Brakmor;

/// <summary>One cell of the level map, which shows the page of five levels that the current one is on.</summary>
public class LevelItem : UIBase
{
    const int PageSize = 5;
    const float OtherLevelScale = 0.7f;

    public Label lv_lab = null!;

    /// <summary>Marks the first level with prop balls.</summary>
    public SceneObject? ball_obj;

    public SceneObject? gift_obj;
    public SceneObject? finish_obj;

    /// <summary>Its place on the page, from 0.</summary>
    public int index;

    public int Level { get; private set; }

    protected override void WhenEnabled()
    {
        int current = BrakmorSys.Ins.CurrentGameLevel;
        Level = (current - 1) / PageSize * PageSize + index + 1;
        lv_lab.Text = Level.ToString();
        Transform.LocalScale = new Vector3(Level == current ? 1 : OtherLevelScale);
        gift_obj?.Active = Level % PageSize == 0;
        ball_obj?.Active = Level == Setting.GameSetting.props_ball_min_game_level;
        finish_obj?.Active = Level < current;
    }
}
