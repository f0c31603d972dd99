using static Stage.PointerEvents;

namespace Stage;

/// <summary>Follows the pointer through hovering, pressing and dragging, and tells the objects concerned.</summary>
sealed class PointerTracker
{
    /// <summary>How far a press must move to become a drag, in parts of the window's height.</summary>
    const float DragThreshold = 0.01f;

    readonly List<SceneObject> hovered = [];
    readonly List<PointerHit> hits = [];
    SceneObject? upTarget;
    SceneObject? clickTarget;
    bool hasAppeared;

    public PointerEvent Pointer { get; } = new();

    public void Take(in InputEvent input)
    {
        Pointer.Delta = hasAppeared ? input.Position - Pointer.Position : Vector2.Zero;
        Pointer.Position = input.Position;
        Pointer.Scroll = input.Scroll;
        hasAppeared = true;
        Look();

        if (input.Kind == InputKind.PointerDown)
        {
            // The release of the last press is lost when it happens in another window.
            clickTarget = null;
            Release();
            Press();
            return;
        }
        if (Pointer.Delta != Vector2.Zero)
            Drag();
        if (input.Kind == InputKind.PointerUp)
            Release();
        else if (input.Kind == InputKind.Scrolled)
            Send<IHandlesScroll>(HandlerOf<IHandlesScroll>(Pointer.Over), Pointer, static (h, e) => h.WhenScrolled(e));
    }

    /// <summary>Finds what is under the pointer now, which changes under a still pointer too.</summary>
    public void Look()
    {
        if (!hasAppeared)
            return;
        hits.Clear();
        if (!GuiPointer.Covers(Pointer.Position))
            Guard.Run(static self => Raycast(self.Pointer.Position, self.hits), this);
        SceneObject? over = Pointer.Over = hits.Count > 0 ? hits[0].Object : null;

        for (int i = hovered.Count - 1; i >= 0; i--)
        {
            SceneObject left = hovered[i];
            if (over?.Transform.IsWithin(left.Transform) == true)
                continue;
            hovered.RemoveAt(i);
            Send<IHandlesExit>(left, Pointer, static (h, e) => h.WhenPointerExits(e));
        }
        Enter(over);
    }

    void Enter(SceneObject? entered)
    {
        if (entered is null || hovered.Contains(entered))
            return;
        Enter(entered.Transform.Parent?.SceneObject);
        hovered.Add(entered);
        Send<IHandlesEnter>(entered, Pointer, static (h, e) => h.WhenPointerEnters(e));
    }

    void Press()
    {
        SceneObject? pressed = Pointer.Over;
        Pointer.PressPosition = Pointer.Position;
        Pointer.PressCamera = hits.Count > 0 ? hits[0].Camera : null;
        Pointer.DragsAtOnce = false;
        Pointer.Dragged = HandlerOf<IHandlesDrag>(pressed);
        upTarget = HandlerOf<IHandlesUp>(pressed);
        clickTarget = HandlerOf<IHandlesClick>(pressed);

        Selected = HandlerOf<IHandlesSelect>(pressed);
        Send<IHandlesDown>(HandlerOf<IHandlesDown>(pressed), Pointer, static (h, e) => h.WhenPointerDown(e));
        Send<IHandlesDragPrepare>(Pointer.Dragged, Pointer, static (h, e) => h.WhenDragPrepared(e));
    }

    void Drag()
    {
        if (Pointer.Dragged is not { } dragged)
            return;
        if (!Pointer.IsDragging)
        {
            float distance = Vector2.Distance(Pointer.Position, Pointer.PressPosition);
            if (!Pointer.DragsAtOnce && distance < DragThreshold * Display.Height)
                return;

            // Dragging a list by one of its buttons lets go of the button.
            Pointer.IsDragging = true;
            if (clickTarget != dragged)
                clickTarget = null;
            if (upTarget != dragged)
                SendUp();
            Send<IHandlesDragStart>(dragged, Pointer, static (h, e) => h.WhenDragStarts(e));
        }
        Send<IHandlesDrag>(dragged, Pointer, static (h, e) => h.WhenDragged(e));
    }

    /// <summary>Lets go of the press as a release far from everything would: it clicks and drops nothing.</summary>
    public void Cancel() => Release(cancelled: true);

    void Release(bool cancelled = false)
    {
        SendUp();
        if (!cancelled && clickTarget == HandlerOf<IHandlesClick>(Pointer.Over))
            Send<IHandlesClick>(clickTarget, Pointer, static (h, e) => h.WhenClicked(e));
        if (Pointer.IsDragging)
        {
            if (!cancelled)
                Send<IHandlesDrop>(HandlerOf<IHandlesDrop>(DropTarget()), Pointer, static (h, e) => h.WhenDroppedOn(e));
            Send<IHandlesDragEnd>(Pointer.Dragged, Pointer, static (h, e) => h.WhenDragEnds(e));
        }
        clickTarget = Pointer.Dragged = null;
        Pointer.IsDragging = false;
    }

    // What is dragged usually lies under the pointer itself, and must not hide what it is dropped on.
    SceneObject? DropTarget()
    {
        foreach (PointerHit hit in hits)
        {
            if (Pointer.Dragged is null || !hit.Object.Transform.IsWithin(Pointer.Dragged.Transform))
                return hit.Object;
        }
        return null;
    }

    void SendUp()
    {
        Send<IHandlesUp>(upTarget, Pointer, static (h, e) => h.WhenPointerUp(e));
        upTarget = null;
    }
}
