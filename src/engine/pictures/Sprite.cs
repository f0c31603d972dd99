using SkiaSharp;

namespace Stage;

/// <summary>A picture: vector figures, rasterised at the scale they are shown at, or a texture.</summary>
public sealed class Sprite : DataAsset
{
    const int LargestSide = 2048;

    readonly Dictionary<int, Texture> rasters = [];

    /// <summary>In the picture's own units, which are canvas units at its natural size.</summary>
    [Positive]
    public Vector2 Size = new(64);

    /// <summary>The left, bottom, right and top edges that nine-slicing does not stretch.</summary>
    public Vector4 Border;

    public Vector2 Pivot = new(0.5f);

    /// <summary>How many of the picture's units make one unit of the world.</summary>
    [Positive]
    public float PixelsPerUnit = 100;

    /// <summary>Below 1 it is painted coarser than it is shown, which a large soft picture can afford.</summary>
    [Positive]
    public float Detail = 1;

    /// <inheritdoc cref="Texture.Repeats"/>
    public bool Repeats;

    /// <summary>Painted in order.</summary>
    [ContentItems]
    public List<Figure> Figures = [];

    /// <summary>Set in place of figures.</summary>
    public Texture? Bitmap;

    public static Sprite FromTexture(Texture texture) =>
        new() { Name = texture.Name, Bitmap = texture, Size = new Vector2(texture.Width, texture.Height) };

    /// <summary>A texture with at least that many pixels for each unit of the picture.</summary>
    public Texture TextureAt(float scale)
    {
        if (Bitmap is not null)
            return Bitmap;

        // Half-octave steps, so that a picture that is being scaled is not painted anew in every frame.
        int step = (int)MathF.Ceiling(2 * MathF.Log2(Math.Clamp(scale * Detail, 1f / 16, 16)) - 0.05f);
        if (!rasters.TryGetValue(step, out Texture? raster))
            rasters[step] = raster = Rasterise(MathF.Pow(2, step / 2f));
        return raster;
    }

    Texture Rasterise(float scale)
    {
        int width = Math.Clamp((int)MathF.Ceiling(Size.X * scale), 1, LargestSide);
        int height = Math.Clamp((int)MathF.Ceiling(Size.Y * scale), 1, LargestSide);
        return new Texture(width, height) { Name = Name, Repeats = Repeats, Painter = Paint };
    }

    void Paint(Texture texture)
    {
        using var bitmap = new SKBitmap(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(texture.Width / Size.X, texture.Height / Size.Y);
        foreach (Figure figure in Figures)
            figure.Paint(canvas);
        texture.CopyFrom(bitmap);
    }
}
