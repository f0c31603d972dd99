namespace Vantor.Util;

/// <summary>The scale at which an orthographic camera shows the world.</summary>
public static class CameraExtension
{
    public static float UnitsPerPixel(this Camera camera) => 2 * camera.OrthographicSize / Display.Height;

    public static float PixelsPerUnit(this Camera camera) => Display.Height * 0.5f / camera.OrthographicSize;
}
