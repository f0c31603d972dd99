namespace Zel.Engine;

/// <summary>Bobs about the place where it was created.</summary>
public class UpDownFloat : StageBehaviour
{
    /// <summary>In radians a second of game time.</summary>
    public float speed = 1;

    public float range = 1;

    Vector3 startPosition;

    protected override void WhenCreated() => startPosition = Transform.LocalPosition;

    protected override void AfterFrame() =>
        Transform.LocalPosition = startPosition + Vector3.Up * MathF.Sin(Time.Now * speed) * range;
}
