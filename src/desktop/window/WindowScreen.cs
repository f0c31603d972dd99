/*
 * Draws the engine's frames into the desktop window with OpenGL. A frame passes through Draw and
 * then Present, with a flag between them that tells whether there is anything to swap. Pictures
 * for the engine come from Read, which copies whichever framebuffer is bound: the window's for
 * ReadBack, and a temporary one that DrawOffScreen makes, binds and deletes.
 */
namespace Brakmor.Desktop;

/// <summary>The window as the engine's screen.</summary>
sealed unsafe class WindowScreen(Window window) : IScreen
{
    readonly GpuRenderer renderer = new();
    /// <summary>
    /// Set by Draw and cleared by Present, so that a Present with no Draw before it swaps nothing.
    /// DrawOffScreen goes straight to the renderer and leaves this as it is.
    /// </summary>
    bool drawn;

    public int Width => window.Width;
    public int Height => window.Height;
    public bool IsVisible => !window.IsMinimised && !window.IsGone;
    public MonitorFacts Monitor => window.Monitor;
    public GraphicsFacts Graphics => field ??= GpuFacts.Read();

    public bool IsFullScreen
    {
        get => window.IsFullScreen;
        set => window.IsFullScreen = value;
    }

    public void Draw(DrawList frame)
    {
        renderer.Draw(frame);
        drawn = true;
    }

    /// <summary>Shows what was drawn, and takes up the window's size for the next frame.</summary>
    public void Present()
    {
        if (drawn)
            window.Present();
        drawn = false;
        renderer.EndFrame();
        // A hidden or minimised window keeps the size last measured.
        if (IsVisible)
            window.Measure();
    }

    public void ReleaseUnused() => renderer.ReleaseUnused();

    /// <summary>
    /// Belongs between Draw and Present, as a swap leaves the back buffer's contents undefined.
    /// </summary>
    public Texture ReadBack() => Read(Width, Height);

    public Texture DrawOffScreen(DrawList list)
    {
        uint frame = Gl.Make(Gl.GenFramebuffers);
        uint color = Gl.Make(Gl.GenTextures);
        uint depth = Gl.Make(Gl.GenRenderbuffers);
        Gl.BindFramebuffer(Gl.Framebuffer, frame);
        Gl.BindTexture(Gl.Texture2D, color);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, list.Width, list.Height, 0, Gl.Rgba, Gl.UnsignedByte, null);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment0, Gl.Texture2D, color, 0);
        Gl.BindRenderbuffer(Gl.Renderbuffer, depth);
        Gl.RenderbufferStorage(Gl.Renderbuffer, Gl.DepthComponent24, list.Width, list.Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, Gl.DepthAttachment, Gl.Renderbuffer, depth);

        renderer.Draw(list);
        // Must come before framebuffer 0 is bound again, or it would read the window's pixels
        // instead.
        Texture picture = Read(list.Width, list.Height);

        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        Gl.Free(Gl.DeleteRenderbuffers, depth);
        Gl.Free(Gl.DeleteTextures, color);
        Gl.Free(Gl.DeleteFramebuffers, frame);
        return picture;
    }

    /// <summary>From the framebuffer being drawn. Both it and a texture keep their bottom row first.</summary>
    static Texture Read(int width, int height)
    {
        var texture = new Texture(width, height);
        fixed (ColorBytes* pixels = texture.Pixels)
            Gl.ReadPixels(0, 0, width, height, Gl.Rgba, Gl.UnsignedByte, pixels);
        // What a screen shows is opaque, whatever the framebuffer keeps in its alpha.
        foreach (ref ColorBytes pixel in texture.Pixels.AsSpan())
            pixel.A = byte.MaxValue;
        return texture;
    }
}
