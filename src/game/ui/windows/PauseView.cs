namespace Brakmor;

/// <summary>The pause window. Game time stands still while it is shown.</summary>
public class PauseView : GameUIWindow
{
    public void Play() => Close();

    public void Quit()
    {
        GameController.Ins.EndGame();
        Close();
    }

    // After the frame's updates, so that the movement controller cannot ease it back.
    protected override void AfterFrame() => Time.Scale = 0;
}
