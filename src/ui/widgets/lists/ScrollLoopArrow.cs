namespace Vantor.UI;

/// <summary>Shows an arrow at each end of a <see cref="ScrollLoop"/> while more lies beyond it.</summary>
public class ScrollLoopArrow : StageBehaviour
{
    public ScrollLoop? scrollLoop;
    public SceneObject? left;
    public SceneObject? right;

    protected override void EachFrame()
    {
        if (scrollLoop.OrNull() is not { ItemCount: > 0 } list)
            return;
        left.OrNull()?.Active = list.StartIndex > 0;
        right.OrNull()?.Active = list.EndIndex < list.LineTotal;
    }
}
