namespace Stage;

public enum ImageMode
{
    /// <summary>Stretched between the sprite's borders, or whole where it has none.</summary>
    Sliced,

    /// <summary>As much of it as <see cref="Image.FillAmount"/> says.</summary>
    Filled,
}

/// <summary>A fill runs from the left, from the bottom, or clockwise from the top.</summary>
public enum FillShape { Horizontal, Vertical, Radial }

/// <summary>Shows a sprite, or without one a plain colour.</summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set => Change(ref field, value); }
    public ImageMode Mode { get; set => Change(ref field, value); } = ImageMode.Sliced;

    /// <summary>The size of the borders, relative to the sprite's own.</summary>
    public float BorderScale { get; set => Change(ref field, value); } = 1;

    public float FillAmount { get; set => Change(ref field, value > 0 ? MathF.Min(value, 1) : 0); } = 1;
    public FillShape FillShape { get; set => Change(ref field, value); }

    /// <summary>Fills from the other end, or anticlockwise.</summary>
    public bool FillReversed { get; set => Change(ref field, value); }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it.</summary>
    public bool KeepsAspect { get; set => Change(ref field, value); }

    public override Vector2? NaturalSize => Sprite.OrNull()?.Size;

    bool IsSliced => Sprite.Exists() && Sprite.Border != Vector4.Zero
        && (Mode == ImageMode.Sliced || (Mode == ImageMode.Filled && FillShape != FillShape.Radial));

    Rect Area
    {
        get
        {
            Rect rect = RectTransform.Rect;
            if (!KeepsAspect || NaturalSize is not { X: > 0, Y: > 0 } natural)
                return rect;
            Vector2 size = natural * MathF.Min(rect.Width / natural.X, rect.Height / natural.Y);
            Vector2 min = rect.Min + (rect.Size - size) * RectTransform.Pivot;
            return Rect.Between(min, min + size);
        }
    }

    /// <summary>The part that a straight fill shows, in fractions of the whole.</summary>
    Rect FilledPart
    {
        get
        {
            float start = FillReversed ? 1 - FillAmount : 0;
            return Mode != ImageMode.Filled ? Rect.Unit
                : FillShape == FillShape.Vertical ? new Rect(0, start, 1, FillAmount)
                : new Rect(start, 0, FillAmount, 1);
        }
    }

    protected override void Fill(VertexMesh mesh)
    {
        Rect area = Area;
        if (area.Width <= 0 || area.Height <= 0 || (Mode == ImageMode.Filled && FillAmount == 0))
            return;

        if (Mode == ImageMode.Filled && FillShape == FillShape.Radial)
            mesh.AddSweep(area, Color, FillAmount, clockwise: !FillReversed);
        else if (IsSliced) // A bar keeps both its rounded ends as it fills.
            mesh.AddSlices(area.Part(FilledPart), Color, Sprite!, BorderScale);
        else
            mesh.AddRect(area.Part(FilledPart), Color, FilledPart);
    }

    protected override Texture? TextureAt(float pixelsPerUnit)
    {
        if (!Sprite.Exists())
            return null;
        Vector2 stretch = IsSliced ? new Vector2(BorderScale) : Area.Size / Sprite.Size;
        return Sprite.TextureAt(pixelsPerUnit * MathF.Max(stretch.X, stretch.Y));
    }
}

/// <summary>Shows a texture.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    public override Vector2? NaturalSize =>
        Texture.Exists() ? new Vector2(Texture.Width, Texture.Height) : null;

    protected override Texture? TextureAt(float pixelsPerUnit) => Texture.OrNull();
}
