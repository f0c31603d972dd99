/*
 * Drag events only record state and a target point in curpos; EachFrame moves the sprite towards
 * it while IsDraging is set. A sorting group lifts the sprite for the length of the drag and is
 * destroyed at its end, before the subscribers and then the drop target are told.
 */
using Vantor.Util;

/// <summary>
/// Lets a sprite in the world be dragged, above everything else, and dropped. Its camera needs a
/// <see cref="CameraRaycaster"/>.
/// </summary>
public class SpriteRenderDragable : DragableBase
{
    const string DragLayer = "drag";
    const int DragOrder = 100;

    /// <summary>Where the drag began, in the world.</summary>
    public Vector3 startPos;

    SortingGroup? sg;

    public override void OnBeginDrag(PointerEvent eventData)
    {
        // A second start during a drag would overwrite startPos.
        if (!active || IsDraging)
            return;
        startPos = Transform.Position;
        IsDraging = true;
        sg = SceneObject.GetOrAddComponent<SortingGroup>();
        (sg.SortingLayer, sg.SortingOrder) = (SortingLayer.Named(DragLayer), DragOrder);
        RaiseBeginDrag();
    }

    public override void OnDrag(PointerEvent? eventData)
    {
        if (active && eventData is not null)
            curpos = GetWorldPos(eventData);
    }

    public override void OnEndDrag(PointerEvent eventData)
    {
        if (!active || !IsDraging)
            return;
        curpos = GetWorldPos(eventData);
        IsDraging = false;
        sg?.DestroyNow();
        RaiseEndDrag();
        Drop(SceneObject, PointerEvents.Raycast(eventData.Position), eventData);
    }

    public Vector3 GetWorldPos(PointerEvent eventData) => PointerInWorld(eventData, Transform.Position.Z);

    protected override void EachFrame()
    {
        if (!active || !IsDraging || curpos == Vector3.Zero)
            return;
        // Holds the depth at which the drag began, since an orthographic camera's point carries a
        // z of its own.
        curpos.Z = startPos.Z;
        // At speed 20 a frame of 0.02 seconds closes 0.4 of the remaining way.
        FollowPointer();
    }
}
