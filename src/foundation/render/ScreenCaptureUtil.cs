using System.Collections;

namespace Vantor.Util;

/// <summary>Takes opaque pictures of a camera's view or of the whole screen, and writes them as PNG.</summary>
public static class ScreenCaptureUtil
{
    /// <summary>
    /// Draws the view off the screen on a picture that reaches from its corner to the rectangle's far corner, and
    /// keeps the rectangle of it; one at the corner thus holds the whole view. Without a path nothing is written.
    /// </summary>
    public static Texture CaptureCamera(Camera camera, Rect rect, string? path = null)
    {
        (int left, int bottom) = ((int)rect.X, (int)rect.Y);
        if (left < 0 || bottom < 0)
            throw new ArgumentOutOfRangeException(nameof(rect), rect, "A capture cannot start outside the picture.");
        (int width, int height) = ((int)rect.Width, (int)rect.Height);
        Texture view = camera.Photograph(left + width, bottom + height);
        Texture image = OpaqueCopy(view, left, bottom, width, height);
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
        Texture screen = Drawing.ReadScreen();
        Texture image = OpaqueCopy(screen, 0, 0, screen.Width, screen.Height);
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

    static Texture OpaqueCopy(Texture source, int left, int bottom, int width, int height)
    {
        var copy = new Texture(width, height);
        for (int y = 0; y < copy.Height; y++)
        {
            for (int x = 0; x < copy.Width; x++)
                copy[x, y] = source[left + x, bottom + y] with { A = 1 };
        }
        return copy;
    }
}
