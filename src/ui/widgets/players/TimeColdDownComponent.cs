namespace Vantor.UI;

/// <summary>Counts game time down on a label, once a second, and hides the label when it has run out.</summary>
public class TimeColdDownComponent : StageBehaviour
{
    const float RefreshSeconds = 1;

    public Label text = null!;

    /// <summary>The seconds left.</summary>
    public float time;

    public void SetTime(float time)
    {
        this.time = time;
        UpdateTime();
    }

    public void UpdateTime()
    {
        text.Text = time > 0 ? TimeUtil.ToTimeString(time) : "";
        text.SceneObject.Active = time > 0;
    }

    protected override void WhenEnabled()
    {
        CallAfter(RefreshSeconds, UpdateTime, RefreshSeconds);
        UpdateTime();
    }

    protected override void WhenDisabled() => CancelCalls();

    protected override void EachFrame() => time -= Time.Delta;
}
