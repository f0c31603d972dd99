namespace Vantor.Util;

/// <summary>The room that renderers take up in the world.</summary>
public static class RendererExtension
{
    public static bool IsVisibleFrom(this Renderer renderer, Camera camera) => camera.Sees(renderer.Bounds);

    /// <summary>With children, the box holds the object's own position too.</summary>
    public static Bounds GetBounds(this Renderer renderer, bool includeChildren = true) => includeChildren
        ? renderer.FindAllBelow<Renderer>().Aggregate(
            new Bounds(renderer.Transform.Position, Vector3.Zero), (box, part) => box.Including(part.Bounds))
        : renderer.Bounds;
}
