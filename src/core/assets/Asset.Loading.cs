namespace Zel.Engine;

// Every loader gives null for what is missing or cannot be read. One that fetches holds up the game meanwhile.
public partial class Asset
{
    const string LayeredPictureExt = ".ase";

    /// <summary>How long a fetch may hold up the game.</summary>
    public float timeoutSeconds = 10;

    public byte[]? LoadBytes() => isEngineAsset ? BuiltIn<TextAsset>()?.Bytes : Fetch()?.Bytes;

    public string? LoadText() => isEngineAsset ? Stored<TextAsset>()?.Text : Fetch()?.Text;

    /// <summary>A fetched picture keeps its pixels sharp at any size.</summary>
    public Texture? LoadTexture2D() => isEngineAsset ? BuiltIn<Texture>() : Decoded(SharpTexture);

    public Sprite? LoadSprite()
    {
        if (isEngineAsset)
            return BuiltIn<Sprite>();
        return ext != LayeredPictureExt && LoadTexture2D() is { } texture ? Sprite.FromTexture(texture) : null;
    }

    public AudioClip? LoadAudioClip() =>
        isEngineAsset ? BuiltIn<AudioClip>() : Decoded(bytes => AudioClip.Decode(bytes, ext));

    /// <summary>The template itself, not a copy. Only built-in assets have templates.</summary>
    public SceneObject? LoadOrCreateRuntimePrefab(Transform? parent = null) =>
        isEngineAsset ? Stored<SceneObject>() : null;

    static Texture SharpTexture(byte[] bytes)
    {
        Texture texture = Texture.Decode(bytes);
        texture.Filter = PixelFilter.Nearest;
        texture.Upload(withMipmaps: false);
        return texture;
    }

    T? BuiltIn<T>() where T : StageObject => path.Length > 0 ? Stored<T>() : loadedRes.OrNull() as T;

    T? Stored<T>() where T : StageObject => ResourceStore.Load<T>(pathNoExt);

    WebFetch? Fetch()
    {
        using var fetch = new WebFetch(url, timeoutSeconds);
        return fetch.Block().Error is null ? fetch : null;
    }

    T? Decoded<T>(Func<byte[], T> decode) where T : class
    {
        try
        {
            return LoadBytes() is { } bytes ? decode(bytes) : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
