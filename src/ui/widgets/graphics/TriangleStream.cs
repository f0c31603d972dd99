namespace Vantor.UI;

/// <summary>
/// A mesh as a plain run of vertices, three a triangle. A quad runs bottom left, top left, top right, top right,
/// bottom right, bottom left.
/// </summary>
static class TriangleStream
{
    public const int PerQuad = 6;

    public static void ReadStream(this VertexMesh mesh, List<Vertex> stream)
    {
        stream.Clear();
        List<int> indices = mesh.Indices;
        for (int i = 0; i < indices.Count; i++)
        {
            // The mesh starts both triangles of a quad at the bottom left.
            int turned = i % PerQuad < 3 ? i : i - i % 3 + (i + 1) % 3;
            stream.Add(mesh.Vertices[indices[turned]]);
        }
    }

    public static void WriteStream(this VertexMesh mesh, List<Vertex> stream)
    {
        mesh.Clear();
        mesh.Vertices.AddRange(stream);

        // Turned back, so that the next effect reads the same stream.
        for (int i = 0; i < stream.Count; i++)
            mesh.Indices.Add(i % PerQuad < 3 ? i : i - i % 3 + (i + 2) % 3);
    }
}
