namespace Stage;

/// <summary>One part of a composed mesh, placed and coloured, and repeated if asked.</summary>
[Authored]
public abstract class Shape
{
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;
    public Vector3 Scale = Vector3.One;

    /// <summary>Multiplies the part's own colours. Several blend from its bottom to its top.</summary>
    public ColorRamp? Color;

    /// <summary>Flat facets instead of smooth shading, for this part and those in it.</summary>
    public bool? Faceted;

    /// <summary>
    /// How many copies; each is moved by <see cref="Step"/> and turned by <see cref="Turn"/> from the last.
    /// </summary>
    public int Repeat = 1;

    public Vector3 Step;

    /// <summary>About the origin of the enclosing shape.</summary>
    public Quaternion Turn = Quaternion.Identity;

    /// <summary>Adds the mirror image across x = 0.</summary>
    public bool Mirrored;

    /// <summary>Each copy is moved at random by up to this much either way.</summary>
    public Vector3 Scatter;

    /// <summary>Each copy is turned at random about y, and its size varies by up to this part either way.</summary>
    public float Variety;

    internal void AddTo(MeshBuilder mesh)
    {
        bool outerFaceted = mesh.Faceted;
        mesh.Faceted = Faceted ?? outerFaceted;
        Matrix4x4 repetition = Matrix4x4.Identity;
        for (int copy = 0; copy < Repeat; copy++)
        {
            Matrix4x4 placement = Placement(mesh.Random) * repetition;
            AddCopy(mesh, placement);
            if (Mirrored)
                AddCopy(mesh, placement * Matrix4x4.CreateScale(-1, 1, 1));
            repetition *= Matrix4x4.CreateFromQuaternion(Turn) * Matrix4x4.CreateTranslation(Step);
        }
        mesh.Faceted = outerFaceted;
    }

    /// <summary>Adds the part about its own origin.</summary>
    private protected abstract void Build(MeshBuilder mesh);

    Matrix4x4 Placement(Random random)
    {
        Matrix4x4 own = Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation);
        if (Variety > 0)
            own *= Matrix4x4.CreateScale(1 + Variety * Draw()) * Matrix4x4.CreateRotationY(MathF.PI * Draw());
        own.Translation = Scatter == Vector3.Zero ? Position : Position + Scatter * new Vector3(Draw(), Draw(), Draw());
        return own;

        float Draw() => random.NextSingle() * 2 - 1;
    }

    void AddCopy(MeshBuilder mesh, Matrix4x4 placement)
    {
        (int firstVertex, int firstIndex) = (mesh.VertexCount, mesh.IndexCount);
        mesh.PieceStarts.Add(firstVertex);
        Build(mesh);
        Span<MeshVertex> vertices = mesh.VerticesFrom(firstVertex);
        if (Color is not null)
            Paint(vertices, Color);

        Matrix4x4.Invert(placement, out Matrix4x4 inverse);
        Matrix4x4 forNormals = Matrix4x4.Transpose(inverse);
        foreach (ref MeshVertex vertex in vertices)
        {
            vertex.Position = Vector3.Transform(vertex.Position, placement);
            vertex.Normal = Vector3.TransformNormal(vertex.Normal, forNormals).Normalized;
        }
        // A mirror image turns its triangles inside out.
        if (placement.GetDeterminant() < 0)
            mesh.IndicesFrom(firstIndex).Reverse();
    }

    static void Paint(Span<MeshVertex> vertices, ColorRamp ramp)
    {
        (float bottom, float top) = (float.MaxValue, float.MinValue);
        foreach (MeshVertex vertex in vertices)
            (bottom, top) = (MathF.Min(bottom, vertex.Position.Y), MathF.Max(top, vertex.Position.Y));
        foreach (ref MeshVertex vertex in vertices)
            vertex.Color *= ramp.Evaluate(Maths.Fraction(bottom, top, vertex.Position.Y));
    }
}

/// <summary>Several shapes placed as one.</summary>
public sealed class Group : Shape
{
    [ContentItems]
    public List<Shape> Shapes = [];

    private protected override void Build(MeshBuilder mesh) => Shapes.ForEach(shape => shape.AddTo(mesh));
}

/// <summary>Another mesh, so that a tree is described once.</summary>
public sealed class Use : Shape
{
    public Mesh? Mesh;

    private protected override void Build(MeshBuilder mesh)
    {
        if (Mesh is not null)
            mesh.Add(Mesh);
    }
}
