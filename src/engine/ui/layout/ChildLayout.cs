namespace Stage;

/// <summary>A layout that places its object's active children as one block, from the top left onwards.</summary>
public abstract class ChildLayout : Layout
{
    /// <summary>Left, bottom, right and top.</summary>
    public Vector4 Padding;

    /// <summary>Where the block lies when there is room to spare.</summary>
    public TextAlign Align = TextAlign.Center;

    /// <summary>Takes the height that its children need.</summary>
    public bool FitsHeight;

    /// <summary>The alignment in fractions, rightwards and downwards.</summary>
    private protected Vector2 Alignment => new((int)Align % 3 / 2f, (int)Align / 3 / 2f);

    private protected Vector2 Room => RectTransform.Size - BothPaddings;

    Vector2 BothPaddings => new(Padding.X + Padding.Z, Padding.Y + Padding.W);

    public sealed override void Arrange()
    {
        using var items = Scratch<RectTransform>.Rent();
        foreach (Transform child in Transform)
        {
            if (child is RectTransform { SceneObject.Active: true } item && item.Find<OutsideLayout>() is null)
                items.List.Add(item);
        }
        Arrange(items.List);
    }

    private protected abstract void Arrange(List<RectTransform> items);

    /// <summary>Fits the rectangle around a block of that size where it should, and gives the block's corner.</summary>
    private protected Vector2 MakeRoom(Vector2 block)
    {
        if (FitsHeight)
            RectTransform.SetSize(Axis.Vertical, block.Y + BothPaddings.Y);
        return new Vector2(Padding.X, Padding.W) + (Room - block) * Alignment;
    }

    /// <summary>Puts an item's top left corner that far right of and below the layout's own.</summary>
    private protected static void Place(RectTransform item, Vector2 corner, Vector2 size)
    {
        item.AnchorMin = item.AnchorMax = Vector2.UnitY;
        item.Size = size;
        item.Offset = new Vector2(corner.X, -corner.Y - size.Y) + size * item.Pivot;
    }
}

/// <summary>Keeps its object out of its parent's layout, as for a background or a badge.</summary>
public sealed class OutsideLayout : Component;
