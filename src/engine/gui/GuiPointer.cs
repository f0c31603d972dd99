namespace Stage;

/// <summary>
/// The pointer as the <see cref="Gui"/> sees it, in screen pixels. A press or a turn of the wheel over a window is
/// kept from the rest of the engine; a press that began elsewhere stays with whoever took it.
/// </summary>
static class GuiPointer
{
    /// <summary>A press that strays further, in parts of the screen's height, is a drag and clicks nothing.</summary>
    const float DragThreshold = 0.01f;

    static readonly List<Rect> Windows = [];
    static readonly List<Rect> DrawnThisFrame = [];
    static Press? press;
    static Vector2 position;
    static Vector2 moved;
    static float wheel;

    static GuiPointer() => Statics.OnReset(() =>
    {
        press = null;
        DrawnThisFrame.Clear();
        EndFrame();
    });

    /// <summary>Whether a window lay there in the last frame.</summary>
    public static bool Covers(Vector2 point)
    {
        foreach (Rect window in Windows)
        {
            if (window.Contains(point))
                return true;
        }
        return false;
    }

    /// <summary>True when the event is the GUI's alone.</summary>
    public static bool Takes(in InputEvent input)
    {
        // A cancelled press clicks nothing; the rest of the engine hears of the cancel too.
        if (input.Kind == InputKind.Cancelled && press is { ReleasedAt: null })
            press = null;
        if (input.Kind > InputKind.Scrolled)
            return false;
        Follow(input.Position);
        switch (input.Kind)
        {
            case InputKind.PointerDown:
                press = Covers(position) ? new Press(position) : null;
                moved = Vector2.Zero;
                return press is not null;
            case InputKind.PointerUp when press is { ReleasedAt: null }:
                press.ReleasedAt = position;
                return true;
            case InputKind.Scrolled when Covers(position):
                wheel += input.Scroll.Y;
                return true;
            default:
                return false;
        }
    }

    public static void Cover(Rect window) => DrawnThisFrame.Add(window);

    public static void EndFrame()
    {
        Windows.Clear();
        Windows.AddRange(DrawnThisFrame);
        DrawnThisFrame.Clear();
        (moved, wheel) = (Vector2.Zero, 0);
        if (press?.ReleasedAt is not null)
            press = null;
        press?.IsNew = false;
    }

    public static bool IsHeldFrom(Rect area) => press is not null && area.Contains(press.Start);

    /// <summary>A click counts once, also when what it does puts another control in that place.</summary>
    public static bool TakeClick(Rect area)
    {
        if (press is not { Strayed: false, ReleasedAt: { } end } || !IsHeldFrom(area) || !area.Contains(end))
            return false;
        press = null;
        return true;
    }

    /// <summary>This frame's move of a press that began in an area that stands still.</summary>
    public static Vector2 DragFrom(Rect area) => IsHeldFrom(area) ? moved : Vector2.Zero;

    /// <summary>The same for a window, whose handle moves away from where the press began.</summary>
    public static Vector2 DragOf(int window, Rect handle)
    {
        if (press is { IsNew: true } && IsHeldFrom(handle))
            press.Window = window;
        return press?.Window == window ? moved : Vector2.Zero;
    }

    public static float WheelOver(Rect area) => area.Contains(position) ? wheel : 0;

    static void Follow(Vector2 to)
    {
        if (press is { ReleasedAt: null })
        {
            moved += to - position;
            press.Strayed |= Vector2.Distance(to, press.Start) > DragThreshold * Display.Height;
        }
        position = to;
    }

    sealed class Press(Vector2 start)
    {
        public readonly Vector2 Start = start;
        public bool IsNew = true;
        public bool Strayed;
        public Vector2? ReleasedAt;
        public int? Window;
    }
}
