namespace Brakmor;

/// <summary>A debugging aid: marks the point of its collider that is nearest to the ground under the pointer.</summary>
public class ClosestPointDrawer : StageBehaviour
{
    const float RayLength = 1000;
    const float MarkRadius = 0.1f;

    public Vector3 targetPos;

    protected override void EachFrame()
    {
        if (Camera.Main is { } camera
            && Physics.Raycast(camera.RayThrough(Input.Pointer), out RayHit hit, RayLength, LayerMask.Of("Ground")))
            targetPos = hit.Point;
    }

    protected override void WhenDrawingGizmos()
    {
        if (FindBelow<Collider>() is { } collider)
            Gizmos.Sphere(collider.ClosestPoint(targetPos), MarkRadius, Color.White, wire: true);
    }
}
