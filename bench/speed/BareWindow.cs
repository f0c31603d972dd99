/*
 * Draws meshes with a minimal OpenGL loop, as a yardstick for the game's speed, start and memory.
 * RunAlone opens a window of its own for a single sphere, while DrawScene borrows the running
 * game's window, camera and meshes. Both go through Draw, which sets the state it relies on in
 * each frame, and Upload, which puts a geometry on the GPU at its first use and then finds it in a
 * dictionary.
 */
using System.Diagnostics;
using Brakmor.Desktop;

namespace Brakmor.Bench;

/// <summary>
/// The floor that the game is compared with: a plain loop that draws lit meshes one call each, through the game's own
/// window and OpenGL functions.
/// </summary>
sealed unsafe class BareWindow
{
    const string VertexShader = """
        #version 330
        layout(location = 0) in vec3 inPosition;
        layout(location = 1) in vec3 inNormal;
        uniform mat4 mvp, toWorldNormal;
        out vec3 normal;
        void main() { normal = mat3(toWorldNormal) * inNormal; gl_Position = mvp * vec4(inPosition, 1.0); }
        """;

    /// <summary>
    /// The light vector is about 0.995 long, so brightness runs from 0.5 on faces turned away to
    /// almost 1 on those facing it.
    /// </summary>
    const string FragmentShader = """
        #version 330
        in vec3 normal;
        uniform vec4 diffuse;
        out vec4 result;
        void main()
        {
            result = diffuse * vec4(vec3(0.5 + 0.5 * max(dot(normalize(normal), vec3(0.5, 0.7, 0.5)), 0.0)), 1.0);
        }
        """;

    const float Near = 0.01f;
    const float Far = 1000;
    static readonly Color Sky = Color.Parse("#66bfff");

    readonly Dictionary<Geometry, (uint Array, int Corners)> uploaded = [];
    /// <summary>
    /// Linked in a field initialiser, which runs before the constructor's body; the context must
    /// therefore be current before the constructor is called, and Find can rely on the program.
    /// </summary>
    readonly uint program = GpuProgram.Link(VertexShader, FragmentShader, "bare");
    readonly int mvp, toWorldNormal, diffuse;

    /// <summary>Needs a window's context to be current.</summary>
    public BareWindow() =>
        (mvp, toWorldNormal, diffuse) = (Find("mvp"), Find("toWorldNormal"), Find("diffuse"));

    /// <summary>Opens a window like the game's, draws a lit sphere for some frames, and reports after each.</summary>
    public static void RunAlone(int frames, Action<int> afterFrame)
    {
        using var window = new Window("Bare");
        window.Show(icon: null);
        // Made only after the window, whose context the shaders need.
        var bare = new BareWindow();
        (Geometry, Matrix4x4)[] sphere = [(Sphere(rings: 12, slices: 24), Matrix4x4.Identity)];
        Matrix4x4 view = Matrix4x4.CreateLookAt(new Vector3(0, 0, 5), Vector3.Zero, Vector3.UnitY);
        for (int frame = 0; frame < frames; frame++)
        {
            bare.Draw(window.Width, window.Height, view, fieldOfView: 45, sphere);
            window.Present();
            // Called after Present, so a caller timing the first frame includes its presentation.
            afterFrame(frame);
        }
    }

    /// <summary>Draws the running game's meshes where they stand, in its window. Gives the milliseconds taken.</summary>
    public double DrawScene(Window window, int frames)
    {
        // Camera and meshes are read once, before the clock starts: the same still picture is
        // drawn each time, and searching the scene is not timed.
        Camera eye = Camera.Main!;
        Vector3 position = eye.Transform.Position;
        Matrix4x4 view = Matrix4x4.CreateLookAt(position, position + eye.Transform.Forward, Vector3.UnitY);
        (Geometry, Matrix4x4)[] meshes =
        [
            .. Scenes.FindAll<MeshRenderer>().Where(renderer => renderer is { IsLive: true, Mesh: not null })
                .Select(renderer => (renderer.Mesh!.Geometry, renderer.Transform.ToWorld)),
        ];

        // An untimed frame first, so that uploading new geometries does not count.
        Frame();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
            Frame();
        return watch.Elapsed.TotalMilliseconds;

        void Frame()
        {
            Draw(window.Width, window.Height, view, eye.FieldOfView, meshes);
            window.Present();
        }
    }

    void Draw(int width, int height, Matrix4x4 view, float fieldOfView, (Geometry Shape, Matrix4x4 Place)[] meshes)
    {
        // The angle comes in degrees, and 45 becomes about 0.785. Width is cast because integer
        // division would turn 1400 by 1200 into 1.
        Matrix4x4 projection = Matrix4x4.CreatePerspectiveFieldOfView(
            fieldOfView * MathF.PI / 180, (float)width / height, Near, Far);
        // In DrawScene the game shares this context and may have left other settings, so they are
        // set anew here.
        Gl.Viewport(0, 0, width, height);
        Gl.Disable(Gl.ScissorTest);
        Gl.Disable(Gl.Blend);
        Gl.Enable(Gl.DepthTest);
        // Clearing depth obeys this mask as well, so it has to be on before Clear.
        Gl.DepthMask(1);
        Gl.Enable(Gl.FaceCulling);
        // The engine's world is seen in a mirror here, which turns its clockwise front faces anticlockwise.
        Gl.CullFace(Gl.Back);
        Gl.ClearColor(Sky.R, Sky.G, Sky.B, 1);
        Gl.Clear(Gl.ColorBufferBit | Gl.DepthBufferBit);
        foreach ((Geometry shape, Matrix4x4 place) in meshes)
        {
            (uint array, int corners) = Upload(shape);
            // Normals need the inverse transpose to stay perpendicular under uneven scale: a mesh
            // stretched by 2 along x has its normals scaled by 0.5 there.
            Matrix4x4.Invert(place, out Matrix4x4 inverse);
            Gl.UseProgram(program);
            // System.Numerics multiplies row vectors, so the leftmost matrix applies first: mesh
            // to world, to eye, to screen.
            GpuProgram.SetMatrix(mvp, place * view * projection);
            GpuProgram.SetMatrix(toWorldNormal, Matrix4x4.Transpose(inverse));
            Gl.Uniform4f(diffuse, 1, 1, 1, 1);
            Gl.BindVertexArray(array);
            Gl.DrawElements(Gl.Triangles, corners, Gl.UnsignedShort, 0);
        }
        // Left bound, this array would take up the next element buffer that other code binds.
        Gl.BindVertexArray(0);
    }

    (uint Array, int Corners) Upload(Geometry geometry)
    {
        if (uploaded.TryGetValue(geometry, out var found))
            return found;
        uint array = Gl.Make(Gl.GenVertexArrays);
        // Bound before the buffers because it records the element buffer and the attribute layout;
        // Draw then needs to bind only the array.
        Gl.BindVertexArray(array);
        float[] vertices = [.. geometry.Vertices.ToArray().SelectMany(v => new[]
            { v.Position.X, v.Position.Y, v.Position.Z, v.Normal.X, v.Normal.Y, v.Normal.Z })];
        // Draw reads 16-bit indices; checked makes one above 65535 throw instead of wrapping round
        // to a wrong vertex.
        ushort[] indices = [.. geometry.Indices.ToArray().Select(index => checked((ushort)index))];
        Gl.BindBuffer(Gl.ArrayBuffer, Gl.Make(Gl.GenBuffers));
        fixed (float* start = vertices)
            Gl.BufferData(Gl.ArrayBuffer, vertices.Length * sizeof(float), start, Gl.StaticDraw);
        Gl.BindBuffer(Gl.ElementArrayBuffer, Gl.Make(Gl.GenBuffers));
        fixed (ushort* start = indices)
            Gl.BufferData(Gl.ElementArrayBuffer, indices.Length * sizeof(ushort), start, Gl.StaticDraw);
        // A vertex is six floats, or 24 bytes, with the normal starting at byte 12. Locations 0
        // and 1 are those in the vertex shader.
        Attributes.Floats(0, 3, 6 * sizeof(float), 0);
        Attributes.Floats(1, 3, 6 * sizeof(float), 3 * sizeof(float));
        return uploaded[geometry] = (array, indices.Length);
    }

    int Find(string uniform) => GpuProgram.Find(program, uniform);

    /// <summary>A ball of radius 1 made of rings from pole to pole.</summary>
    static Geometry Sphere(int rings, int slices)
    {
        var vertices = new List<MeshVertex>();
        var indices = new List<int>();
        for (int ring = 0; ring <= rings; ring++)
        {
            float down = MathF.PI * ring / rings;
            // The last slice repeats the place of the first, so a ring has slices + 1 vertices: 25
            // for 24 slices, and 325 in all for 12 rings.
            for (int slice = 0; slice <= slices; slice++)
            {
                float around = 2 * MathF.PI * slice / slices;
                var point = new Vector3(
                    MathF.Sin(down) * MathF.Cos(around), MathF.Cos(down), MathF.Sin(down) * MathF.Sin(around));
                // On a ball of radius 1 around the origin, a point is also its own normal.
                vertices.Add(new MeshVertex(point, point, default));
            }
        }
        for (int ring = 0; ring < rings; ring++)
        {
            for (int slice = 0; slice < slices; slice++)
            {
                // With 24 slices, ring 1 and slice 2 give corner 27 and below 52, hence the
                // triangles 27, 52, 28 and 28, 52, 53. At each pole one of the two shrinks to
                // nothing.
                int corner = ring * (slices + 1) + slice;
                int below = corner + slices + 1;
                indices.AddRange([corner, below, corner + 1, corner + 1, below, below + 1]);
            }
        }
        return new Geometry([.. vertices], [.. indices]);
    }
}
