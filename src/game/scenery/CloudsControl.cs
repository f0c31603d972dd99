namespace Brakmor;

/// <summary>Drifts a cloud to its target, from where it jumps back to where it started.</summary>
public class CloudsControl : StageBehaviour
{
    public float speed = 3;
    public Vector3 target;
    public Vector3 origin;

    protected override void WhenStarted() => origin = Transform.Position;

    protected override void EachFrame()
    {
        // Judged before it is stored: under a moved or scaled parent the position would not read back exactly.
        Vector3 next = Transform.Position.MovedTowards(target, speed * Time.Delta);
        Transform.Position = next == target ? origin : next;
    }
}
