using System.Runtime.InteropServices;

namespace Brakmor.Desktop;

/// <summary>Asks OpenGL about the graphics card. It tells neither the card's memory nor its ids.</summary>
static unsafe class GpuFacts
{
    const uint Vendor = 0x1F00;
    const uint Renderer = 0x1F01;
    const uint Version = 0x1F02;

    static string LibraryName =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";

    /// <summary>Needs the window's context, and so the main thread.</summary>
    public static GraphicsFacts Read() =>
        new() { Name = Ask(Renderer), Vendor = Ask(Vendor), Api = $"OpenGL {Ask(Version)}".TrimEnd() };

    static string? Ask(uint name) =>
        NativeLibrary.TryLoad(LibraryName, out nint library)
        && NativeLibrary.TryGetExport(library, "glGetString", out nint getString)
            ? Marshal.PtrToStringUTF8(((delegate* unmanaged<uint, nint>)getString)(name))
            : null;
}
