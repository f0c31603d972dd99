namespace Stage;

public enum Blend
{
    /// <summary>Solid where the colour is opaque, see-through where it is not.</summary>
    Normal,

    /// <summary>Adds light to what is behind.</summary>
    Additive,
}

/// <summary>
/// How a surface looks. Flat things (sprites, particles, UI) are unlit and heed colour, blend and greyness.
/// </summary>
public sealed class Material : DataAsset
{
    public static readonly Material Default = new() { Name = nameof(Default) };

    /// <summary>Multiplies the vertex colours; channels above 1 brighten.</summary>
    public Color Color = Color.White;

    public Blend Blend;
    public bool Unlit;

    /// <summary>The strength of the highlight, 0 to 1.</summary>
    public float Gloss;

    /// <summary>The strength of the glow along the silhouette, 0 to 1. It shows on a see-through surface too.</summary>
    public float Rim;

    /// <summary>1 takes all the colour out.</summary>
    public float Greyness;

    /// <summary>Mapped by the mesh's texture coordinates.</summary>
    public Sprite? Picture;

    /// <summary>The picture lies over the colour like a print, instead of multiplying it.</summary>
    public bool PictureIsDecal;

    public Vector2 TextureOffset;
    public Vector2 TextureScale = Vector2.One;
}
