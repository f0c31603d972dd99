namespace Vantor.Util;

/// <summary>Fills, stamps and crops textures pixel by pixel; meant for small ones.</summary>
public static class TextureUtil
{
    /// <summary>The flag has no effect.</summary>
    public static Texture ClearWithColor(Texture texture, Color color, bool transAlpha = true)
    {
        Array.Fill(texture.Pixels, color);
        texture.Upload();
        return texture;
    }

    /// <summary>
    /// Blends <paramref name="draw"/> over a rectangle of <paramref name="orgin"/>, which the caller uploads.
    /// </summary>
    public static Texture DrawTextureTrans(int x, int y, int width, int height, Texture orgin, Texture draw)
    {
        for (int column = 0; column < width; column++)
        {
            for (int row = 0; row < height; row++)
            {
                Color over = draw[column, row];
                orgin[x + column, y + row] = over * over.A + orgin[x + column, y + row] * (1 - over.A);
            }
        }
        return orgin;
    }

    /// <summary>A copy cropped to the visible pixels, or a whole copy when there are none.</summary>
    public static Texture? ClipBlank(Texture? orgin)
    {
        if (!orgin.Exists())
            return null;
        (int left, int bottom, int right, int top) = VisibleEdges(orgin);
        var clipped = new Texture(right - left + 1, top - bottom + 1);
        for (int row = 0; row < clipped.Height; row++)
        {
            int start = (bottom + row) * orgin.Width + left;
            Array.Copy(orgin.Pixels, start, clipped.Pixels, row * clipped.Width, clipped.Width);
        }
        clipped.Upload(withMipmaps: false);
        return clipped;
    }

    static (int Left, int Bottom, int Right, int Top) VisibleEdges(Texture texture)
    {
        (int left, int bottom, int right, int top) = (texture.Width, texture.Height, -1, -1);
        for (int i = 0; i < texture.Pixels.Length; i++)
        {
            if (texture.Pixels[i].A == 0)
                continue;
            (int y, int x) = Math.DivRem(i, texture.Width);
            (left, right) = (Math.Min(left, x), Math.Max(right, x));
            (bottom, top) = (Math.Min(bottom, y), y);
        }
        return right < 0 ? (0, 0, texture.Width - 1, texture.Height - 1) : (left, bottom, right, top);
    }
}
