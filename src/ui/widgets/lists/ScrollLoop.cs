namespace Vantor.UI;

/// <summary>
/// Shows a list of any length in a scroll view with only the item objects that fit, plus a line. Those that scroll
/// out at one edge come in again at the other. The content and its parent need their pivots where the list starts.
/// </summary>
public class ScrollLoop : StageBehaviour
{
    public ScrollView scrollRect = null!;

    /// <summary>The content that scrolls; the item objects are its children.</summary>
    public RectTransform gridRect = null!;

    public Vector2 spacing;
    public Axis axis;

    /// <summary>Items in a line, across the direction of scrolling.</summary>
    public int lineCount = 1;

    SceneObject prefab = null!;
    int itemCount;
    int lineSize;
    Vector2 itemSize;
    float scrollRectSize;
    bool isVertical;
    int oneLineCacheCount;
    int totleCacheCount;
    Action<int, SceneObject>? action;

    public int ItemCount => itemCount;

    /// <summary>The first line in view.</summary>
    public int StartIndex => LineStep > 0
        ? Math.Clamp((int)MathF.Floor(-Along(gridRect.LocalPosition) / LineStep), 0, lineSize)
        : 0;

    public int EndIndex => GetMaxIndex(StartIndex);

    internal int LineTotal => lineSize;

    float LineStep => isVertical ? itemSize.Y : itemSize.X;

    /// <summary>Builds the list; <paramref name="updateAction"/> fills an item object for an index.</summary>
    public void InitChilds(int count, SceneObject? prefab, Action<int, SceneObject>? updateAction)
    {
        if (!prefab.Exists() || (count <= 0 && itemCount == 0))
            return;
        (this.prefab, itemCount, action) = (prefab, Math.Max(0, count), updateAction);
        isVertical = axis == Axis.Vertical;
        scrollRectSize = scrollRect.RectTransform.Size[(int)axis];
        lineCount = Math.Max(1, lineCount);
        lineSize = LinesFor(itemCount);
        itemSize = prefab.AsRect().ExtraSize + spacing;

        float length = MathF.Max(0, LineStep * lineSize - spacing[(int)axis]);
        gridRect.Size = (itemSize * lineCount).WithElement((int)axis, length);
        oneLineCacheCount = LineStep > 0 ? (int)MathF.Ceiling(scrollRectSize / LineStep) + 1 : 0;
        totleCacheCount = Math.Min(lineCount * oneLineCacheCount, itemCount);
        UpdateChilds();
    }

    /// <summary>Scrolls the item's line to the middle of the view.</summary>
    public void SetIndex(int index)
    {
        // The line that holds the item: in a grid, every item of a line scrolls to that same line.
        float centred = LineStep * (index / lineCount + 0.5f) - scrollRectSize / 2;
        float furthest = MathF.Max(0, LineStep * lineSize - scrollRectSize);
        gridRect.LocalPosition = isVertical
            ? new Vector3(gridRect.LocalPosition.X, Math.Clamp(centred, 0, furthest), 0)
            : new Vector3(-centred, gridRect.LocalPosition.Y, 0);
        UpdateChilds();
    }

    /// <summary>Places and fills every item object for where the list is scrolled to.</summary>
    public void UpdateChilds()
    {
        int start = Math.Min(StartIndex * lineCount, itemCount - totleCacheCount);
        for (int k = 0; k < Math.Max(totleCacheCount, gridRect.ChildCount); k++)
        {
            SceneObject item = k < gridRect.ChildCount ? gridRect[k].SceneObject : prefab.Copy(gridRect);
            item.Active = k < totleCacheCount;
            if (item.Active)
                SetItemPos(item, start + k);
        }
    }

    /// <summary>Whether that line is among those kept.</summary>
    public bool IsInner(int index) => index >= StartIndex && index <= EndIndex;

    protected override void EachFrame()
    {
        // At most a line at each end.
        for (int moved = 0; moved < lineCount && totleCacheCount > 0; moved++)
        {
            if (!(UpdateStartPos() | UpdateEndPos()))
                break;
        }
    }

    int GetMaxIndex(int minIndex) => minIndex + oneLineCacheCount - 1;

    int LinesFor(int items) => items / lineCount + (items % lineCount > 0 ? 1 : 0);

    float Along(Vector3 position) => isVertical ? -position.Y : position.X;

    float Across(Vector3 position) => isVertical ? position.X / itemSize.X : -position.Y / itemSize.Y;

    /// <summary>The line that an item object lies in.</summary>
    int GetChildIndex(Transform child) => (int)(Along(child.LocalPosition) / LineStep);

    int ItemShownBy(Transform child) =>
        GetChildIndex(child) * lineCount + (lineCount > 1 ? (int)MathF.Round(Across(child.LocalPosition)) : 0);

    void SetItemPos(SceneObject gob, int i)
    {
        (int line, int place) = Math.DivRem(i, lineCount);
        Vector2 cell = isVertical ? new Vector2(place, -line - 0.5f) : new Vector2(line + 0.5f, -place);
        gob.Transform.LocalPosition = (cell * itemSize).WithZ(0);
        gob.Name = "item" + i;
        action?.Invoke(i, gob);
    }

    bool UpdateStartPos()
    {
        Transform first = gridRect[0];
        return GetChildIndex(first) < StartIndex && MoveToEnd(first, ItemShownBy(first) + totleCacheCount);
    }

    bool UpdateEndPos()
    {
        Transform last = gridRect[totleCacheCount - 1];
        int index = ItemShownBy(last) - totleCacheCount;
        return index >= StartIndex * lineCount && MoveToBegin(last, index);
    }

    // Objects left over from a longer list wait behind the kept ones.
    bool MoveToEnd(Transform child, int index) => Move(child, index, totleCacheCount - 1);

    bool MoveToBegin(Transform child, int index) => Move(child, index, 0);

    bool Move(Transform child, int index, int siblingIndex)
    {
        if (index < 0 || index >= itemCount)
            return false;
        SetItemPos(child.SceneObject, index);
        child.SiblingIndex = siblingIndex;
        return true;
    }
}
