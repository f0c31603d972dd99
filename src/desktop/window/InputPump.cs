using System.Runtime.InteropServices;
using System.Text;
using SDL;
using static SDL.SDL3;

namespace Brakmor.Desktop;

/// <summary>
/// Hands the window's events to the engine as they come, one for each, so that a press and its release that arrive
/// together are a click. When the window loses the focus or is hidden, the game lets go of every press.
/// </summary>
sealed unsafe class InputPump(Window window)
{
    readonly StaleButtonWatch staleButton = new(window);

    /// <summary>Takes everything that has arrived, without waiting.</summary>
    public void Poll()
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
            Take(happened);
        staleButton.Follow();
    }

    /// <summary>Takes what arrives within that many milliseconds, and gives false if nothing did.</summary>
    public bool Wait(int milliseconds)
    {
        SDL_Event happened;
        if (!SDL_WaitEventTimeout(&happened, milliseconds))
            return false;
        Take(happened);
        Poll();
        return true;
    }

    void Take(in SDL_Event happened)
    {
        window.Take(happened);
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                staleButton.Moved();
                Post(InputKind.PointerMoved, window.ToPixels(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                PostButton(happened.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                PostScroll(happened.wheel);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                PostKey(happened.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                PostText(happened.text.text);
                break;
            // Releases made meanwhile go to other programs, or nowhere.
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED
                or SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                Input.Post(new InputEvent(InputKind.Cancelled));
                staleButton.Cancelled();
                break;
        }
    }

    static void Post(InputKind kind, Vector2 position) => Input.Post(new InputEvent(kind, position));

    void PostButton(in SDL_MouseButtonEvent button)
    {
        Vector2 at = staleButton.PlaceIfOld() ?? window.ToPixels(button.x, button.y);
        if (staleButton.ReleaseLacksItsPress(button.down))
            Post(InputKind.PointerDown, at);
        Post(button.down ? InputKind.PointerDown : InputKind.PointerUp, at);
    }

    void PostScroll(in SDL_MouseWheelEvent wheel)
    {
        float away = wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1;
        var scroll = new Vector2(wheel.x, wheel.y) * away;
        Input.Post(new InputEvent(InputKind.Scrolled, window.ToPixels(wheel.mouse_x, wheel.mouse_y), scroll));
    }

    /// <summary>Keys go by their place on the keyboard, so that the four for steering lie together everywhere.</summary>
    static void PostKey(in SDL_KeyboardEvent key)
    {
        Key? known = key.scancode switch
        {
            SDL_Scancode.SDL_SCANCODE_LEFT => Key.Left,
            SDL_Scancode.SDL_SCANCODE_RIGHT => Key.Right,
            SDL_Scancode.SDL_SCANCODE_UP => Key.Up,
            SDL_Scancode.SDL_SCANCODE_DOWN => Key.Down,
            SDL_Scancode.SDL_SCANCODE_W => Key.W,
            SDL_Scancode.SDL_SCANCODE_A => Key.A,
            SDL_Scancode.SDL_SCANCODE_S => Key.S,
            SDL_Scancode.SDL_SCANCODE_D => Key.D,
            SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER => Key.Enter,
            SDL_Scancode.SDL_SCANCODE_ESCAPE => Key.Escape,
            SDL_Scancode.SDL_SCANCODE_BACKSPACE => Key.Backspace,
            SDL_Scancode.SDL_SCANCODE_DELETE => Key.Delete,
            SDL_Scancode.SDL_SCANCODE_HOME => Key.Home,
            SDL_Scancode.SDL_SCANCODE_END => Key.End,
            SDL_Scancode.SDL_SCANCODE_TAB => Key.Tab,
            _ => null,
        };
        // A held key's repeats arrive as more presses.
        if (known is { } pressed)
            Input.Post(new InputEvent(key.down ? InputKind.KeyDown : InputKind.KeyUp, Key: pressed));
    }

    /// <summary>Text comes whole from the system's input method, so composed characters arrive as typed.</summary>
    static void PostText(byte* utf8)
    {
        ReadOnlySpan<byte> text = MemoryMarshal.CreateReadOnlySpanFromNullTerminated(utf8);
        Span<char> units = stackalloc char[2];
        while (!text.IsEmpty)
        {
            // Broken bytes become the replacement character.
            Rune.DecodeFromUtf8(text, out Rune character, out int used);
            text = text[used..];
            int count = character.EncodeToUtf16(units);
            for (int i = 0; i < count; i++)
                Input.Post(new InputEvent(InputKind.Typed, Character: units[i]));
        }
    }
}
