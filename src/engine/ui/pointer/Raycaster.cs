/*
 * Collects the canvas graphics under a pixel. The outer Cast orders the live canvases from front
 * to back; the inner one sends a ray through the canvas's camera and tests its shown graphics,
 * last collected first. A graphic that passes is still dropped if a filter on its object or above
 * it, up to the canvas, refuses the pointer.
 */
namespace Stage;

/// <summary>Makes the canvas on its object answer the pointer. A canvas with its own order needs its own.</summary>
public sealed class Raycaster : Component
{
    /// <summary>Appends the graphics under a pixel, the topmost first.</summary>
    internal static void Cast(Vector2 pixel, List<PointerHit> hits)
    {
        using var canvases = Scratch<Canvas>.Rent();
        // Sorted back to front and then reversed: the highest rank comes first and, at equal rank,
        // an overlay comes before the others, since false sorts before true.
        Canvas.Live.CopySorted(canvases.List, static canvas => (canvas.Rank, canvas.IsOverlay));
        canvases.List.Reverse();
        foreach (Canvas canvas in canvases.List)
            Cast(canvas, pixel, hits);
    }

    static void Cast(Canvas canvas, Vector2 pixel, List<PointerHit> hits)
    {
        Camera? camera = canvas.ViewCamera;
        // Only a camera that is not live rules the canvas out; having no camera does not.
        if (camera is { IsLive: false })
            return;
        Ray ray = ScreenPoints.RayThrough(pixel, camera);
        using var shown = Scratch<ShownGraphic>.Rent();
        CanvasWalk.Collect(canvas, shown.List);
        for (int i = shown.List.Count - 1; i >= 0; i--)
        {
            (Graphic graphic, Inherited look) = shown.List[i];
            var hit = new PointerHit(graphic.SceneObject, camera);
            // No clip gives null, which passes as not false. An object with several graphics is
            // listed once per camera. The veto comes last because it climbs the hierarchy.
            if (graphic.TakesPointer && look is { TakesPointer: true, HasRaycaster: true }
                && look.Clip?.Contains(pixel) != false && graphic.RectTransform.IsCrossedBy(ray)
                && !hits.Contains(hit) && !IsVetoed(hit, canvas, pixel))
                hits.Add(hit);
        }
    }

    static bool IsVetoed(PointerHit hit, Canvas canvas, Vector2 pixel)
    {
        // Stopping at the canvas's parent includes the canvas's own object; for a canvas at the
        // root that parent is null.
        for (Transform at = hit.Object.Transform; at != canvas.Transform.Parent; at = at.Parent!)
        {
            IReadOnlyList<Component> components = at.SceneObject.Components;
            for (int i = 1; i < components.Count; i++)
            {
                if (components[i] is IPointerFilter filter and Component { IsLive: true }
                    && !filter.CatchesPointerAt(pixel, hit.Camera))
                    return true;
            }
        }
        return false;
    }
}
