/*
 * Writes the pet's Dir each frame and leaves the movement itself to the pet.
 */
namespace Brakmor;

/// <summary>Steers a pet to its slot beside its master.</summary>
public class FllowComponent : EntityComponent
{
    const float CloseEnough = 0.2f;

    public float minDistance = 2;

    [Runtime]
    public Actor? target;

    /// <summary>The slot, in world axes.</summary>
    [Runtime]
    public Vector3 offset;

    public Vector3 targetPos => target!.Transform.Position + offset;

    protected override void EachFrame()
    {
        if (!target.Exists() || entity is not Actor pet)
            return;
        Vector3 way = targetPos - Transform.Position;
        // Within 0.2 units the pet gets a zero direction and stops, instead of overshooting the
        // slot again and again.
        pet.Dir = way.Length() > CloseEnough ? way : Vector3.Zero;
    }

    protected override void WhenDrawingGizmos()
    {
        if (target.Exists())
            Gizmos.Sphere(targetPos, CloseEnough, Color.White);
    }

    protected override void OnDispose()
    {
        // A pooled pet must not carry its old master into its next life.
        target = null;
        base.OnDispose();
    }
}
