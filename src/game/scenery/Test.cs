/*
 * Builds its mesh once, on creation, and submits it again on each frame at the object's current
 * position, so the square follows the object's moves but not its rotation.
 */
namespace Brakmor;

/// <summary>Tries out a material on a level unit square, built in code and drawn at its object's position.</summary>
public class Test : StageBehaviour
{
    public Material? material;
    public Mesh? mesh;
    public List<Vector3> verts = [];
    public List<Color> colors = [];
    public List<Vector2> uvs = [];
    public List<int> tris = [];

    protected override void WhenCreated()
    {
        // Indices start after vertices already in the list: with 4 there, the triangles are 4, 5,
        // 6 and 4, 6, 7.
        int first = verts.Count;
        verts.AddRange(new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(1, 0, 0));
        colors.AddRange(Color.White, Color.White, Color.White, Color.White);
        uvs.AddRange(new(0, 0), new(0, 1), new(1, 1), new(1, 0));
        tris.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);

        // A vertex beyond the end of colors becomes white; one beyond uvs gets the default
        // coordinate.
        MeshVertex[] vertices = [.. verts.Select((position, i) =>
            new MeshVertex(position, default, i < colors.Count ? colors[i] : Color.White, uvs.ElementAtOrDefault(i)))];
        mesh = new Mesh { Geometry = new Geometry(vertices, [.. tris]).WithSmoothNormals() };
    }

    protected override void EachFrame()
    {
        if (mesh.Exists())
            LooseMeshes.DrawThisFrame(mesh, Transform.Position, Quaternion.Identity, material, layer: 0);
    }
}
