namespace Vantor.UI;

/// <summary>Shows an arrow at each end of a <see cref="ScrollLoop"/> while more lies beyond it.</summary>
public class ScrollLoopArrow : StageBehaviour
{
    public ScrollLoop? scrollLoop;
    public SceneObject? left;
    public SceneObject? right;

    // What the arrows were last set for.
    int start_index = -1;
    int end_index = -1;
    int lineTotal;

    protected override void EachFrame()
    {
        if (scrollLoop.OrNull() is not { ItemCount: > 0 } list)
            return;
        if (list.StartIndex != start_index)
        {
            start_index = list.StartIndex;
            left.OrNull()?.Active = start_index > 0;
        }
        if (list.EndIndex != end_index || list.LineTotal != lineTotal)
        {
            (end_index, lineTotal) = (list.EndIndex, list.LineTotal);
            right.OrNull()?.Active = end_index < lineTotal;
        }
    }
}
