using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Brakmor.Desktop;

/// <summary>
/// SDL keeps the left button down when its release happened while the window was away, and then drops the next press
/// of it as one that it has already had. Until SDL hears a release again, this hands on the press that SDL drops; and
/// until SDL hears the pointer move again, it tells where the system shows the pointer, as SDL no longer knows.
/// </summary>
sealed unsafe class StaleButtonWatch
{
    const uint LeftButtonDown = 0x0201;
    const uint LeftButtonDoubleClick = 0x0203;

    // Static, as the hook of the window's messages is a plain function of the process.
    static StaleButtonWatch? watching;

    readonly Window window;
    Phase phase;

    /// <summary>SDL's place of the pointer is where it was when the window went away with the button held.</summary>
    bool placeIsOld;

    public StaleButtonWatch(Window window)
    {
        this.window = window;
        watching = this;
        // Windows' own state of the button never sees that release either, so only its messages show the next press.
        if (OperatingSystem.IsWindows())
            SDL_SetWindowsMessageHook(&CatchDroppedPress, 0);
    }

    enum Phase
    {
        /// <summary>SDL's button is the game's.</summary>
        None,

        /// <summary>SDL holds a press that the game has let go of, and the button may still be down.</summary>
        Held,

        /// <summary>
        /// The button has been up since, so that SDL's next release ends a press that it dropped; but the window was
        /// not in front at the end of the last poll, and a release that comes with its return may be SDL's own.
        /// </summary>
        Released,

        /// <summary>The same, with the window in front since the last poll.</summary>
        Ready,

        /// <summary>That press has been handed on.</summary>
        Handed,
    }

    static bool SdlHoldsLeft => (SDL_GetMouseState(null, null) & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0;

    /// <summary>The window has lost the focus or been hidden, and the game has let go of every press.</summary>
    public void Cancelled()
    {
        phase = SdlHoldsLeft ? Phase.Held : Phase.None;
        placeIsOld |= phase == Phase.Held;
    }

    /// <summary>SDL has told of a move, so that its place of the pointer is right again.</summary>
    public void Moved() => placeIsOld = false;

    /// <summary>After each poll of the events: a press that SDL drops is posted once the system shows it.</summary>
    public void Follow()
    {
        bool inFront = window.IsInFront;
        if (!SdlHoldsLeft && phase != Phase.None)
            phase = Phase.None;
        if (phase is Phase.None or Phase.Handed)
            return;
        float x, y;
        bool down = (SDL_GetGlobalMouseState(&x, &y) & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0;
        if (!down && phase == Phase.Held)
            phase = Phase.Released;
        else if (down && phase == Phase.Ready && inFront && window.PixelsAtScreen(x, y) is { } at)
        {
            Input.Post(new InputEvent(InputKind.PointerDown, at));
            phase = Phase.Handed;
            return;
        }
        if (phase is Phase.Released or Phase.Ready)
            phase = inFront ? Phase.Ready : Phase.Released;
    }

    /// <summary>
    /// SDL has told of the left button; gives whether this release ends a press that it dropped, and that nobody has
    /// been told of, as when a tap is quicker than two polls.
    /// </summary>
    public bool ReleaseLacksItsPress(bool down)
    {
        bool lacks = !down && phase == Phase.Ready;
        phase = Phase.None;
        return lacks;
    }

    /// <summary>Where the system shows the pointer in the window, while SDL's own place of it is old.</summary>
    public Vector2? PlaceIfOld()
    {
        if (!placeIsOld)
            return null;
        float x, y;
        SDL_GetGlobalMouseState(&x, &y);
        return window.PixelsAtScreen(x, y);
    }

    /// <summary>
    /// Sees each of the window's messages before SDL does. A press that SDL is about to drop is put in its queue as
    /// its own, in its turn among the events.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static SDLBool CatchDroppedPress(nint context, MSG* message)
    {
        if (message->message is LeftButtonDown or LeftButtonDoubleClick && watching is { } watch
            && message->hwnd == watch.window.SystemHandle && watch.phase is not (Phase.None or Phase.Handed)
            && SdlHoldsLeft)
        {
            // The message tells the place in the window's pixels, from the top left.
            short x = (short)(message->lParam & 0xffff);
            short y = (short)((message->lParam >> 16) & 0xffff);
            float density = watch.window.Density;
            SDL_Event press = default;
            press.button.type = SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN;
            press.button.windowID = watch.window.Id;
            press.button.button = (byte)SDLButton.SDL_BUTTON_LEFT;
            press.button.down = true;
            press.button.clicks = 1;
            press.button.x = x / density;
            press.button.y = y / density;
            watch.phase = Phase.Handed;
            SDL_PushEvent(&press);
        }
        return true;
    }
}
