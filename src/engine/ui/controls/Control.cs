namespace Stage;

/// <summary>The tints that a control gives its target graphic.</summary>
public record struct ControlColors()
{
    public Color Normal { get; set; } = Color.White;
    public Color Highlighted { get; set; } = new(1.06f, 1.06f, 1.06f);
    public Color Pressed { get; set; } = new(0.85f, 0.85f, 0.85f);
    public Color Disabled { get; set; } = new(0.62f, 0.62f, 0.62f);
}

/// <summary>Something the user operates. It answers hovering and pressing with a tint and a springy squeeze.</summary>
public abstract class Control : RectBehaviour, IHandlesEnter, IHandlesExit, IHandlesDown, IHandlesUp, IHandlesSelect
{
    const float TintsPerSecond = 20;
    const float SpringDamping = 14;
    const float SpringFrequency = 30;
    const float AtRest = 0.001f;

    Graphic? tinted;
    float squeezeSwing;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that is tinted; without one, the graphic on the control's own object.</summary>
    public Graphic? Target { get; set; }

    public ControlColors Colors { get; set; } = new();

    /// <summary>How large it looks while it is held down; 1 turns the squeeze off.</summary>
    public float PressScale { get; set; } = 1;

    /// <summary>Live and interactable, and in no canvas group that forbids its use.</summary>
    public bool IsUsable => IsLive && Interactable && CanvasGroup.AllowUseOf(Transform);

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    /// <summary>The scale it is drawn at. Its transform, and so its tweens and hit area, are left alone.</summary>
    public float Squeeze { get; private set; } = 1;

    /// <summary>A button looks released while the pointer is off it, since letting go there does nothing.</summary>
    private protected virtual bool LooksPressed => IsPressed && IsHovered;

    Color StateTint => !IsUsable ? Colors.Disabled
        : LooksPressed ? Colors.Pressed
        : IsHovered ? Colors.Highlighted
        : Colors.Normal;

    public virtual void WhenPointerEnters(PointerEvent pointer) => IsHovered = true;

    public virtual void WhenPointerExits(PointerEvent pointer) => IsHovered = false;

    public virtual void WhenPointerDown(PointerEvent pointer)
    {
        IsHovered = true;
        IsPressed = IsUsable;

        // A head start, so that a tap shorter than a frame still shows.
        if (IsPressed)
            Squeeze = (1 + PressScale) / 2;
    }

    public virtual void WhenPointerUp(PointerEvent pointer) => IsPressed = false;

    public virtual void WhenSelected(PointerEvent pointer) { }

    protected internal override void AfterFrame()
    {
        Graphic? target = Target.OrNull() ?? Find<Graphic>();
        float blend = target == tinted ? 1 - MathF.Exp(-TintsPerSecond * Time.UnscaledDelta) : 1;
        if (target != tinted)
            tinted?.Tint = Color.White;
        tinted = target;
        target?.Tint = Color.Lerp(target.Tint, StateTint, blend);
        SpringTowards(LooksPressed ? PressScale : 1);
    }

    private protected override void LivenessChanged()
    {
        tinted?.Tint = Color.White;
        (tinted, IsHovered, IsPressed, Squeeze, squeezeSwing) = (null, false, false, 1, 0);
        base.LivenessChanged();
    }

    // A damped spring in closed form (a shrinking turn of gap and swing), which is stable at any frame length.
    void SpringTowards(float goal)
    {
        var state = new Vector2(Squeeze - goal, squeezeSwing);
        state = state.Length() < AtRest
            ? Vector2.Zero
            : Vector2.Transform(state, Matrix3x2.CreateRotation(SpringFrequency * Time.UnscaledDelta))
                * MathF.Exp(-SpringDamping * Time.UnscaledDelta);
        (Squeeze, squeezeSwing) = (goal + state.X, state.Y);
    }
}
