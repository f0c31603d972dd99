/// <summary>Lets a canvas element be dragged, and hands its owner to what it is dropped on.</summary>
public class DragableComponent : DragableBase
{
    /// <summary>The drag in progress, whichever element it moves.</summary>
    public static PointerEvent? currentEventData;

    /// <summary>What the drop target is given.</summary>
    public SceneObject? owner;

    /// <summary>Jumps back to where it was created when a drag ends.</summary>
    public bool resetPosOnDrop;

    Vector3 orginPos;

    static DragableComponent() => Statics.OnReset(() => currentEventData = null);

    public override void OnBeginDrag(PointerEvent eventData)
    {
        if (!active || IsDraging)
            return;
        IsDraging = true;
        RaiseBeginDrag();
        currentEventData = eventData;
    }

    public override void OnDrag(PointerEvent? eventData)
    {
        if (eventData is null)
            return;
        currentEventData = eventData;
        curpos = PointerInWorld(eventData, 0) with { Z = 0 };
    }

    public override void OnEndDrag(PointerEvent eventData)
    {
        if (!IsDraging)
            return;
        if (resetPosOnDrop)
            Transform.LocalPosition = orginPos;
        IsDraging = false;

        List<PointerHit> hits = PointerEvents.Raycast(eventData.Position);
        RaiseEndDrag();
        Drop(owner, hits, eventData);
        currentEventData = null;
    }

    protected override void WhenCreated() => orginPos = Transform.LocalPosition;

    protected override void EachFrame()
    {
        if (IsDraging && curpos != Vector3.Zero)
            FollowPointer();
    }
}
