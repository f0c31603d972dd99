using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brakmor.Desktop;

/// <summary>A texture on the GPU, premultiplied.</summary>
sealed unsafe class GpuTexture(Texture source) : IDisposable
{
    const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    uint id;
    int revision = -1;

    public void Bind()
    {
        if (revision != source.Revision)
            Upload();
        Rlgl.EnableTexture(id);
    }

    public void Dispose() => Rlgl.UnloadTexture(id);

    public static void SetSampling(uint id, PixelFilter filter, bool hasMipmaps, bool repeats)
    {
        (int plain, int mipmapped) = filter == PixelFilter.Nearest
            ? (Rlgl.TEXTURE_FILTER_NEAREST, Rlgl.TEXTURE_FILTER_MIP_NEAREST)
            : (Rlgl.TEXTURE_FILTER_LINEAR, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
        int wrap = repeats ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, hasMipmaps ? mipmapped : plain);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, plain);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, wrap);
    }

    void Upload()
    {
        revision = source.Revision;
        Rlgl.UnloadTexture(id);
        int room = source.Width * source.Height * 2;
        var levels = (ColorBytes*)NativeMemory.Alloc((nuint)room, (nuint)sizeof(ColorBytes));
        MipChain.Write(source, new Span<ColorBytes>(levels, room));
        id = Rlgl.LoadTexture(levels, source.Width, source.Height, Format, MipChain.LevelsOf(source));
        NativeMemory.Free(levels);
        source.ReleasePixels();
        SetSampling(id, source.Filter, source.HasMipmaps, source.Repeats);
    }
}

/// <summary>The glyph atlas on the GPU.</summary>
sealed unsafe class GpuGlyphs
{
    const PixelFormat Format = PixelFormat.UncompressedGrayscale;

    readonly uint id = Rlgl.LoadTexture(null, GlyphAtlas.Side, GlyphAtlas.Side, Format, 1);
    int revision = -1;

    public GpuGlyphs() => GpuTexture.SetSampling(id, PixelFilter.Smooth, hasMipmaps: false, repeats: false);

    public void Bind()
    {
        if (revision != GlyphAtlas.Revision)
        {
            revision = GlyphAtlas.Revision;
            // One row more, which filtering reads at the top edge of the last glyphs.
            int rows = Math.Min(GlyphAtlas.UsedRows + 1, GlyphAtlas.Side);
            fixed (byte* pixels = GlyphAtlas.Pixels)
                Rlgl.UpdateTexture(id, 0, 0, GlyphAtlas.Side, rows, Format, pixels);
        }
        Rlgl.EnableTexture(id);
    }
}
