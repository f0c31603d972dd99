namespace Vantor.Extension;

/// <summary>The bounds of meshes, each in its own space.</summary>
public static class MeshFilterExtension
{
    /// <summary>
    /// Not an extension, so that it never hides the world bounds that every renderer offers by this name.
    /// </summary>
    public static Bounds GetBounds(MeshRenderer filter, bool includeChildren = true) => includeChildren
        ? filter.FindAllBelow<MeshRenderer>().Select(part => part.Mesh).OfType<Mesh>().Aggregate(
            new Bounds(filter.Transform.Position, Vector3.Zero), (box, mesh) => box.Including(mesh.Bounds))
        : filter.Mesh!.Bounds;
}
