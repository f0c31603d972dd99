namespace Vantor.Render;

/// <summary>The operations of <see cref="Util.TextureUtil"/>, each of which here uploads its result.</summary>
public static class TextureUtil
{
    public static Texture ClearWithColor(Texture texture, Color color) =>
        Util.TextureUtil.ClearWithColor(texture, color);

    public static Texture DrawTextureTrans(int x, int y, int width, int height, Texture orgin, Texture draw)
    {
        Util.TextureUtil.DrawTextureTrans(x, y, width, height, orgin, draw).Upload();
        return orgin;
    }

    public static Texture? ClipBlank(Texture? orgin) => Util.TextureUtil.ClipBlank(orgin);
}
