using System.Runtime.InteropServices;

namespace Stage;

/// <summary>
/// A corner of a flat, unlit mesh. <paramref name="Weight"/> thickens a glyph, in parts of its font size.
/// </summary>
public record struct Vertex(
    Vector3 Position, Color Color, Vector2 Uv = default, Vector2 Uv2 = default, float Weight = 0);

/// <summary>The reusable mesh of a UI graphic or a text. Its triangles are seen from both sides.</summary>
public sealed class VertexMesh
{
    public List<Vertex> Vertices { get; } = [];

    /// <summary>Three a triangle.</summary>
    public List<int> Indices { get; } = [];

    /// <summary>For changing vertices in place.</summary>
    public Span<Vertex> Span => CollectionsMarshal.AsSpan(Vertices);

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
    }

    public void AddTriangle(int a, int b, int c) => Indices.AddRange(a, b, c);

    /// <summary>Corners in the order bottom left, top left, top right, bottom right.</summary>
    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        int first = Vertices.Count;
        Vertices.AddRange(a, b, c, d);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
    }

    public void AddRect(Rect area, Color color, Rect uv) => AddQuad(
        new Vertex(new Vector3(area.X, area.Y, 0), color, uv.Min),
        new Vertex(new Vector3(area.X, area.YMax, 0), color, new Vector2(uv.X, uv.YMax)),
        new Vertex(new Vector3(area.XMax, area.YMax, 0), color, uv.Max),
        new Vertex(new Vector3(area.XMax, area.Y, 0), color, new Vector2(uv.XMax, uv.Y)));
}
