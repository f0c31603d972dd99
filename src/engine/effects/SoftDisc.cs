/*
 * Paints two square textures once, when the class is first used, which particles without a sprite
 * and contact shadows then share.
 */
namespace Stage;

/// <summary>Generated white discs that fade out towards their edge.</summary>
static class SoftDisc
{
    const int Side = 64;

    public static readonly Texture Glow = Paint(nameof(Glow), solidRadius: 0.1f);
    public static readonly Texture Shadow = Paint(nameof(Shadow), solidRadius: 0.45f);

    static Texture Paint(string name, float solidRadius)
    {
        const float Middle = (Side - 1) / 2f;
        var texture = new Texture(Side, Side) { Name = name };
        for (int y = 0; y < Side; y++)
        {
            for (int x = 0; x < Side; x++)
            {
                // Cover is 0 at the rim and 1 at solidRadius, then smoothed: for Glow, distance
                // 0.55 gives cover 0.5 and alpha 0.5.
                float cover = Maths.Fraction(1, solidRadius, float.Hypot(x - Middle, y - Middle) / Middle);
                texture[x, y] = Color.White with { A = cover * cover * (3 - 2 * cover) };
            }
        }
        return texture;
    }
}
