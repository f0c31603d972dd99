namespace Stage;

/// <summary>
/// The base of the interfaces through which components hear of the pointer. An event goes to every live component
/// with the interface on the nearest object, from the one that was hit upwards, that has any.
/// </summary>
public interface IHandlesEvents;

/// <summary>Unlike the other events, entering and leaving are told to every object above the one that is hit.</summary>
public interface IHandlesEnter : IHandlesEvents
{
    void WhenPointerEnters(PointerEvent pointer);
}

public interface IHandlesExit : IHandlesEvents
{
    void WhenPointerExits(PointerEvent pointer);
}

public interface IHandlesDown : IHandlesEvents
{
    void WhenPointerDown(PointerEvent pointer);
}

/// <summary>The press ended, wherever the pointer is now, or turned into the drag of another object.</summary>
public interface IHandlesUp : IHandlesEvents
{
    void WhenPointerUp(PointerEvent pointer);
}

public interface IHandlesClick : IHandlesEvents
{
    void WhenClicked(PointerEvent pointer);
}

/// <summary>This picks the object that is dragged; the other drag events go to that same object.</summary>
public interface IHandlesDrag : IHandlesEvents
{
    void WhenDragged(PointerEvent pointer);
}

/// <summary>A press has begun that may become a drag.</summary>
public interface IHandlesDragPrepare : IHandlesEvents
{
    void WhenDragPrepared(PointerEvent pointer);
}

public interface IHandlesDragStart : IHandlesEvents
{
    void WhenDragStarts(PointerEvent pointer);
}

public interface IHandlesDragEnd : IHandlesEvents
{
    void WhenDragEnds(PointerEvent pointer);
}

/// <summary>A drag ended over this object.</summary>
public interface IHandlesDrop : IHandlesEvents
{
    void WhenDroppedOn(PointerEvent pointer);
}

public interface IHandlesScroll : IHandlesEvents
{
    void WhenScrolled(PointerEvent pointer);
}

/// <summary>A press selects the nearest object with this; the events below go to the selected object only.</summary>
public interface IHandlesSelect : IHandlesEvents
{
    void WhenSelected(PointerEvent pointer);
}

public interface IHandlesDeselect : IHandlesEvents
{
    void WhenDeselected(PointerEvent pointer);
}

public interface IHandlesSelectedFrame : IHandlesEvents
{
    void EachSelectedFrame(PointerEvent pointer);
}

/// <summary>An arrow key was pressed.</summary>
public interface IHandlesMove : IHandlesEvents
{
    void WhenMoved(PointerEvent pointer);
}

/// <summary>Enter was pressed.</summary>
public interface IHandlesSubmit : IHandlesEvents
{
    void WhenSubmitted(PointerEvent pointer);
}

/// <summary>Escape was pressed.</summary>
public interface IHandlesCancel : IHandlesEvents
{
    void WhenCancelled(PointerEvent pointer);
}

/// <summary>A key was pressed or a character typed.</summary>
public interface IHandlesTyping : IHandlesEvents
{
    void WhenTyped(InputEvent input);
}

/// <summary>Can let the pointer pass through the graphics on and below its object.</summary>
public interface IPointerFilter
{
    /// <summary>False passes the pointer on to whatever lies behind.</summary>
    bool CatchesPointerAt(Vector2 screenPoint, Camera? camera);
}
