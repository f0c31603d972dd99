/*
 * Lets listeners be attached to pointer events as a list of entries instead of through a handler
 * class. PointerEvents finds the trigger by its interfaces and calls the method for the event;
 * that method names its kind to Raise, which invokes the entries of that kind. Typing and the
 * per-frame call to the selected object have no kind here.
 */
namespace Stage;

/// <summary>
/// Each kind is raised by one method of PointerTrigger; a new one stays silent until a method there
/// raises it.
/// </summary>
public enum PointerEventKind
{
    Enter, Exit, Down, Up, Click, Scroll,
    DragPrepare, DragStart, Drag, DragEnd, Drop,
    Select, Deselect, Move, Submit, Cancel,
}

/// <summary>The calls that a <see cref="PointerTrigger"/> makes on one kind of event.</summary>
public sealed class TriggerEntry : Callbacks<PointerEvent>
{
    /// <summary>
    /// An entry that sets no kind answers clicks, not Enter, the enum's zero value.
    /// </summary>
    public PointerEventKind Kind = PointerEventKind.Click;
}

/// <summary>Binds calls to its object's pointer events. It takes every kind, so none goes further up.</summary>
public class PointerTrigger : StageBehaviour, IHandlesEnter, IHandlesExit, IHandlesDown, IHandlesUp, IHandlesClick,
    IHandlesDragPrepare, IHandlesDragStart, IHandlesDrag, IHandlesDragEnd, IHandlesDrop, IHandlesScroll, IHandlesSelect,
    IHandlesDeselect, IHandlesMove, IHandlesSubmit, IHandlesCancel
{
    /// <summary>
    /// Several entries may share a kind; they are invoked in list order.
    /// </summary>
    [ContentItems]
    public List<TriggerEntry> Entries = [];

    /// <summary>Appends an entry that calls a listener.</summary>
    public void Add(PointerEventKind kind, Action<PointerEvent> listener)
    {
        // A new entry is made even if one of this kind exists, so listeners added here run in the
        // order of their adding.
        var entry = new TriggerEntry { Kind = kind };
        entry.Add(listener);
        Entries.Add(entry);
    }

    /// <summary>
    /// An override of this or any method below must call the base, or the entries of that kind are
    /// no longer invoked.
    /// </summary>
    public virtual void WhenPointerEnters(PointerEvent pointer) => Raise(PointerEventKind.Enter, pointer);
    public virtual void WhenPointerExits(PointerEvent pointer) => Raise(PointerEventKind.Exit, pointer);
    public virtual void WhenPointerDown(PointerEvent pointer) => Raise(PointerEventKind.Down, pointer);
    public virtual void WhenPointerUp(PointerEvent pointer) => Raise(PointerEventKind.Up, pointer);
    public virtual void WhenClicked(PointerEvent pointer) => Raise(PointerEventKind.Click, pointer);
    public virtual void WhenDragPrepared(PointerEvent pointer) => Raise(PointerEventKind.DragPrepare, pointer);
    public virtual void WhenDragStarts(PointerEvent pointer) => Raise(PointerEventKind.DragStart, pointer);
    /// <summary>
    /// Having this method is enough to make the object the dragged one for presses on it or below
    /// it, unless a nearer object handles drags, even with no Drag entry.
    /// </summary>
    public virtual void WhenDragged(PointerEvent pointer) => Raise(PointerEventKind.Drag, pointer);
    public virtual void WhenDragEnds(PointerEvent pointer) => Raise(PointerEventKind.DragEnd, pointer);
    public virtual void WhenDroppedOn(PointerEvent pointer) => Raise(PointerEventKind.Drop, pointer);
    public virtual void WhenScrolled(PointerEvent pointer) => Raise(PointerEventKind.Scroll, pointer);
    public virtual void WhenSelected(PointerEvent pointer) => Raise(PointerEventKind.Select, pointer);
    public virtual void WhenDeselected(PointerEvent pointer) => Raise(PointerEventKind.Deselect, pointer);
    public virtual void WhenMoved(PointerEvent pointer) => Raise(PointerEventKind.Move, pointer);
    public virtual void WhenSubmitted(PointerEvent pointer) => Raise(PointerEventKind.Submit, pointer);
    public virtual void WhenCancelled(PointerEvent pointer) => Raise(PointerEventKind.Cancel, pointer);

    void Raise(PointerEventKind kind, PointerEvent pointer)
    {
        // Counting by index lets a listener append entries during the call, which would break a
        // foreach; a new entry of the same kind is then invoked in this same round.
        for (int i = 0; i < Entries.Count; i++)
        {
            if (Entries[i].Kind == kind)
                Entries[i].Invoke(pointer);
        }
    }
}
