namespace Stage;

/// <summary>Draws a lit mesh at its object's place.</summary>
public sealed class MeshRenderer : Renderer, ITinted
{
    /// <summary>May be shared with other renderers; change <see cref="OwnMesh"/> instead.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>Multiplies the mesh's colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>This renderer's own copy of its mesh, made on first use.</summary>
    public Mesh OwnMesh => Mesh = field is not null && field == Mesh ? field : field = Mesh?.Copy() ?? new Mesh();

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.ToWorld);

    protected internal override bool IsSolid =>
        Mesh is null || DrawList.IsSolid(Mesh, Color, Material ?? Material.Default);

    protected internal override object? BatchKey => IsSolid ? Mesh?.Geometry : null;

    protected internal override void Draw(DrawList list)
    {
        if (Mesh is { VertexCount: > 0 })
            list.AddMesh(Mesh, Transform.ToWorld, Color, Material ?? Material.Default);
    }
}
