/*
 * Renderers is a pool whose first lent entries are in use: DrawThisFrame takes the next, making
 * one only when all are out, and EndFrame disables them for reuse.
 */
namespace Stage;

/// <summary>Draws meshes that have no object of their own, by lending each a hidden renderer for one frame.</summary>
public static class LooseMeshes
{
    static readonly List<MeshRenderer> Renderers = [];
    static int lent;

    static LooseMeshes() => Statics.OnReset(() =>
    {
        // Both reset together, since a count above the emptied list's would miss the equality test
        // and index past the end.
        Renderers.Clear();
        lent = 0;
    });

    public static void DrawThisFrame(Mesh mesh, Vector3 position, Quaternion rotation, Material? material, int layer)
    {
        if (lent == Renderers.Count)
            Renderers.Add(SceneObject.CreateService(nameof(LooseMeshes)).Add<MeshRenderer>());
        MeshRenderer renderer = Renderers[lent++];
        (renderer.Mesh, renderer.Material, renderer.Enabled) = (mesh, material, true);
        (renderer.Transform.Position, renderer.Transform.Rotation) = (position, rotation);
        renderer.SceneObject.Layer = layer;
    }

    internal static void EndFrame()
    {
        while (lent > 0)
            Renderers[--lent].Enabled = false;
    }
}
