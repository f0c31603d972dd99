using SkiaSharp;

namespace Stage;

/// <summary>A whole picture of an animation, and how long its file wants it shown.</summary>
public readonly record struct GifFrame(Texture Texture, float Seconds);

/// <summary>The frames of a GIF, decoded in order as they are asked for.</summary>
public sealed class GifFrames : IDisposable
{
    readonly SKCodec codec;
    readonly SKBitmap bitmap;
    readonly SKCodecFrameInfo[] infos;
    readonly Texture?[] textures;
    readonly bool keepsFrames;
    int next;
    int inBitmap = -1;

    GifFrames(SKCodec codec, bool keepsFrames)
    {
        (this.codec, this.keepsFrames, infos) = (codec, keepsFrames, codec.FrameInfo);
        bitmap = new SKBitmap(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        textures = new Texture?[keepsFrames ? Count : 1];
    }

    public int Count => Math.Max(1, infos.Length);

    /// <summary>Null when the bytes are no GIF. Unless frames are kept, all of them are drawn into one texture.</summary>
    public static GifFrames? Open(byte[] bytes, bool keepsFrames)
    {
        using var data = SKData.CreateCopy(bytes);
        var codec = SKCodec.Create(data);
        if (codec is { EncodedFormat: SKEncodedImageFormat.Gif })
            return new GifFrames(codec, keepsFrames);
        codec?.Dispose();
        return null;
    }

    /// <summary>After the last frame comes the first again.</summary>
    public GifFrame Next()
    {
        int index = next;
        next = (next + 1) % Count;
        ref Texture? texture = ref textures[keepsFrames ? index : 0];
        if (texture is null || !keepsFrames)
            Decode(index, texture ??= new Texture(bitmap.Width, bitmap.Height));
        return new GifFrame(texture, infos.ElementAtOrDefault(index).Duration / 1000f);
    }

    public void Rewind() => next = 0;

    public void Dispose()
    {
        codec.Dispose();
        bitmap.Dispose();
    }

    void Decode(int index, Texture into)
    {
        // A frame may hold only what changed. Unless the bitmap has the frame it builds on, the codec goes back itself.
        bool buildsOnBitmap = index > 0 && infos[index].RequiredFrame == inBitmap;
        codec.GetPixels(bitmap.Info, bitmap.GetPixels(), new SKCodecOptions(index, buildsOnBitmap ? inBitmap : -1));
        inBitmap = index;
        into.CopyFrom(bitmap);
        into.Upload(withMipmaps: keepsFrames);
    }
}
