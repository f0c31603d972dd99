namespace Stage;

/// <summary>
/// A floating stick: it appears wherever its invisible rectangle is pressed and is pushed by dragging from there.
/// The arrow keys and WASD push it too.
/// </summary>
public sealed class Joystick : Graphic, IHandlesDown, IHandlesUp, IHandlesDragPrepare, IHandlesDrag
{
    /// <summary>The ring that appears under the press; for the keys it appears where content put it.</summary>
    public RectTransform? Base;

    /// <summary>A child of the base, or its sibling.</summary>
    public RectTransform? Knob;

    /// <summary>How far the knob travels, in local units.</summary>
    public float Radius = 100;

    /// <summary>A push shorter than this part of the radius is a tremble, not a direction.</summary>
    public float DeadZone = 0.08f;

    Vector2? pressedAt;
    Vector2 push;
    Vector2 restingOffset;

    /// <summary>Right and up, at most 1 long.</summary>
    public Vector2 Direction => !TakesInput ? Vector2.Zero : push.Length() > DeadZone ? push : KeyDirection;

    public bool IsMoved => Direction != Vector2.Zero;

    static Vector2 KeyDirection => new Vector2(
        Held(Key.Right, Key.D) - Held(Key.Left, Key.A),
        Held(Key.Up, Key.W) - Held(Key.Down, Key.S)).Normalized;

    bool TakesInput => IsLive && !Time.Frozen && !App.IsPaused && !InputField.AnyHasFocus;

    public void WhenPointerDown(PointerEvent pointer)
    {
        if (TakesInput)
            (pressedAt, push) = (RectTransform.ScreenToLocal(pointer.Position), Vector2.Zero);
    }

    public void WhenDragPrepared(PointerEvent pointer) => pointer.DragsAtOnce = true;

    public void WhenDragged(PointerEvent pointer)
    {
        if (pressedAt is not { } center)
            return;
        Vector2 way = RectTransform.ScreenToLocal(pointer.Position) - center;
        push = way.Length() < Radius ? way / Radius : way.Normalized;
    }

    public void WhenPointerUp(PointerEvent pointer) => Release();

    protected override void Fill(VertexMesh mesh) { }

    protected override void WhenCreated()
    {
        restingOffset = Base.OrNull()?.Offset ?? Vector2.Zero;
        Show();
    }

    protected override void WhenDisabled() => Release();

    protected internal override void WhenAppPaused(bool paused) => Release();

    protected internal override void AfterFrame() => Show();

    static float Held(Key arrow, Key letter) => Input.IsHeld(arrow) || Input.IsHeld(letter) ? 1 : 0;

    void Release()
    {
        (pressedAt, push) = (null, Vector2.Zero);
        Show();
    }

    void Show()
    {
        bool shown = TakesInput && (pressedAt is not null || IsMoved);
        Base.OrNull()?.SceneObject.Active = shown;
        Knob.OrNull()?.SceneObject.Active = shown;
        if (!shown)
            return;

        Vector3 center = Transform.PointToWorld((pressedAt ?? RectTransform.Rect.Center).WithZ(0));
        if (pressedAt is null)
            Base.OrNull()?.Offset = restingOffset;
        else
            Base.OrNull()?.Position = center;
        Vector3 travel = Vector3.TransformNormal((Direction * Radius).WithZ(0), Transform.ToWorld);
        Knob.OrNull()?.Position = (Base.OrNull()?.Position ?? center) + travel;
    }
}
