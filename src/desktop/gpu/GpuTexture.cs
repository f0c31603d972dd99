/*
 * Keeps OpenGL textures in step with their sources by comparing revision numbers at each Bind. A
 * GpuTexture is rebuilt whole on a change: Upload has MipChain write all levels into native memory
 * and sends them one by one. GpuGlyphs instead keeps one texture of fixed size and overwrites its
 * used rows. Both set their filtering through SetSampling, which acts on whatever texture is
 * bound.
 */
using System.Runtime.InteropServices;

namespace Brakmor.Desktop;

/// <summary>A texture on the GPU, premultiplied.</summary>
sealed unsafe class GpuTexture(Texture source) : IDisposable
{
    /// <summary>
    /// Zero until the first upload; OpenGL ignores a request to delete texture 0.
    /// </summary>
    uint id;
    int revision = -1;

    public void Bind()
    {
        if (revision != source.Revision)
            Upload();
        Gl.BindTexture(Gl.Texture2D, id);
    }

    public void Dispose() => Gl.Free(Gl.DeleteTextures, id);

    /// <summary>For the bound texture.</summary>
    public static void SetSampling(PixelFilter filter, int levels, bool repeats)
    {
        (int plain, int mipmapped) = filter == PixelFilter.Nearest
            ? (Gl.Nearest, Gl.NearestMipmapNearest)
            : (Gl.Linear, Gl.LinearMipmapNearest);
        int wrap = repeats ? Gl.Repeat : Gl.ClampToEdge;
        // Only shrinking reads the smaller levels, so enlarging takes the plain filter.
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMinFilter, levels > 1 ? mipmapped : plain);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMagFilter, plain);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapS, wrap);
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureWrapT, wrap);
        // Without this, a chain that stops short of one pixel would leave the texture incomplete, and black.
        Gl.TexParameteri(Gl.Texture2D, Gl.TextureMaxLevel, levels - 1);
    }

    void Upload()
    {
        revision = source.Revision;
        Dispose();
        id = Gl.Make(Gl.GenTextures);
        Gl.BindTexture(Gl.Texture2D, id);

        // Twice the pixels holds any chain: 4x4 takes 16 + 4 + 1 = 21 of 32, and 8x1 takes 8 + 4 +
        // 2 + 1 = 15 of 16.
        int room = source.Width * source.Height * 2;
        var chain = (ColorBytes*)NativeMemory.Alloc((nuint)room, (nuint)sizeof(ColorBytes));
        MipChain.Write(source, new Span<ColorBytes>(chain, room));
        int levels = MipChain.LevelsOf(source);
        ColorBytes* level = chain;
        (int width, int height) = (source.Width, source.Height);
        for (int i = 0; i < levels; i++)
        {
            // The sizes must shrink just as in MipChain.Write, or the pointer drifts off the
            // levels. For 5x3 they start at pixels 0, 15 and 17.
            Gl.TexImage2D(Gl.Texture2D, i, Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, level);
            level += width * height;
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        }
        // OpenGL has copied the pixels by the time TexImage2D returns.
        NativeMemory.Free(chain);
        source.ReleasePixels();
        SetSampling(source.Filter, levels, source.Repeats);
    }
}

/// <summary>The glyph atlas on the GPU.</summary>
sealed unsafe class GpuGlyphs
{
    readonly uint id = Gl.Make(Gl.GenTextures);
    int revision = -1;

    public GpuGlyphs()
    {
        Gl.BindTexture(Gl.Texture2D, id);
        // Null reserves the storage without filling it; Bind brings the first pixels.
        Gl.TexImage2D(
            Gl.Texture2D, 0, Gl.R8, GlyphAtlas.Side, GlyphAtlas.Side, 0, Gl.Red, Gl.UnsignedByte, null);
        GpuTexture.SetSampling(PixelFilter.Smooth, levels: 1, repeats: false);
    }

    public void Bind()
    {
        Gl.BindTexture(Gl.Texture2D, id);
        if (revision == GlyphAtlas.Revision)
            return;
        revision = GlyphAtlas.Revision;
        // One row more, which filtering reads at the top edge of the last glyphs.
        int rows = Math.Min(GlyphAtlas.UsedRows + 1, GlyphAtlas.Side);
        fixed (byte* pixels = GlyphAtlas.Pixels)
            Gl.TexSubImage2D(Gl.Texture2D, 0, 0, 0, GlyphAtlas.Side, rows, Gl.Red, Gl.UnsignedByte, pixels);
    }
}
