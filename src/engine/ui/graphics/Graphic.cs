namespace Stage;

/// <summary>
/// Something drawn on a canvas: a mesh that a subclass fills and the object's mesh effects alter. The pointer hits
/// its whole rectangle, whatever is drawn there.
/// </summary>
public abstract class Graphic : RectBehaviour, ITinted
{
    readonly VertexMesh mesh = new();
    Rect? filledFor;

    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>None draws it plainly.</summary>
    public Material? Material { get; set; }

    public bool TakesPointer { get; set; } = true;

    /// <summary>Multiplies the colours as they are drawn; a control shows its state with it.</summary>
    [Runtime]
    public Color Tint { get; set; } = Color.White;

    /// <summary>The size that it would like to have; none where it has no natural one.</summary>
    public virtual Vector2? NaturalSize => null;

    /// <summary>The mesh as it is drawn, filled anew only after a change.</summary>
    public VertexMesh Mesh
    {
        get
        {
            if (filledFor != RectTransform.Rect || IsOutdated)
                Rebuild();
            return mesh;
        }
    }

    private protected virtual bool IsOutdated => false;

    /// <summary>Has the mesh filled again before it is next drawn.</summary>
    public void MarkDirty() => filledFor = null;

    internal virtual void Draw(DrawList list, in Matrix4x4 toWorld, Color tint, float pixelsPerUnit)
    {
        if (Color.A > 0 && Mesh.Indices.Count > 0)
            list.AddPicture(mesh, TextureAt(pixelsPerUnit), toWorld, tint, Material.OrNull());
    }

    /// <summary>Adds its shape, in local space, to an empty mesh.</summary>
    protected virtual void Fill(VertexMesh mesh) => mesh.AddRect(RectTransform.Rect, Color, Rect.Unit);

    /// <summary>Its picture, when a local unit covers that many pixels. None shows the colours alone.</summary>
    protected virtual Texture? TextureAt(float pixelsPerUnit) => null;

    /// <summary>For the setter of anything that the mesh depends on.</summary>
    protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        MarkDirty();
    }

    void Rebuild()
    {
        filledFor = RectTransform.Rect;
        mesh.Clear();
        Fill(mesh);
        IReadOnlyList<Component> components = SceneObject.Components;
        for (int i = 1; i < components.Count; i++)
        {
            if (components[i] is MeshEffect { IsLive: true } effect)
                effect.Alter(mesh);
        }
    }
}

/// <summary>Rewrites the mesh of the graphic on its object each time that is filled.</summary>
public abstract class MeshEffect : RectBehaviour
{
    public Graphic? Graphic => Find<Graphic>();

    public abstract void Alter(VertexMesh mesh);

    /// <summary>For when a setting of the effect has changed.</summary>
    public void MarkDirty() => Graphic?.MarkDirty();

    private protected override void LivenessChanged()
    {
        MarkDirty();
        base.LivenessChanged();
    }
}
