using System.Runtime.InteropServices;

namespace Stage;

/// <summary>Collects the triangles of a composed mesh.</summary>
sealed class MeshBuilder
{
    readonly List<MeshVertex> vertices = [];
    readonly List<int> indices = [];

    public int VertexCount => vertices.Count;

    public int IndexCount => indices.Count;

    /// <summary>Whether the shape being added asks for faceted shading.</summary>
    public bool Faceted { get; set; }

    /// <summary>Seeded, so that a mesh comes out the same at every launch.</summary>
    public Random Random { get; } = new(1);

    /// <summary>The vertex at which each simple shape begins.</summary>
    public List<int> PieceStarts { get; } = [];

    public Span<MeshVertex> VerticesFrom(int first) => CollectionsMarshal.AsSpan(vertices)[first..];

    public Span<int> IndicesFrom(int first) => CollectionsMarshal.AsSpan(indices)[first..];

    public Geometry ToGeometry() => new([.. vertices], [.. indices]);

    /// <summary>A flat convex polygon; its corners run clockwise seen from the front.</summary>
    public void AddFace(Color color, params ReadOnlySpan<Vector3> corners)
    {
        Vector3 area = default;
        for (int i = 2; i < corners.Length; i++)
            area += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        if (area.LengthSquared() < 1e-16f)
            return;

        int first = vertices.Count;
        foreach (Vector3 corner in corners)
            vertices.Add(
                new MeshVertex(corner, Vector3.Normalize(area), color, new Vector2(corner.X + 0.5f, corner.Z + 0.5f)));
        for (int i = 2; i < corners.Length; i++)
            AddTriangle(first, first + i - 1, first + i);
    }

    /// <summary>A sheet of quads. Seen from the front, columns run to the right and rows upwards.</summary>
    public void AddSheet(int columns, int rows, Func<int, int, (Vector3 Position, Vector3 Normal)> pointAt)
    {
        int first = vertices.Count;
        for (int row = 0; row <= rows; row++)
        {
            for (int column = 0; column <= columns; column++)
            {
                (Vector3 position, Vector3 normal) = pointAt(column, row);
                vertices.Add(new MeshVertex(
                    position, normal, Color.White, new Vector2((float)column / columns, (float)row / rows)));
            }
        }

        MeshVertex[] grid = [.. VerticesFrom(first)];
        if (Faceted)
            vertices.RemoveRange(first, grid.Length);
        for (int cell = 0; cell < columns * rows; cell++)
        {
            int a = cell + cell / columns;
            (int b, int c, int d) = (a + columns + 1, a + columns + 2, a + 1);
            if (Faceted)
            {
                AddFace(Color.White, grid[a].Position, grid[b].Position, grid[c].Position, grid[d].Position);
                continue;
            }
            AddTriangle(first + a, first + b, first + c);
            AddTriangle(first + a, first + c, first + d);
        }
    }

    public void Add(Mesh mesh)
    {
        Geometry geometry = mesh.Geometry;
        foreach (int start in mesh.PieceStarts)
            PieceStarts.Add(vertices.Count + start);
        foreach (int index in geometry.Indices.Span)
            indices.Add(vertices.Count + index);
        vertices.AddRange(geometry.Vertices.Span);
    }

    // The slivers at a sphere's poles have no area and would only cost time.
    void AddTriangle(int a, int b, int c)
    {
        Vector3 origin = vertices[a].Position;
        if (Vector3.Cross(vertices[b].Position - origin, vertices[c].Position - origin).LengthSquared() > 1e-16f)
            indices.AddRange(a, b, c);
    }
}
