namespace Stage;

/// <summary>The keys that the engine hears of; characters arrive as text.</summary>
public enum Key { Left, Right, Up, Down, W, A, S, D, Enter, Escape, Backspace, Delete, Home, End, Tab }

/// <summary>
/// <see cref="Cancelled"/> ends the press and the held keys without a click: the host posts it when the window loses
/// the focus or is hidden, from where their releases may never come back.
/// </summary>
public enum InputKind { PointerMoved, PointerDown, PointerUp, Scrolled, KeyDown, KeyUp, Typed, Cancelled }

/// <summary>
/// Something the user did. The position is the pointer's, in screen pixels; the scroll is in wheel notches, positive
/// away from the user. A held key repeats its <see cref="InputKind.KeyDown"/>.
/// </summary>
public readonly record struct InputEvent(
    InputKind Kind, Vector2 Position = default, Vector2 Scroll = default, Key Key = default, char Character = default);

/// <summary>
/// The pointer and the keys. The host posts events as they happen, so a tap between two frames is not lost.
/// </summary>
public static class Input
{
    static readonly Queue<InputEvent> Posted = [];
    static readonly List<InputEvent> ThisFrame = [];
    static readonly HashSet<Key> HeldKeys = [];
    static readonly HashSet<Key> PressedKeys = [];

    static Input() => Statics.OnReset(() =>
    {
        Posted.Clear();
        ThisFrame.Clear();
        HeldKeys.Clear();
        PressedKeys.Clear();
        Pointer = default;
        PointerHeld = PointerPressed = false;
    });

    /// <summary>What arrived since the last frame, in order.</summary>
    public static ReadOnlySpan<InputEvent> Events => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(ThisFrame);

    public static Vector2 Pointer { get; private set; }
    public static bool PointerHeld { get; private set; }

    /// <summary>The button went down in this frame.</summary>
    public static bool PointerPressed { get; private set; }

    public static bool IsHeld(Key key) => HeldKeys.Contains(key);

    /// <summary>The key went down in this frame; the repeats of a held key do not count.</summary>
    public static bool IsPressed(Key key) => PressedKeys.Contains(key);

    public static void Post(InputEvent input) => Posted.Enqueue(input);

    internal static void BeginFrame()
    {
        ThisFrame.Clear();
        PressedKeys.Clear();
        PointerPressed = false;
        while (Posted.TryDequeue(out InputEvent input))
        {
            if (GuiPointer.Takes(input))
                continue;
            ThisFrame.Add(input);
            Track(input);
        }
    }

    static void Track(InputEvent input)
    {
        if (input.Kind <= InputKind.Scrolled)
            Pointer = input.Position;
        switch (input.Kind)
        {
            case InputKind.PointerDown:
                PointerHeld = PointerPressed = true;
                break;
            case InputKind.PointerUp:
                PointerHeld = false;
                break;
            case InputKind.KeyDown:
                if (HeldKeys.Add(input.Key))
                    PressedKeys.Add(input.Key);
                break;
            case InputKind.KeyUp:
                HeldKeys.Remove(input.Key);
                break;
            case InputKind.Cancelled:
                PointerHeld = false;
                HeldKeys.Clear();
                break;
        }
    }
}
