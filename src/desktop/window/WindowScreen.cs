using Raylib_cs;

namespace Brakmor.Desktop;

/// <summary>The window as the engine's screen.</summary>
sealed unsafe class WindowScreen(Window window) : IScreen
{
    readonly GpuRenderer renderer = new();
    bool drawn;

    public int Width => window.Width;
    public int Height => window.Height;
    public bool IsVisible => !window.IsMinimised;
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
            Raylib.SwapScreenBuffer();
        drawn = false;
        renderer.EndFrame();
        if (IsVisible)
            window.Measure();
    }

    public void ReleaseUnused() => renderer.ReleaseUnused();

    public Texture ReadBack() => Read(Width, Height);

    public Texture DrawOffScreen(DrawList list)
    {
        RenderTexture2D target = Raylib.LoadRenderTexture(list.Width, list.Height);
        Rlgl.EnableFramebuffer(target.Id);
        renderer.Draw(list);
        Texture picture = Read(list.Width, list.Height);
        Rlgl.DisableFramebuffer();
        Raylib.UnloadRenderTexture(target);
        return picture;
    }

    static Texture Read(int width, int height)
    {
        var texture = new Texture(width, height);
        var topFirst = (ColorBytes*)Rlgl.ReadScreenPixels(width, height);
        for (int y = 0; y < height; y++)
            new Span<ColorBytes>(topFirst + y * width, width).CopyTo(texture.Pixels.AsSpan((height - 1 - y) * width));
        Raylib.MemFree(topFirst);
        return texture;
    }
}
