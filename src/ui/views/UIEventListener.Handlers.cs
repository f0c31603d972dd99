/*
 * Implements the engine's event interfaces explicitly, each with a single forward to a public
 * virtual method such as OnPointerClick. That method calls the matching delegate, so an event runs
 * from interface to On method to subscriber, and an override changes the middle step without
 * implementing the interface again. Nothing is stored or decided here, so conditions belong in the
 * On methods.
 */
namespace Vantor.UI;

// Joins the engine's events to the methods that subclasses override.
public partial class UIEventListener : IHandlesClick, IHandlesDown, IHandlesEnter, IHandlesExit, IHandlesUp,
    IHandlesSelect, IHandlesSelectedFrame, IHandlesDeselect, IHandlesDrop, IHandlesMove,
    IHandlesDragStart, IHandlesDragPrepare, IHandlesDrag, IHandlesDragEnd, IHandlesScroll
{
    /// <summary>
    /// Reachable only through the interface; code that holds a UIEventListener calls OnPointerClick
    /// instead.
    /// </summary>
    void IHandlesClick.WhenClicked(PointerEvent pointer) => OnPointerClick(pointer);
    void IHandlesDown.WhenPointerDown(PointerEvent pointer) => OnPointerDown(pointer);
    void IHandlesEnter.WhenPointerEnters(PointerEvent pointer) => OnPointerEnter(pointer);
    void IHandlesExit.WhenPointerExits(PointerEvent pointer) => OnPointerExit(pointer);
    void IHandlesUp.WhenPointerUp(PointerEvent pointer) => OnPointerUp(pointer);
    void IHandlesSelect.WhenSelected(PointerEvent pointer) => OnSelect(pointer);
    void IHandlesSelectedFrame.EachSelectedFrame(PointerEvent pointer) => OnUpdateSelected(pointer);
    void IHandlesDeselect.WhenDeselected(PointerEvent pointer) => OnDeselect(pointer);
    void IHandlesDrop.WhenDroppedOn(PointerEvent pointer) => OnDrop(pointer);
    void IHandlesMove.WhenMoved(PointerEvent pointer) => OnMove(pointer);
    void IHandlesDragStart.WhenDragStarts(PointerEvent pointer) => OnBeginDrag(pointer);
    void IHandlesDragPrepare.WhenDragPrepared(PointerEvent pointer) => OnInitializePotentialDrag(pointer);
    void IHandlesDrag.WhenDragged(PointerEvent pointer) => OnDrag(pointer);
    void IHandlesDragEnd.WhenDragEnds(PointerEvent pointer) => OnEndDrag(pointer);
    void IHandlesScroll.WhenScrolled(PointerEvent pointer) => OnScroll(pointer);
}
