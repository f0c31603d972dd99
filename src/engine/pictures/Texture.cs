using System.Runtime.InteropServices;
using SkiaSharp;

namespace Stage;

/// <summary>How a texture is shown at another size: with its pixels blended, or each as a sharp square.</summary>
public enum PixelFilter { Smooth, Nearest }

/// <summary>
/// Pixels in memory, row by row from the bottom left. Changes reach the screen after <see cref="Upload"/>.
/// </summary>
public sealed class Texture(int width, int height) : Asset
{
    public static readonly Texture White = Solid(Color.White);

    ColorBytes[]? pixels;

    public int Width { get; } = width;
    public int Height { get; } = height;

    public ColorBytes[] Pixels
    {
        get
        {
            if (pixels is null)
            {
                pixels = new ColorBytes[Width * Height];
                Painter?.Invoke(this);
            }
            return pixels;
        }
    }

    /// <summary>Whether coordinates beyond 0..1 tile the picture instead of stretching its edge.</summary>
    public bool Repeats { get; set; }

    public PixelFilter Filter { get; set; }

    public int Revision { get; private set; }

    /// <summary>Without them an upload is quicker, but the picture shimmers when it is drawn small.</summary>
    public bool HasMipmaps { get; private set; } = true;

    /// <summary>Fills the pixels when they are first needed.</summary>
    internal Action<Texture>? Painter { get; init; }

    /// <summary>Reading outside gives the nearest edge pixel; writing outside does nothing.</summary>
    public Color this[int x, int y]
    {
        get => Pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];
        set
        {
            if ((uint)x < Width && (uint)y < Height)
                Pixels[y * Width + x] = value;
        }
    }

    /// <summary>From PNG, JPEG or GIF bytes; anything else throws a <see cref="FormatException"/>.</summary>
    public static Texture Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        using SKBitmap bitmap = (codec is null ? null : SKBitmap.Decode(codec))
            ?? throw new FormatException("not a picture");
        return FromBitmap(bitmap);
    }

    public void Upload(bool withMipmaps = true)
    {
        HasMipmaps = withMipmaps;
        Revision++;
    }

    /// <summary>For a host that holds its own copy: forgets pixels that can be painted again.</summary>
    public void ReleasePixels()
    {
        if (Painter is not null)
            pixels = null;
    }

    public byte[] ToPng()
    {
        using var bitmap = new SKBitmap(Layout(Width, Height));
        CopyFlipped(Pixels, MemoryMarshal.Cast<byte, ColorBytes>(bitmap.GetPixelSpan()), Width);
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    internal static Texture FromBitmap(SKBitmap source)
    {
        var texture = new Texture(source.Width, source.Height);
        texture.CopyFrom(source);
        return texture;
    }

    /// <summary>The bitmap must be of this texture's size.</summary>
    internal void CopyFrom(SKBitmap source)
    {
        using var straight = new SKBitmap(Layout(source.Width, source.Height));
        using SKPixmap painted = source.PeekPixels();
        painted.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        CopyFlipped(MemoryMarshal.Cast<byte, ColorBytes>(straight.GetPixelSpan()), Pixels, source.Width);
    }

    static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    static void CopyFlipped(ReadOnlySpan<ColorBytes> from, Span<ColorBytes> to, int width)
    {
        for (int start = 0; start < from.Length; start += width)
            from.Slice(start, width).CopyTo(to[(from.Length - start - width)..]);
    }

    static Texture Solid(Color color) => new(1, 1) { [0, 0] = color };
}
