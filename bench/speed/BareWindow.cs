using System.Diagnostics;
using Raylib_cs;
using NativeMesh = Raylib_cs.Mesh;

namespace Brakmor.Bench;

/// <summary>The floor that the game is compared with: a plain loop that draws lit meshes one call each.</summary>
sealed class BareWindow
{
    const int CullBackFaces = 1;

    const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp, matNormal;
        out vec3 normal;
        void main() { normal = mat3(matNormal) * vertexNormal; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    const string FragmentShader = """
        #version 330
        in vec3 normal;
        out vec4 result;
        void main() { result = vec4(vec3(0.5 + 0.5 * max(dot(normalize(normal), vec3(0.5, 0.7, 0.5)), 0.0)), 1.0); }
        """;

    readonly Dictionary<Geometry, NativeMesh> uploaded = [];
    readonly Raylib_cs.Material material = Raylib.LoadMaterialDefault() with
    {
        Shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader),
    };

    /// <summary>Opens a window like the game's, draws a lit sphere for some frames, and reports after each.</summary>
    public static void RunAlone(int frames, Action<int> afterFrame)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(540, 960, "Bare");
        var bare = new BareWindow();
        (NativeMesh, Matrix4x4)[] sphere = [(Raylib.GenMeshSphere(1, 12, 24), Matrix4x4.Identity)];
        for (int frame = 0; frame < frames; frame++)
        {
            bare.Draw(
                new Camera3D(new Vector3(0, 0, 5), default, Vector3.UnitY, 45, CameraProjection.Perspective), sphere);
            afterFrame(frame);
        }
        Raylib.CloseWindow();
    }

    /// <summary>Draws the running game's meshes where they stand, in its window. Gives the milliseconds taken.</summary>
    public double DrawScene(int frames)
    {
        Camera eye = Camera.Main!;
        Vector3 position = eye.Transform.Position;
        var camera = new Camera3D(
            position, position + eye.Transform.Forward, Vector3.UnitY, eye.FieldOfView, CameraProjection.Perspective);
        (NativeMesh, Matrix4x4)[] meshes =
        [
            .. Scenes.FindAll<MeshRenderer>().Where(renderer => renderer is { IsLive: true, Mesh: not null })
                .Select(renderer => (Upload(renderer.Mesh!.Geometry), Matrix4x4.Transpose(renderer.Transform.ToWorld))),
        ];

        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBackFaces);
        Draw(camera, meshes);
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
            Draw(camera, meshes);
        return watch.Elapsed.TotalMilliseconds;
    }

    void Draw(Camera3D camera, (NativeMesh Mesh, Matrix4x4 Place)[] meshes)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.BeginMode3D(camera);
        foreach ((NativeMesh mesh, Matrix4x4 place) in meshes)
            Raylib.DrawMesh(mesh, material, place);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    NativeMesh Upload(Geometry geometry)
    {
        if (uploaded.TryGetValue(geometry, out NativeMesh mesh))
            return mesh;
        mesh = new NativeMesh(geometry.Vertices.Length, geometry.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        foreach ((int i, MeshVertex vertex) in geometry.Vertices.ToArray().Index())
            (mesh.VerticesAs<Vector3>()[i], mesh.NormalsAs<Vector3>()[i]) = (vertex.Position, vertex.Normal);
        foreach ((int i, int index) in geometry.Indices.ToArray().Index())
            mesh.IndicesAs<ushort>()[i] = checked((ushort)index);
        Raylib.UploadMesh(ref mesh, false);
        return uploaded[geometry] = mesh;
    }
}
