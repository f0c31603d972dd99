using System.Collections;

namespace Vantor.Util;

/// <summary>Takes opaque pictures of a camera's view or of the whole screen, and writes them as PNG.</summary>
public static class ScreenCaptureUtil
{
    /// <summary>Draws the view off the screen at the rectangle's size. Without a path nothing is written.</summary>
    public static Texture CaptureCamera(Camera camera, Rect rect, string? path = null)
    {
        Texture view = camera.Photograph((int)rect.Width, (int)rect.Height);
        Texture image = OpaqueCopy(view, (int)rect.X, (int)rect.Y);
        image.Upload(withMipmaps: false);
        Save(image, path, "保存截屏到: ");
        return image;
    }

    /// <summary>Without a path nothing is written.</summary>
    public static void SaveTexture(Texture texture, string? path) => Save(texture, path, "保存texture: ");

    /// <summary>A routine that takes this frame as it is shown, and writes it in the next.</summary>
    public static IEnumerator CutScreenImage(string path, Action<Texture>? callBack = null)
    {
        // There is nothing to read until the frame has been drawn.
        yield return Wait.EndOfFrame;
        Texture image = OpaqueCopy(Drawing.ReadScreen(), 0, 0);
        image.Upload();
        yield return null;
        File.WriteAllBytes(path, image.ToPng());
        callBack?.Invoke(image);
    }

    static void Save(Texture image, string? path, string message)
    {
        if (string.IsNullOrEmpty(path))
            return;
        File.WriteAllBytes(path, image.ToPng());
        Log.Info(message + path);
    }

    static Texture OpaqueCopy(Texture source, int left, int bottom)
    {
        var copy = new Texture(source.Width, source.Height);
        for (int y = 0; y < copy.Height; y++)
        {
            for (int x = 0; x < copy.Width; x++)
                copy[x, y] = source[left + x, bottom + y] with { A = 1 };
        }
        return copy;
    }
}
