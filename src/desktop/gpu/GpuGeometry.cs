using Raylib_cs;

namespace Brakmor.Desktop;

/// <summary>A geometry on the GPU, drawn any number of times in one call.</summary>
sealed unsafe class GpuGeometry : IDisposable
{
    const uint FirstInstanceAttribute = 4;

    readonly uint array = Rlgl.LoadVertexArray();
    readonly uint vertexBuffer;
    readonly uint indexBuffer;
    readonly int corners;

    public GpuGeometry(Geometry geometry)
    {
        corners = geometry.Indices.Length;
        Rlgl.EnableVertexArray(array);

        // Indices are 16 bits wide here; a larger geometry is spelled out corner by corner.
        bool indexed = geometry.Vertices.Length <= ushort.MaxValue;
        int[] indices = geometry.Indices.ToArray();
        ReadOnlySpan<MeshVertex> vertices = indexed
            ? geometry.Vertices.Span
            : Array.ConvertAll(indices, i => geometry.Vertices.Span[i]);
        fixed (MeshVertex* start = vertices)
            vertexBuffer = Rlgl.LoadVertexBuffer(start, vertices.Length * sizeof(MeshVertex), false);
        if (indexed)
        {
            fixed (ushort* start = Array.ConvertAll(indices, i => (ushort)i))
                indexBuffer = Rlgl.LoadVertexBufferElement(start, corners * sizeof(ushort), false);
        }

        Attributes.Floats(0, 3, sizeof(MeshVertex), 0);
        Attributes.Floats(1, 3, sizeof(MeshVertex), 12);
        Attributes.Bytes(2, sizeof(MeshVertex), 24);
        Attributes.Floats(3, 2, sizeof(MeshVertex), 28);
        for (uint row = 0; row < 5; row++)
            Rlgl.SetVertexAttributeDivisor(FirstInstanceAttribute + row, 1);
    }

    public void Draw(StreamBuffer<MeshInstance> instances, int first, int count)
    {
        Rlgl.EnableVertexArray(array);
        instances.Bind();
        // An instance is five rows of four floats: the matrix, then the colour.
        for (int row = 0; row < 5; row++)
            Attributes.Floats(
                FirstInstanceAttribute + (uint)row, 4, sizeof(MeshInstance), first * sizeof(MeshInstance) + row * 16);

        if (indexBuffer != 0)
            Rlgl.DrawVertexArrayElementsInstanced(0, corners, null, count);
        else
            Rlgl.DrawVertexArrayInstanced(0, corners, count);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }
}

/// <summary>A vertex buffer that is filled anew for each draw list and grows as needed.</summary>
sealed unsafe class StreamBuffer<T> where T : unmanaged
{
    uint id;
    int capacity;

    public void Fill(ReadOnlySpan<T> items)
    {
        if (items.Length >= capacity)
        {
            Rlgl.UnloadVertexBuffer(id);
            capacity = Math.Max(1024, items.Length * 2);
            id = Rlgl.LoadVertexBuffer(null, capacity * sizeof(T), true);
        }
        fixed (T* start = items)
            Rlgl.UpdateVertexBuffer(id, start, items.Length * sizeof(T), 0);
    }

    public void Bind() => Rlgl.EnableVertexBuffer(id);
}

/// <summary>Points a shader's inputs into the bound vertex buffer.</summary>
static class Attributes
{
    public static void Floats(uint location, int count, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(location, count, Rlgl.FLOAT, false, stride, offset);
        Rlgl.EnableVertexAttribute(location);
    }

    public static void Bytes(uint location, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(location, 4, Rlgl.UNSIGNED_BYTE, true, stride, offset);
        Rlgl.EnableVertexAttribute(location);
    }
}
