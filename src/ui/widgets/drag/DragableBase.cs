/// <summary>What the drag components share: following the pointer smoothly, and finding the drop target.</summary>
public abstract class DragableBase : StageBehaviour, IHandlesDragStart, IHandlesDrag, IHandlesDragEnd
{
    public bool active = true;

    /// <summary>The part of the remaining way that it closes, per second.</summary>
    public float speed = 20;

    /// <summary>Where the pointer last was, in the world.</summary>
    public Vector3 curpos;

    public event Action? onBeginDrag;

    public event Action? onEndDrag;

    [Runtime]
    public bool IsDraging { get; set; }

    public abstract void OnBeginDrag(PointerEvent eventData);

    public abstract void OnDrag(PointerEvent? eventData);

    public abstract void OnEndDrag(PointerEvent eventData);

    void IHandlesDragStart.WhenDragStarts(PointerEvent pointer) => OnBeginDrag(pointer);

    void IHandlesDrag.WhenDragged(PointerEvent pointer) => OnDrag(pointer);

    void IHandlesDragEnd.WhenDragEnds(PointerEvent pointer) => OnEndDrag(pointer);

    /// <summary>
    /// The pointer in the world. An overlay's world is the screen; through a perspective camera a pixel is a whole
    /// ray, of which this is the point at that z.
    /// </summary>
    protected static Vector3 PointerInWorld(PointerEvent pointer, float z)
    {
        if (pointer.PressCamera is not { } camera)
            return pointer.Position.WithZ(0);
        Ray ray = camera.RayThrough(pointer.Position);
        return camera.Orthographic || ray.Direction.Z == 0
            ? camera.ScreenToWorld(pointer.Position.WithZ(0))
            : ray.At((z - ray.Origin.Z) / ray.Direction.Z);
    }

    protected void RaiseBeginDrag() => onBeginDrag?.Invoke();

    protected void RaiseEndDrag() => onEndDrag?.Invoke();

    protected void FollowPointer() =>
        Transform.Position = Vector3.Lerp(Transform.Position, curpos, Maths.Clamp01(Time.Delta * speed));

    /// <summary>Tells the topmost drop target among the hits, other than this object.</summary>
    protected void Drop(SceneObject? dropped, List<PointerHit> hits, PointerEvent pointer)
    {
        foreach (PointerHit hit in hits)
        {
            if (hit.Object != SceneObject && hit.Object.Exists() && hit.Object.Find<IDropable>() is { } target)
            {
                target.OnDrop(dropped, pointer);
                return;
            }
        }
    }
}
