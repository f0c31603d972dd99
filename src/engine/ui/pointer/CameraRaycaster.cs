/*
 * Finds the renderers that a pixel points at by testing a ray against their bounding boxes.
 * Components enter and leave a shared list as their liveness changes; the static Cast walks it and
 * hands a ray for each live camera to the instance Cast, which filters, sorts and appends. Sorting
 * is per camera, so the hits of one camera stay together.
 */
namespace Stage;

/// <summary>On a camera: the renderers that it sees answer the pointer by their bounds, behind every canvas.</summary>
public sealed class CameraRaycaster : Component
{
    static readonly LiveList<CameraRaycaster> Live = new();

    public LayerMask Layers = LayerMask.All;

    /// <summary>Appends the renderers under a pixel: the highest sorting order first, then the nearest.</summary>
    internal static void Cast(Vector2 pixel, List<PointerHit> hits)
    {
        foreach (CameraRaycaster raycaster in Live)
        {
            if (raycaster.Find<Camera>() is { IsLive: true } camera)
                raycaster.Cast(camera, camera.RayThrough(pixel), hits);
        }
    }

    private protected override void LivenessChanged() => Live.Update(this, IsLive);

    static float? DistanceTo(Bounds box, Ray ray)
    {
        Vector3 toMin = (box.Min - ray.Origin) / ray.Direction;
        Vector3 toMax = (box.Max - ray.Origin) / ray.Direction;
        Vector3 near = Vector3.Min(toMin, toMax);
        Vector3 far = Vector3.Max(toMin, toMax);
        // The ray is inside the box from its last entry to its first exit: entries 2, 3, 1 and
        // exits 5, 4, 6 give 3. The 0 gives a box around the origin distance 0, and rules out a
        // box behind it.
        float enters = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0));
        return enters <= MathF.Min(MathF.Min(far.X, far.Y), far.Z) ? enters : null;
    }

    void Cast(Camera camera, Ray ray, List<PointerHit> hits)
    {
        using var crossed = Scratch<(Renderer Renderer, float Distance)>.Rent();
        foreach (Drawable drawable in Drawing.Live)
        {
            if (drawable is Renderer { IsOverlay: false } renderer && Layers.Has(renderer.SceneObject.Layer)
                && renderer.IsSeenBy(camera) && DistanceTo(renderer.Bounds, ray) is { } distance)
                crossed.List.Add((renderer, distance));
        }
        // The ranks are swapped between the two tuples and the distances are not, which sorts
        // ranks downwards and distances upwards.
        crossed.List.Sort(static (a, b) => (b.Renderer.Rank, a.Distance).CompareTo((a.Renderer.Rank, b.Distance)));
        foreach ((Renderer renderer, _) in crossed.List)
            hits.Add(new PointerHit(renderer.SceneObject, camera));
    }
}
