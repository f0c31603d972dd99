namespace Vantor.UI;

/// <summary>A scroll view that comes to rest on a whole cell, counted from its content's top left.</summary>
public class SnappingScroller : ScrollView
{
    const float SnapsPerSecond = 12;
    const float CloseEnough = 0.1f;

    public bool Snapping = true;
    public Vector2 CellSize = new(100);

    /// <summary>A glide gives way to the snap once it is slower than this, in canvas units a second.</summary>
    public float SnapSpeed = 200;

    protected override void AfterFrame()
    {
        if (Snapping && !IsDragging && Content.Exists() && Velocity.Length() < SnapSpeed)
            Snap(Content);
        base.AfterFrame();
    }

    void Snap(RectTransform content)
    {
        RectTransform view = Viewport.OrNull() ?? content.Parent as RectTransform ?? RectTransform;
        Vector2 range = Vector2.Max(content.Size * content.LocalScale.XY - view.Size, Vector2.Zero);
        Vector2 at = NormalizedPosition;
        NormalizedPosition = new Vector2(Closer(at.X, range.X, CellSize.X), 1 - Closer(1 - at.Y, range.Y, CellSize.Y));
    }

    /// <summary>A step towards the nearest cell, or the far end, in parts of the range.</summary>
    static float Closer(float part, float range, float cell)
    {
        if (range <= 0 || cell <= 0)
            return part;
        float gone = part * range;
        float rest = Math.Clamp(MathF.Round(gone / cell) * cell, 0, range);
        if (range - gone < MathF.Abs(rest - gone))
            rest = range;
        float left = (gone - rest) * MathF.Exp(-SnapsPerSecond * Time.UnscaledDelta);
        return (MathF.Abs(left) < CloseEnough ? rest : rest + left) / range;
    }
}

/// <summary>Keeps the scroller on its object from snapping while it is dragged.</summary>
public class SnapController : StageBehaviour, IHandlesDragStart, IHandlesDragEnd, IHandlesDown, IHandlesUp
{
    public SnappingScroller? Scroller;

    public virtual void WhenDragStarts(PointerEvent pointer) => Scroller?.Snapping = false;

    public virtual void WhenDragEnds(PointerEvent pointer) => Scroller?.Snapping = true;

    public virtual void WhenPointerDown(PointerEvent pointer) { }

    public virtual void WhenPointerUp(PointerEvent pointer) { }

    protected override void WhenCreated() => Scroller = Find<SnappingScroller>();
}
