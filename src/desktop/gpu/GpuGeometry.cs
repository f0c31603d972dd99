namespace Brakmor.Desktop;

/// <summary>A geometry on the GPU, drawn any number of times in one call.</summary>
sealed unsafe class GpuGeometry : IDisposable
{
    const uint FirstInstanceAttribute = 4;

    readonly uint array = Gl.Make(Gl.GenVertexArrays);
    readonly uint vertexBuffer = Gl.Make(Gl.GenBuffers);
    readonly uint indexBuffer;
    readonly int corners;

    public GpuGeometry(Geometry geometry)
    {
        corners = geometry.Indices.Length;
        Gl.BindVertexArray(array);

        // Indices are 16 bits wide here; a larger geometry is spelled out corner by corner.
        bool indexed = geometry.Vertices.Length <= ushort.MaxValue;
        int[] indices = geometry.Indices.ToArray();
        ReadOnlySpan<MeshVertex> vertices = indexed
            ? geometry.Vertices.Span
            : Array.ConvertAll(indices, i => geometry.Vertices.Span[i]);
        Gl.BindBuffer(Gl.ArrayBuffer, vertexBuffer);
        fixed (MeshVertex* start = vertices)
            Gl.BufferData(Gl.ArrayBuffer, vertices.Length * sizeof(MeshVertex), start, Gl.StaticDraw);
        if (indexed)
        {
            // Bound while the vertex array is, which keeps it.
            indexBuffer = Gl.Make(Gl.GenBuffers);
            Gl.BindBuffer(Gl.ElementArrayBuffer, indexBuffer);
            fixed (ushort* start = Array.ConvertAll(indices, i => (ushort)i))
                Gl.BufferData(Gl.ElementArrayBuffer, corners * sizeof(ushort), start, Gl.StaticDraw);
        }

        Attributes.Floats(0, 3, sizeof(MeshVertex), 0);
        Attributes.Floats(1, 3, sizeof(MeshVertex), 12);
        Attributes.Bytes(2, sizeof(MeshVertex), 24);
        Attributes.Floats(3, 2, sizeof(MeshVertex), 28);
        for (uint row = 0; row < 5; row++)
            Gl.VertexAttribDivisor(FirstInstanceAttribute + row, 1);
    }

    public void Draw(StreamBuffer<MeshInstance> instances, int first, int count)
    {
        Gl.BindVertexArray(array);
        instances.Bind();
        // An instance is five rows of four floats: the matrix, then the colour.
        for (int row = 0; row < 5; row++)
            Attributes.Floats(
                FirstInstanceAttribute + (uint)row, 4, sizeof(MeshInstance), first * sizeof(MeshInstance) + row * 16);

        if (indexBuffer != 0)
            Gl.DrawElementsInstanced(Gl.Triangles, corners, Gl.UnsignedShort, 0, count);
        else
            Gl.DrawArraysInstanced(Gl.Triangles, 0, corners, count);
    }

    public void Dispose()
    {
        Gl.Free(Gl.DeleteVertexArrays, array);
        Gl.Free(Gl.DeleteBuffers, vertexBuffer);
        Gl.Free(Gl.DeleteBuffers, indexBuffer);
    }
}

/// <summary>A vertex buffer that is filled anew for each draw list and grows as needed.</summary>
sealed unsafe class StreamBuffer<T> where T : unmanaged
{
    readonly uint id = Gl.Make(Gl.GenBuffers);
    int capacity;

    public void Fill(ReadOnlySpan<T> items)
    {
        Bind();
        if (items.Length >= capacity)
        {
            capacity = Math.Max(1024, items.Length * 2);
            Gl.BufferData(Gl.ArrayBuffer, capacity * sizeof(T), null, Gl.DynamicDraw);
        }
        fixed (T* start = items)
            Gl.BufferSubData(Gl.ArrayBuffer, 0, items.Length * sizeof(T), start);
    }

    public void Bind() => Gl.BindBuffer(Gl.ArrayBuffer, id);
}

/// <summary>Points a shader's inputs into the bound vertex buffer.</summary>
static unsafe class Attributes
{
    public static void Floats(uint location, int count, int stride, int offset)
    {
        Gl.VertexAttribPointer(location, count, Gl.Float, 0, stride, offset);
        Gl.EnableVertexAttribArray(location);
    }

    public static void Bytes(uint location, int stride, int offset)
    {
        Gl.VertexAttribPointer(location, 4, Gl.UnsignedByte, 1, stride, offset);
        Gl.EnableVertexAttribArray(location);
    }
}
