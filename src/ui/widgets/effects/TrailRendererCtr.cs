/// <summary>Clears its object's trail when it is disabled, so that none stretches to where it next appears.</summary>
public class TrailRendererCtr : StageBehaviour
{
    TrailRenderer? trail;

    protected override void WhenCreated() => trail = Find<TrailRenderer>();

    protected override void WhenDisabled() => trail?.Clear();
}
