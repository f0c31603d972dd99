/*
 * Gives each event a virtual On method that calls one public delegate with the listener's own
 * object and the event's data. Drag and scroll events then go on to the scroll view as well, if
 * one is set. A click also leaves its time behind, by which the next one is judged. PassEvent
 * stands apart from this: it casts a ray at the pointer's position and sends an event to the other
 * objects it hits.
 */
using Vantor.Util;

namespace Vantor.UI;

/// <summary>Turns an object's pointer, selection and drag events into delegates, and adds a double click.</summary>
public partial class UIEventListener : StageBehaviour
{
    /// <summary>
    /// Means that no first click is waiting. The exact comparison works because the field is given
    /// this very constant, not a computed value.
    /// </summary>
    const float NoClick = -1;

    /// <summary>
    /// Every delegate starts as Ignore, so the On methods call it without a null check. Subscribe
    /// with += and -=, which leave Ignore in the list; a plain = drops the other subscribers, and
    /// null makes the next event throw.
    /// </summary>
    public UIPointerEventDelegate onClick = Ignore;
    public UIPointerEventDelegate onDoubleClick = Ignore;
    public UIPointerEventDelegate onDown = Ignore;
    public UIPointerEventDelegate onEnter = Ignore;
    public UIPointerEventDelegate onExit = Ignore;
    public UIPointerEventDelegate onUp = Ignore;
    public UIBaseEventDelegate onSelect = Ignore;
    public UIBaseEventDelegate onUpdateSelect = Ignore;
    public UIBaseEventDelegate onDeSelect = Ignore;
    public UIPointerEventDelegate onDrag = Ignore;
    public UIPointerEventDelegate onInitializePotentialDrag = Ignore;
    public UIPointerEventDelegate onBeginDrag = Ignore;
    public UIPointerEventDelegate onEndDrag = Ignore;
    public UIPointerEventDelegate onDrop = Ignore;
    public UIPointerEventDelegate onScroll = Ignore;
    public UIAxisEventDelegate onMove = Ignore;

    [Authored]
    ScrollView? _scrollRect;

    [Authored]
    float _doubleClickiInterval = 0.5f;

    RectTransform? _rect;
    float _lastClickTime = NoClick;

    public delegate void UIPointerEventDelegate(SceneObject go, PointerEvent data);

    public delegate void UIBaseEventDelegate(SceneObject go, PointerEvent data);

    public delegate void UIAxisEventDelegate(SceneObject go, PointerEvent data);

    /// <summary>
    /// Only a found RectTransform is cached; on an object with another kind of transform this gives
    /// null and tries again each time.
    /// </summary>
    public RectTransform? Rect => _rect ??= Transform as RectTransform;

    /// <summary>The object's listener, added if it has none.</summary>
    public static UIEventListener Get(SceneObject go) => go.GetOrAddComponent<UIEventListener>();

    /// <summary>A listener takes its object's drags; this hands them on to the list it lies in, or to none.</summary>
    public virtual void SetScrollRect(ScrollView? scrollRect) => _scrollRect = scrollRect;

    public virtual void OnPointerClick(PointerEvent data)
    {
        // Runs for both clicks of a pair, so a double click gives onClick, onClick, onDoubleClick.
        onClick(SceneObject, data);

        // Real time, which neither starts again with a scene nor stands still in a pause.
        float now = Time.Real;
        bool isSecond = _lastClickTime != NoClick && now - _lastClickTime < _doubleClickiInterval;
        // A pair uses up both clicks. With 0.5 and clicks at 10.0, 10.3 and 10.5, the second
        // completes a pair and clears the time, so the third starts a new one. A click that comes
        // too late becomes the first of the next pair.
        _lastClickTime = isSecond ? NoClick : now;
        if (isSecond)
            onDoubleClick(SceneObject, data);
    }

    public virtual void OnPointerDown(PointerEvent data) => onDown(SceneObject, data);
    public virtual void OnPointerEnter(PointerEvent data) => onEnter(SceneObject, data);
    public virtual void OnPointerExit(PointerEvent data) => onExit(SceneObject, data);
    public virtual void OnPointerUp(PointerEvent data) => onUp(SceneObject, data);
    public virtual void OnSelect(PointerEvent data) => onSelect(SceneObject, data);
    public virtual void OnUpdateSelected(PointerEvent data) => onUpdateSelect(SceneObject, data);
    public virtual void OnDeselect(PointerEvent data) => onDeSelect(SceneObject, data);
    public virtual void OnDrop(PointerEvent data) => onDrop(SceneObject, data);
    public virtual void OnMove(PointerEvent data) => onMove(SceneObject, data);

    public virtual void OnBeginDrag(PointerEvent data)
    {
        onBeginDrag(SceneObject, data);
        // The delegate has run by now, so a handler that calls SetScrollRect still decides which
        // view gets this event. The view is read anew for each event; changed in mid-drag, the new
        // one gets no start.
        _scrollRect.OrNull()?.WhenDragStarts(data);
    }

    public virtual void OnInitializePotentialDrag(PointerEvent data)
    {
        onInitializePotentialDrag(SceneObject, data);
        _scrollRect.OrNull()?.WhenDragPrepared(data);
    }

    public virtual void OnDrag(PointerEvent data)
    {
        onDrag(SceneObject, data);
        _scrollRect.OrNull()?.WhenDragged(data);
    }

    public virtual void OnEndDrag(PointerEvent data)
    {
        onEndDrag(SceneObject, data);
        _scrollRect.OrNull()?.WhenDragEnds(data);
    }

    public virtual void OnScroll(PointerEvent data)
    {
        onScroll(SceneObject, data);
        _scrollRect.OrNull()?.WhenScrolled(data);
    }

    /// <summary>Tells the other objects under the pointer, the topmost first, or only the first of them.</summary>
    public void PassEvent<T>(PointerEvent? data, Action<T, PointerEvent> function, bool onlyOne)
        where T : class, IHandlesEvents => PassEvent<T, Transform>(data, function, onlyOne, null);

    /// <summary>
    /// The same for those that have a <typeparamref name="TComponent"/>, which the callback then gets.
    /// </summary>
    public void PassEvent<T, TComponent>(
        PointerEvent? data, Action<T, PointerEvent> function, bool onlyOne, Action<TComponent>? callback)
        where T : class, IHandlesEvents where TComponent : class
    {
        if (data is null)
            return;
        SceneObject? receiver = data.Over;
        foreach (PointerHit hit in PointerEvents.Raycast(data.Position))
        {
            // Hits that are skipped do not count for onlyOne. The overload without a component
            // asks for Transform, so there it is only the receiver that drops out.
            if (hit.Object == receiver || hit.Object.Find<TComponent>() is not { } component)
                continue;
            // Whether the object handles T is not checked, so with onlyOne the first hit that
            // qualifies ends the pass either way.
            PointerEvents.Send(hit.Object, data, function);
            callback?.Invoke(component);
            if (onlyOne)
                return;
        }
    }

    static void Ignore(SceneObject go, PointerEvent data) { }
}
