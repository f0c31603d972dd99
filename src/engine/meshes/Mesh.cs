using System.Runtime.InteropServices;

namespace Stage;

public record struct MeshVertex(Vector3 Position, Vector3 Normal, ColorBytes Color, Vector2 Uv = default);

/// <summary>
/// Triangles that never change, so that meshes and the GPU can share them. A triangle's corners run clockwise when
/// seen from its front.
/// </summary>
public sealed class Geometry
{
    public static readonly Geometry Empty = new([], []);

    public Geometry(MeshVertex[] vertices, int[] indices)
    {
        Vertices = vertices;
        Indices = indices;
        (Vector3 min, Vector3 max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (MeshVertex vertex in vertices)
        {
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
            IsTranslucent |= vertex.Color.A < byte.MaxValue;
        }
        Bounds = vertices.Length == 0 ? default : Bounds.Between(min, max);
    }

    public ReadOnlyMemory<MeshVertex> Vertices { get; }
    public ReadOnlyMemory<int> Indices { get; }
    public Bounds Bounds { get; }
    public bool IsTranslucent { get; }

    /// <summary>The same shape with white vertices.</summary>
    internal Geometry Uncoloured => field ??=
        Vertices.ToArray().All(vertex => vertex.Color == (ColorBytes)Color.White) ? this : Recoloured(_ => Color.White);

    /// <summary>The same with each normal averaged from the triangles that share its vertex.</summary>
    public Geometry WithSmoothNormals()
    {
        MeshVertex[] vertices = [.. Vertices.ToArray().Select(vertex => vertex with { Normal = default })];
        ReadOnlySpan<int> indices = Indices.Span;
        for (int i = 0; i < indices.Length; i += 3)
        {
            Vector3 first = vertices[indices[i]].Position;
            Vector3 normal =
                Vector3.Cross(vertices[indices[i + 1]].Position - first, vertices[indices[i + 2]].Position - first);
            foreach (int corner in indices.Slice(i, 3))
                vertices[corner].Normal += normal;
        }
        return new Geometry(
            [.. vertices.Select(vertex => vertex with { Normal = vertex.Normal.Normalized })], [.. indices]);
    }

    internal Geometry Recoloured(Func<int, Color> colorOf) =>
        new([.. Vertices.ToArray().Select((vertex, i) => vertex with { Color = colorOf(i) })], Indices.ToArray());
}

/// <summary>A coloured shape, made in code or composed in content.</summary>
public sealed class Mesh : DataAsset
{
    /// <summary>The parts that content composes it of; they are merged into one geometry when it is loaded.</summary>
    [ContentItems]
    public List<Shape> Shapes = [];

    public Geometry Geometry
    {
        get;
        set => (field, Tint) = (value, Color.White);
    } = Geometry.Empty;

    /// <summary>Multiplies the geometry's own colours.</summary>
    public Color Tint { get; private set; } = Color.White;

    public int VertexCount => Geometry.Vertices.Length;

    public Bounds Bounds => Geometry.Bounds;

    /// <inheritdoc cref="MeshBuilder.PieceStarts"/>
    internal List<int> PieceStarts { get; private set; } = [];

    /// <summary>It shares the geometry, but can be recoloured on its own.</summary>
    public override Mesh Copy() => new() { Name = Name, Geometry = Geometry, Tint = Tint, PieceStarts = PieceStarts };

    public Color ColorAt(int vertex) => Geometry.Vertices.Span[vertex].Color * Tint;

    /// <summary>One colour a vertex. When all are alike this is cheap enough for every frame.</summary>
    public void SetColors(ReadOnlySpan<Color> colors)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(colors.Length, VertexCount);
        if (colors.IsEmpty)
            return;
        if (MemoryMarshal.AsBytes(colors[1..]).SequenceEqual(MemoryMarshal.AsBytes(colors[..^1])))
        {
            Geometry = Geometry.Uncoloured;
            Tint = colors[0];
        }
        else
        {
            Recolour(colors.ToArray());
        }
    }

    protected internal override void WhenLoaded()
    {
        var builder = new MeshBuilder();
        Shapes.ForEach(shape => shape.AddTo(builder));
        (Geometry, PieceStarts) = (builder.ToGeometry(), builder.PieceStarts);
    }

    void Recolour(Color[] colors) => Geometry = Geometry.Recoloured(i => colors[i]);
}
