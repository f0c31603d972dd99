using SDL;
using static SDL.SDL3;

namespace Brakmor.Desktop;

/// <summary>
/// SDL keeps the left button down when its release happened while the window was away, and then drops the next press
/// of it as one that it has already had. Until SDL hears a release again, this follows the button as the system
/// reports it, and hands on the press that SDL dropped.
/// </summary>
sealed unsafe class StaleButtonWatch(Window window)
{
    /// <summary>SDL holds a press that the game has let go of.</summary>
    bool stale;

    /// <summary>The button has been up since, so that SDL's next release ends a press that it dropped.</summary>
    bool releaseSeen;

    /// <summary>That press has been handed on.</summary>
    bool pressPosted;

    /// <summary>At the end of the last poll, since a release that comes with the window's return may be SDL's own.</summary>
    bool wasInFront;

    static bool SdlHoldsLeft => (SDL_GetMouseState(null, null) & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0;

    /// <summary>The window has lost the focus or been hidden, and the game has let go of every press.</summary>
    public void Cancelled()
    {
        stale = SdlHoldsLeft;
        releaseSeen = pressPosted = false;
    }

    /// <summary>After each poll of the events: a press that SDL drops is posted once the system shows it.</summary>
    public void Follow()
    {
        bool inFront = window.IsInFront;
        stale &= SdlHoldsLeft;
        if (stale)
        {
            float x, y;
            bool down = (SDL_GetGlobalMouseState(&x, &y) & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0;
            if (!down)
                releaseSeen = true;
            else if (releaseSeen && !pressPosted && wasInFront && inFront && window.PixelsAtScreen(x, y) is { } at)
            {
                Input.Post(new InputEvent(InputKind.PointerDown, at));
                pressPosted = true;
            }
        }
        wasInFront = inFront;
    }

    /// <summary>
    /// SDL has told of the left button; gives whether this release ends a press that it dropped, and that nobody has
    /// been told of, as when a tap is quicker than two polls.
    /// </summary>
    public bool ReleaseLacksItsPress(bool down)
    {
        bool lacks = !down && stale && releaseSeen && !pressPosted && wasInFront;
        stale = false;
        return lacks;
    }
}
