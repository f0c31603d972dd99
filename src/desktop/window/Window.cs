using SDL;
using static SDL.SDL3;

namespace Brakmor.Desktop;

/// <summary>
/// The portrait window and its OpenGL context. Sizes are in real pixels, which on a dense display are more than the
/// window's own units.
/// </summary>
sealed unsafe class Window : IDisposable
{
    const int UsualHeight = 960;
    const int SmallestHeight = 400;
    const int IconSide = 128;
    const int AntiAliasingSamples = 4;
    const int UsualRefreshRate = 60;
    const string X11ExtendedInput = "SDL_VIDEO_X11_XINPUT2";

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly LostWindowWatch lost;
    bool closeAsked;

    /// <summary>Opens it hidden, so that it is first seen at its right size.</summary>
    public Window(string title)
        : this(title, name => SDL_GL_GetProcAddress(name))
    {
    }

    /// <summary>A test gives the lookup of OpenGL's functions, to open the window with a driver that lacks one.</summary>
    internal Window(string title, Func<string, nint> findFunction)
    {
        // Ctrl+C and SIGTERM are the program's own to handle.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        // A touchscreen steers and presses as the mouse does, and the mouse stays a mouse.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        // Under a window manager, X11's extended input reports each instant click twice, and the core pointer once.
        // Touchscreens and pens still steer and press through the pointer that the X server makes of them. The
        // user's own setting of the same name in the environment goes before this one.
        SDL_SetHint(X11ExtendedInput, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new WindowException("no display was found; the game needs a desktop to open its window on");

        int height = HeightFor(ScreenBounds());
        // A driver without smoothed edges still gets a window.
        window = Open(title, WidthFor(height), height, AntiAliasingSamples);
        if (window is null)
            window = Open(title, WidthFor(height), height, samples: 0);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
            throw NeedsOpenGl(SDL_GetError());
        lost = new LostWindowWatch(window);

        LoadFunctions(findFunction);
        // Where the driver can, each swap waits for the display's refresh; elsewhere the host's wait alone paces frames.
        SDL_GL_SetSwapInterval(1);
        SDL_SetWindowMinimumSize(window, WidthFor(SmallestHeight), SmallestHeight);
        SDL_SetWindowPosition(window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        SDL_StartTextInput(window);
        Measure();
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The user has asked to close it, or it is gone, and then nothing more can be drawn.</summary>
    public bool CloseAsked => closeAsked || IsGone;

    public bool IsGone => lost.IsGone;

    public bool IsMinimised =>
        (Flags & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;

    public bool IsInFront => (Flags & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0 && !IsMinimised;

    public int RefreshRate => SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window)) is var mode
        && mode is not null && mode->refresh_rate > 0
            ? (int)MathF.Round(mode->refresh_rate)
            : UsualRefreshRate;

    /// <summary>Its dots an inch are the system's own measure of its scale, as the user has set it.</summary>
    public MonitorFacts Monitor
    {
        get
        {
            SDL_DisplayID display = SDL_GetDisplayForWindow(window);
            SDL_DisplayMode* mode = SDL_GetCurrentDisplayMode(display);
            if (mode is null)
                return new MonitorFacts(Width, Height, UsualRefreshRate);
            float scale = SDL_GetDisplayContentScale(display);
            int? dpi = scale > 0 ? (int)MathF.Round(scale * (OperatingSystem.IsMacOS() ? 72 : 96)) : null;
            return new MonitorFacts(
                (int)(mode->w * mode->pixel_density), (int)(mode->h * mode->pixel_density), RefreshRate, dpi);
        }
    }

    /// <summary>It then covers the monitor, whose resolution stays as it is.</summary>
    public bool IsFullScreen
    {
        get => (Flags & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        set
        {
            if (value != IsFullScreen)
                SDL_SetWindowFullscreen(window, value);
        }
    }

    /// <summary>Pixels for each of the window's own units, in which the pointer is told.</summary>
    public float Density => SDL_GetWindowPixelDensity(window) is var density and > 0 ? density : 1;

    public SDL_WindowID Id => SDL_GetWindowID(window);

    /// <summary>The system's own handle of it on Windows; none elsewhere.</summary>
    public nint SystemHandle =>
        SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_WIN32_HWND_POINTER, 0);

    SDL_WindowFlags Flags => SDL_GetWindowFlags(window);

    public void Show(Sprite? icon)
    {
        if (icon is not null)
            SetIcon(icon.TextureAt(IconSide / icon.Size.X));
        SDL_ShowWindow(window);
    }

    /// <summary>Tells the window what its events say of it.</summary>
    public void Take(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                closeAsked = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_DESTROYED:
                lost.Destroyed();
                break;
        }
    }

    /// <summary>A pointer position in the window's units from the top left, in pixels from the bottom left.</summary>
    public Vector2 ToPixels(float x, float y)
    {
        float density = Density;
        return new Vector2(x * density, Height - y * density);
    }

    /// <summary>A point of the desktop in the window's pixels from the bottom left; none outside its drawing area.</summary>
    public Vector2? PixelsAtScreen(float x, float y)
    {
        int left, top, width, height;
        if (!SDL_GetWindowPosition(window, &left, &top) || !SDL_GetWindowSize(window, &width, &height))
            return null;
        (x, y) = (x - left, y - top);
        return x >= 0 && y >= 0 && x < width && y < height ? ToPixels(x, y) : null;
    }

    /// <summary>Shows the frame drawn; a window that is gone is left alone.</summary>
    public void Present()
    {
        if (!IsGone)
            SDL_GL_SwapWindow(window);
    }

    /// <summary>Takes up a new size. Once a frame, so that all of a frame agrees on it.</summary>
    public void Measure()
    {
        int width, height;
        if (!IsGone && SDL_GetWindowSizeInPixels(window, &width, &height))
            (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    /// <summary>A driver that lacks one of the functions is told as one without OpenGL 3.3.</summary>
    static void LoadFunctions(Func<string, nint> find)
    {
        try
        {
            Gl.Load(find);
        }
        catch (InvalidOperationException lacking)
        {
            throw NeedsOpenGl(lacking.Message);
        }
    }

    static WindowException NeedsOpenGl(string? why) =>
        new($"the window could not be opened; the game needs OpenGL 3.3 ({why})");

    static int WidthFor(int height) => height * 9 / 16;

    /// <summary>Most of the monitor's height, and never less than the smallest size.</summary>
    static int HeightFor(SDL_Rect screen) =>
        Math.Max(SmallestHeight, (int)MathF.Min(screen.h * 0.88f, MathF.Max(UsualHeight, screen.h * 0.75f)));

    static SDL_Rect ScreenBounds()
    {
        SDL_Rect bounds;
        return SDL_GetDisplayBounds(SDL_GetPrimaryDisplay(), &bounds) ? bounds : new SDL_Rect { h = UsualHeight };
    }

    static SDL_Window* Open(string title, int width, int height, int samples)
    {
        SDL_GL_ResetAttributes();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        // A Mac gives a core context only to those that give up what was deprecated.
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLEBUFFERS, samples > 0 ? 1 : 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLESAMPLES, samples);
        const SDL_WindowFlags Kind = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        return SDL_CreateWindow(title, width, height, Kind);
    }

    void SetIcon(Texture picture)
    {
        SDL_Surface* surface = SDL_CreateSurface(picture.Width, picture.Height, SDL_PIXELFORMAT_RGBA32);
        if (surface is null)
            return;
        // A surface's rows run from the top, a texture's from the bottom.
        for (int y = 0; y < picture.Height; y++)
        {
            var row = new Span<ColorBytes>((byte*)surface->pixels + y * surface->pitch, picture.Width);
            picture.Pixels.AsSpan((picture.Height - 1 - y) * picture.Width, picture.Width).CopyTo(row);
        }
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }
}

/// <summary>The window could not be opened; the message says why, for the user.</summary>
sealed class WindowException(string message) : Exception(message);
