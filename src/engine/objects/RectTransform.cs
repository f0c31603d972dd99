namespace Stage;

public enum Axis { Horizontal, Vertical }

/// <summary>
/// A transform with a rectangle. Its anchors are fractions of the parent's rectangle: where they coincide the
/// size is fixed, and where they lie apart it stretches with the parent.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 anchorMin = new(0.5f);
    Vector2 anchorMax = new(0.5f);
    Vector2 pivot = new(0.5f);
    Vector2 offset;
    Vector2 extraSize = new(100);

    internal RectTransform() { }

    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    /// <summary>The point of the rectangle, as fractions of it, that lies at the transform's position.</summary>
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>The pivot's distance from its anchor point.</summary>
    public Vector2 Offset { get => offset; set => Change(ref offset, value); }

    /// <summary>The size beyond the span of the anchors: the whole size where they coincide.</summary>
    public Vector2 ExtraSize { get => extraSize; set => Change(ref extraSize, value); }

    /// <summary>The rectangle in local space.</summary>
    public Rect Rect { get; private set; } = new(-50, -50, 100, 100);

    /// <summary>The real size; setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => ExtraSize = value - AnchorSpan;
    }

    Rect ParentRect => (Parent as RectTransform)?.Rect ?? default;
    Vector2 AnchorSpan => ParentRect.Size * (anchorMax - anchorMin);
    Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * anchorMin + AnchorSpan * pivot;

    public void SetSize(Axis axis, float size) => Size = Size.WithElement((int)axis, size);

    /// <summary>Anchors it to all four edges of the parent, without a margin.</summary>
    public void FillParent()
    {
        (anchorMin, anchorMax) = (Vector2.Zero, Vector2.One);
        SetMargins(0, 0, 0, 0);
    }

    /// <summary>Places each edge that far inside its anchor.</summary>
    public void SetMargins(float left, float bottom, float right, float top)
    {
        extraSize = -new Vector2(left + right, bottom + top);
        offset = new Vector2(left, bottom) + extraSize * pivot;
        FollowParent();
    }

    /// <summary>Corner 0 to 3 in local space: bottom left, top left, top right, bottom right.</summary>
    public Vector3 LocalCorner(int corner) =>
        new(corner < 2 ? Rect.X : Rect.XMax, corner is 0 or 3 ? Rect.Y : Rect.YMax, 0);

    public Vector3 WorldCorner(int corner) => PointToWorld(LocalCorner(corner));

    internal override void FollowParent()
    {
        Place(new Vector3(AnchorPoint + offset, LocalPosition.Z));
        Vector2 size = AnchorSpan + extraSize;
        var rect = new Rect(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);
        if (rect == Rect)
            return;
        Rect = rect;
        foreach (Transform child in this)
            child.FollowParent();
    }

    internal override void CopyPlacement(Transform source)
    {
        base.CopyPlacement(source);
        if (source is not RectTransform other)
            return;
        (anchorMin, anchorMax, pivot) = (other.anchorMin, other.anchorMax, other.pivot);
        (offset, extraSize) = (other.offset, other.extraSize);
        FollowParent();
    }

    private protected override void WhenPlacedDirectly() => offset = LocalPosition.XY - AnchorPoint;

    void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        FollowParent();
    }
}
