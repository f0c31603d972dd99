namespace Stage;

/// <summary>
/// Moves its content behind a viewport by dragging, flinging and the wheel, on unscaled time. The pointer reaches it
/// through the graphics on and below its object; a <see cref="RectClip"/> on the viewport hides the rest.
/// </summary>
public class ScrollView : RectBehaviour, IHandlesDragPrepare, IHandlesDragStart, IHandlesDrag, IHandlesDragEnd,
    IHandlesScroll
{
    const float ReturnsPerSecond = 12;
    const float EdgeFriction = 25;
    const float SpeedSamplesPerSecond = 20;
    const float RubberGive = 0.5f;
    const float SlowestSpeed = 2;
    const float CloseEnough = 0.05f;

    /// <summary>A child of the viewport. When it is the smaller of the two, its pivot says where it lies.</summary>
    public RectTransform? Content;

    /// <summary>Without one, the content's parent.</summary>
    public RectTransform? Viewport;

    public bool Horizontal;
    public bool Vertical = true;

    /// <summary>Whether the content glides on after a drag.</summary>
    public bool Inertia = true;

    /// <summary>How fast a glide dies away, per second.</summary>
    public float Friction = 2.5f;

    /// <summary>Canvas units for each notch of the wheel.</summary>
    public float WheelStep = 80;

    public Scrollbar? HorizontalBar;
    public Scrollbar? VerticalBar;

    Vector2 grip;
    Vector2 lastPosition;

    /// <summary>In canvas units a second.</summary>
    [Runtime]
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Which part is in view: 0 is the content's left or bottom end, 1 its right or top end.</summary>
    [Runtime]
    public Vector2 NormalizedPosition
    {
        get
        {
            if (!Content.Exists())
                return Vector2.Zero;
            Rect range = Range;
            Vector2 gone = range.Max - Position;
            return new Vector2(range.Width > 0 ? gone.X / range.Width : 0, range.Height > 0 ? gone.Y / range.Height : 1);
        }
        set
        {
            StopMoving();
            if (Content.Exists())
                Position = Range.Max - Range.Size * value;
        }
    }

    RectTransform View => Viewport.OrNull() ?? Content!.Parent as RectTransform ?? RectTransform;

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    Vector2 Position
    {
        get => Content!.LocalPosition.XY;
        set
        {
            var moved = new Vector2(Horizontal ? value.X : Position.X, Vertical ? value.Y : Position.Y);
            if (moved != Position)
                Content!.LocalPosition = moved.WithZ(Content.LocalPosition.Z);
        }
    }

    Vector2 ContentSize => Content!.Size * Content.LocalScale.XY;

    /// <summary>The content's positions that leave no gap at an edge of the viewport.</summary>
    Rect Range
    {
        get
        {
            Vector2 spare = View.Size - ContentSize;
            Vector2 max = View.Rect.Min + (ContentSize + Vector2.Max(spare, Vector2.Zero)) * Content!.Pivot;
            return Rect.Between(max + Vector2.Min(spare, Vector2.Zero), max);
        }
    }

    public void StopMoving() => Velocity = Vector2.Zero;

    public virtual void WhenDragPrepared(PointerEvent pointer) => StopMoving();

    public virtual void WhenDragStarts(PointerEvent pointer)
    {
        IsDragging = IsLive && Content.Exists();
        if (IsDragging)
            grip = Position - View.ScreenToLocal(pointer.Position - pointer.Delta);
    }

    public virtual void WhenDragged(PointerEvent pointer)
    {
        if (!IsDragging || !Content.Exists())
            return;
        Vector2 wanted = grip + View.ScreenToLocal(pointer.Position);
        Vector2 beyond = Overshoot(wanted);
        Position = wanted - beyond;

        // The further it is pulled the less it gives, and never more than the viewport's size.
        Vector2 pull = beyond * RubberGive;
        Position += pull / (Vector2.One + Vector2.Abs(pull) / Vector2.Max(View.Size, Vector2.One));
    }

    public virtual void WhenDragEnds(PointerEvent pointer) => IsDragging = false;

    public virtual void WhenScrolled(PointerEvent pointer)
    {
        if (!Content.Exists())
            return;
        StopMoving();
        Vector2 notches = pointer.Scroll;
        Vector2 wanted = Position + new Vector2(Vertical ? notches.X : notches.X + notches.Y, -notches.Y) * WheelStep;
        Position = wanted - Overshoot(wanted);
    }

    protected internal override void AfterFrame()
    {
        if (!Content.Exists())
            return;
        float seconds = Time.CappedUnscaledDelta;
        if (!IsDragging)
            Glide(seconds);
        else if (seconds > 0)
            Velocity = Vector2.Lerp((Position - lastPosition) / seconds, Velocity, Left(SpeedSamplesPerSecond, seconds));

        Show(HorizontalBar, 0);
        Show(VerticalBar, 1);
        lastPosition = Position;
    }

    private protected override void LivenessChanged()
    {
        IsDragging = false;
        StopMoving();
        HorizontalBar?.Changed.Remove(FollowHorizontalBar);
        VerticalBar?.Changed.Remove(FollowVerticalBar);
        if (IsLive)
        {
            HorizontalBar?.Changed.Add(FollowHorizontalBar);
            VerticalBar?.Changed.Add(FollowVerticalBar);
            lastPosition = Content.Exists() ? Position : default;
        }
        base.LivenessChanged();
    }

    /// <summary>The part that is left of something that dies away at that rate.</summary>
    static float Left(float rate, float seconds) => MathF.Exp(-rate * seconds);

    void FollowHorizontalBar(float value) => NormalizedPosition = NormalizedPosition with { X = value };

    void FollowVerticalBar(float value) => NormalizedPosition = NormalizedPosition with { Y = value };

    Vector2 Overshoot(Vector2 position) => (position - Vector2.Clamp(position, Range.Min, Range.Max)) * Axes;

    void Glide(float seconds)
    {
        Vector2 velocity = Inertia && Velocity.Length() > SlowestSpeed ? Velocity * Axes : Vector2.Zero;
        Vector2 position = Position + velocity * seconds;
        Vector2 beyond = Overshoot(position);
        bool springs = beyond.Length() > CloseEnough;
        Position = position - beyond * (springs ? 1 - Left(ReturnsPerSecond, seconds) : 1);

        float inside = Left(Friction, seconds);
        float outside = springs ? Left(EdgeFriction, seconds) : 0;
        Velocity = velocity * new Vector2(beyond.X == 0 ? inside : outside, beyond.Y == 0 ? inside : outside);
    }

    void Show(Scrollbar? bar, int axis)
    {
        if (!bar.Exists())
            return;
        bar.HandleSize = ContentSize[axis] > 0 ? View.Size[axis] / ContentSize[axis] : 1;
        bar.SetSilently(NormalizedPosition[axis]);
    }
}
