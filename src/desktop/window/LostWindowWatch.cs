using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Brakmor.Desktop;

/// <summary>
/// Notices the window being destroyed by another program. On X11 the first sign of that is an error for a request
/// on it, such as the next frame's swap, and the library's own handler of errors would end the process there; this
/// one notes it instead, so that the game can quit in order.
/// </summary>
sealed unsafe class LostWindowWatch
{
    const byte BadWindow = 3;
    const byte BadDrawable = 9;

    // Static, since the library's handler carries no context.
    static ulong watched;
    static volatile bool gone;

    public LostWindowWatch(SDL_Window* window)
    {
        gone = false;
        if (SDL_GetCurrentVideoDriver() != "x11"
            || !NativeLibrary.TryLoad("libX11.so.6", out nint library)
            || !NativeLibrary.TryGetExport(library, "XSetErrorHandler", out nint setHandler))
            return;
        watched = (ulong)SDL_GetNumberProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        // It stays for the rest of the process: closing the display at the end makes the same requests fail again.
        ((delegate* unmanaged<delegate* unmanaged<nint, ErrorEvent*, int>, nint>)setHandler)(&Notice);
    }

    public bool IsGone => gone;

    /// <summary>The system has said so itself.</summary>
    public void Destroyed() => gone = true;

    /// <summary>
    /// Any other failed request is passed over, as the library's own handler would not: one about another program's
    /// window, such as the source of a drag that has closed, leaves ours as it was.
    /// </summary>
    [UnmanagedCallersOnly]
    static int Notice(nint display, ErrorEvent* error)
    {
        // The window is its own drawable, so both errors name it.
        if (error->ResourceId == watched && error->Code is BadWindow or BadDrawable)
            gone = true;
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte Code;
        public byte RequestCode;
        public byte MinorCode;
    }
}
