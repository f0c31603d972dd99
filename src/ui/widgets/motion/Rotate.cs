/// <summary>Spins its object about the vertical.</summary>
public class Rotate : StageBehaviour
{
    const float DegreesPerSecond = 100;

    /// <summary>The angles in the world; taken from the object when it starts.</summary>
    public Vector3 angle;

    protected override void WhenStarted() => angle = Transform.Euler;

    protected override void EachFrame()
    {
        angle.Y += Time.Delta * DegreesPerSecond;
        Transform.Euler = angle;
    }
}
