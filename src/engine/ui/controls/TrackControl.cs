namespace Stage;

public enum SlideDirection { Right, Left, Up, Down }

/// <summary>A control whose value is dragged along a line.</summary>
public abstract class TrackControl : Control, IHandlesDragPrepare, IHandlesDrag
{
    /// <summary>Told of every change of the value, by the user or by code.</summary>
    public Callbacks<float> Changed = new();

    /// <summary>The way in which the value grows.</summary>
    public SlideDirection Direction;

    /// <summary>Moved by its anchors across its parent, which is the track.</summary>
    public RectTransform? Handle;

    bool isSilent;

    private protected override bool LooksPressed => IsPressed;

    int Along => Direction is SlideDirection.Up or SlideDirection.Down ? 1 : 0;

    bool IsReversed => Direction is SlideDirection.Left or SlideDirection.Down;

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetSilently(float value)
    {
        isSilent = true;
        Assign(value);
        isSilent = false;
    }

    public override void WhenPointerDown(PointerEvent pointer)
    {
        base.WhenPointerDown(pointer);
        WhenDragged(pointer);
    }

    public virtual void WhenDragPrepared(PointerEvent pointer) => pointer.DragsAtOnce = true;

    public virtual void WhenDragged(PointerEvent pointer)
    {
        if (IsUsable)
            SlideTo(PlaceOf(pointer));
    }

    protected override void WhenEnabled() => ShowValue();

    protected internal override void AfterFrame()
    {
        base.AfterFrame();
        ShowValue();
    }

    private protected abstract void Assign(float value);

    /// <summary>The pointer is at that fraction of the track, which may lie beyond 0..1.</summary>
    private protected abstract void SlideTo(float place);

    private protected abstract void ShowValue();

    private protected void Announce(float value)
    {
        if (SceneObject.IsTemplate)
            return;
        ShowValue();
        if (!isSilent)
            Changed.Invoke(value);
    }

    private protected float PlaceOf(PointerEvent pointer)
    {
        RectTransform track = Handle.OrNull()?.Parent as RectTransform ?? RectTransform;
        float distance = (track.ScreenToLocal(pointer.Position) - track.Rect.Min)[Along];
        float place = track.Size[Along] > 0 ? distance / track.Size[Along] : 0;
        return IsReversed ? 1 - place : place;
    }

    /// <summary>Anchors a part between two fractions of its parent, counted in the direction of the value.</summary>
    private protected void Span(RectTransform? part, float from, float to)
    {
        if (!part.Exists())
            return;
        part.AnchorMin = part.AnchorMin.WithElement(Along, IsReversed ? 1 - to : from);
        part.AnchorMax = part.AnchorMax.WithElement(Along, IsReversed ? 1 - from : to);
    }
}
