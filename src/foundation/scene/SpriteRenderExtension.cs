/*
 * Each setter copies the sprite's colour with one channel replaced and assigns the copy back
 * through Color; the number is passed on as given, without clamping to 0..1.
 */
namespace Vantor.Util;

/// <summary>Replaces one channel of a sprite's colour.</summary>
public static class SpriteRenderExtension
{
    extension(SpriteRenderer spriteRenderer)
    {
        public void SetColorR(float r) => spriteRenderer.Color = spriteRenderer.Color with { R = r };

        public void SetColorG(float g) => spriteRenderer.Color = spriteRenderer.Color with { G = g };

        public void SetColorB(float b) => spriteRenderer.Color = spriteRenderer.Color with { B = b };

        public void SetColorA(float a) => spriteRenderer.Color = spriteRenderer.Color with { A = a };
    }
}
