namespace Brakmor;

/// <summary>A card that shows the player's level.</summary>
public class ShareUI : UIBase
{
    public Label level_text = null!;

    protected override void WhenCreated() =>
        EventBinder.Bind(this, BrakmorSys.Ins.CurrentGameLevel, level => level_text.Text = level.ToString());
}
