/*
 * Places one quad per sprite, sized in world units from its pixels and shifted so that the pivot
 * lands on the object's position.
 */
namespace Stage;

/// <summary>Draws a sprite, unlit, in its object's x-y plane or turned to the viewer.</summary>
public sealed class SpriteRenderer : Renderer, ITinted
{
    const float RasterScale = 2;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FacesCamera { get; set; }

    public override Bounds Bounds => new Bounds(Center.WithZ(0), Size.WithZ(0)).Transformed(Transform.ToWorld);

    Vector2 Size => Sprite is null ? Vector2.Zero : Sprite.Size / Sprite.PixelsPerUnit;

    /// <summary>
    /// The way from pivot to middle, before scaling: a pivot of (0.5, 0) on a 2 by 4 sprite gives
    /// (0, 2).
    /// </summary>
    Vector2 Center => Sprite is null ? Vector2.Zero : (new Vector2(0.5f) - Sprite.Pivot) * Size;

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is null)
            return;
        Vector3 scale = Transform.WorldScale;
        // The scale keeps its sign, so a negative X mirrors the picture and its pivot offset
        // together.
        Vector3 right = (FacesCamera ? list.View.Right : Transform.Right) * scale.X;
        Vector3 up = (FacesCamera ? list.View.Up : Transform.Up) * scale.Y;
        Vector3 center = Transform.Position + right * Center.X + up * Center.Y;
        Texture texture = Sprite.TextureAt(RasterScale);
        list.AddQuad(texture, center, right * Size.X / 2, up * Size.Y / 2, Rect.Unit, Color, Material);
    }
}
