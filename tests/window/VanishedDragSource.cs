using System.Runtime.InteropServices;

namespace Brakmor.Tests;

/// <summary>
/// A program that starts dragging something over a window and closes before the window answers, so that whatever
/// the window then asks of the drag's source fails.
/// </summary>
static class VanishedDragSource
{
    const string Xlib = "libX11.so.6";
    const int ClientMessage = 33;
    const int DragProtocolVersion = 5;
    // The source offers more kinds of data than the message holds, listed on its own window.
    const int MoreKindsListed = 1;

    /// <summary>The drag enters the window that has this id on that display.</summary>
    public static void Enter(string display, ulong window)
    {
        nint connection = XOpenDisplay(display);
        Assert.True(connection != 0, $"Xlib could not open the display {display}.");
        nuint source = XCreateSimpleWindow(connection, XDefaultRootWindow(connection), 0, 0, 1, 1, 0, 0, 0);
        XDestroyWindow(connection, source);
        var enter = new ClientMessageEvent
        {
            Type = ClientMessage,
            Window = (nuint)window,
            MessageType = XInternAtom(connection, "XdndEnter", onlyIfExists: 0),
            Format = 32,
            Source = source,
            VersionAndKinds = DragProtocolVersion << 24 | MoreKindsListed,
        };
        Assert.True(XSendEvent(connection, (nuint)window, propagate: 0, eventMask: 0, ref enter) != 0);
        // Closing sends what is still buffered.
        XCloseDisplay(connection);
    }

    /// <summary>The client message of the drag protocol's first step, laid out as in an event of Xlib.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    struct ClientMessageEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public nuint Window;
        [FieldOffset(40)] public nuint MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public nuint Source;
        [FieldOffset(64)] public nint VersionAndKinds;
    }

    [DllImport(Xlib)]
    static extern nint XOpenDisplay(string name);

    [DllImport(Xlib)]
    static extern nuint XDefaultRootWindow(nint display);

    [DllImport(Xlib)]
    static extern nuint XCreateSimpleWindow(
        nint display, nuint parent, int x, int y, uint width, uint height, uint border, nuint borderColor,
        nuint background);

    [DllImport(Xlib)]
    static extern int XDestroyWindow(nint display, nuint window);

    [DllImport(Xlib)]
    static extern nuint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(Xlib)]
    static extern int XSendEvent(
        nint display, nuint window, int propagate, nint eventMask, ref ClientMessageEvent sent);

    [DllImport(Xlib)]
    static extern int XCloseDisplay(nint display);
}
