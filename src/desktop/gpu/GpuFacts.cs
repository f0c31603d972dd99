namespace Brakmor.Desktop;

/// <summary>Asks OpenGL about the graphics card. It tells neither the card's memory nor its ids.</summary>
static class GpuFacts
{
    /// <summary>Needs the window's context, and so the main thread.</summary>
    public static GraphicsFacts Read() => new()
    {
        Name = Gl.Text(Gl.Renderer),
        Vendor = Gl.Text(Gl.Vendor),
        Api = $"OpenGL {Gl.Text(Gl.Version)}".TrimEnd(),
    };
}
