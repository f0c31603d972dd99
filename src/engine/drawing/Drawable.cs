namespace Stage;

/// <summary>
/// A component that puts something on the screen. Solid meshes are drawn first; all else, canvases and effects alike,
/// shares one order: sorting layer, then sorting order, then from far to near, then in the order enabled.
/// </summary>
public abstract class Drawable : Component
{
    public SortingLayer SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    /// <summary>Its world units are screen pixels, and it is drawn whatever the cameras see.</summary>
    protected internal virtual bool IsOverlay => false;

    protected internal virtual bool IsSolid => false;

    /// <summary>Things of equal order that share this are drawn together, ahead of sorting by distance.</summary>
    protected internal virtual object? BatchKey => null;

    /// <summary>Its place in the shared order; the last figure ranks the members of a sorting group.</summary>
    protected internal virtual (int Layer, int Order, int WithinGroup) Rank => (SortingLayer, SortingOrder, 0);

    protected internal virtual bool IsSeenBy(Camera camera) => camera.Layers.Has(SceneObject.Layer);

    protected internal abstract void Draw(DrawList list);

    private protected override void LivenessChanged() => Drawing.Live.Update(this, IsLive);
}

/// <summary>A canvas, as far as the renderers below it need to know.</summary>
public interface ISurface
{
    bool IsOverlay { get; }
}

/// <summary>Makes the renderers below it sort as one; their own orders then count only among themselves.</summary>
public sealed class SortingGroup : Component
{
    public SortingLayer SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    protected override void WhenCreated() => FindAllBelow<Renderer>().ForEach(renderer => renderer.Reparented());
}

/// <summary>A drawable with a place in the world and a material.</summary>
public abstract class Renderer : Drawable
{
    ISurface? surface;
    SortingGroup? group;

    /// <summary>May be shared with other renderers; change <see cref="OwnMaterial"/> instead.</summary>
    public Material? Material { get; set; }

    /// <summary>This renderer's own copy of its material, made on first use.</summary>
    public Material OwnMaterial => Material = field is not null && field == Material
        ? field
        : field = (Material)(Material ?? Material.Default).Copy();

    /// <summary>In world space.</summary>
    public abstract Bounds Bounds { get; }

    protected internal override bool IsOverlay => surface is { IsOverlay: true };

    // On a canvas it lies over every canvas of its own order, however deeply nested that is.
    protected internal override (int Layer, int Order, int WithinGroup) Rank => group is { IsLive: true }
        ? (group.SortingLayer, group.SortingOrder, SortingOrder)
        : (SortingLayer, SortingOrder, surface is null ? 0 : int.MaxValue);

    /// <summary>Draws, from a template, all that a copy of it will come to draw.</summary>
    internal virtual void Rehearse(DrawList list) => Draw(list);

    internal override void Reparented()
    {
        LookAbove();
        base.Reparented();
    }

    private protected override void LivenessChanged()
    {
        if (IsLive)
            LookAbove();
        base.LivenessChanged();
    }

    void LookAbove() => (surface, group) = (FindAbove<ISurface>(), FindAbove<SortingGroup>());
}
