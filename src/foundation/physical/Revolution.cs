using System.Diagnostics.CodeAnalysis;

namespace Vantor.Physical;

/// <summary>Moves one transform on an orbit around another, sized by their distance when it is created.</summary>
public class Revolution : StageBehaviour
{
    const float FullTurn = 360;
    const float GizmoStepRadians = 0.1f;

    public Transform? RevolutionTarget;
    public Transform? RevolutionSelf;
    public float XDeviation;
    public float YDeviation;
    public float ZDeviation;

    // These three stretch the orbit along each axis. Both y and z follow the sine; zero one of them for a flat orbit.
    public float XRotateSpeed = 2;
    public float YRotateSpeed = 2;
    public float ZRotateSpeed = 2;

    /// <summary>Degrees a second.</summary>
    public float RevolutionSpeed = 50;

    public bool ShowGizmos;

    float radius;
    float angle;

    [MemberNotNullWhen(true, nameof(RevolutionTarget), nameof(RevolutionSelf))]
    bool HasBothEnds => RevolutionTarget.Exists() && RevolutionSelf.Exists();

    protected override void WhenCreated()
    {
        if (HasBothEnds)
            radius = Vector3.Distance(RevolutionTarget.Position, RevolutionSelf.Position);
    }

    protected override void EachFrame()
    {
        if (!HasBothEnds)
            return;
        angle += RevolutionSpeed * Time.Delta;
        if (angle > FullTurn)
            angle -= FullTurn;
        RevolutionSelf.Position = RevolutionTarget.Position + OffsetAt(float.DegreesToRadians(angle));
    }

    protected override void WhenDrawingGizmos()
    {
        if (!ShowGizmos || !HasBothEnds)
            return;
        Vector3 center = RevolutionTarget.Position;
        Gizmos.Line(center, RevolutionSelf.Position, Color.Red);
        for (float from = 0; from < MathF.Tau; from += GizmoStepRadians)
        {
            float to = MathF.Min(from + GizmoStepRadians, MathF.Tau);
            Gizmos.Line(center + OffsetAt(from), center + OffsetAt(to), Color.Blue);
        }
    }

    Vector3 OffsetAt(float radians)
    {
        (float sin, float cos) = MathF.SinCos(radians);
        return new Vector3(XDeviation, YDeviation, ZDeviation)
            + new Vector3(cos * XRotateSpeed, sin * YRotateSpeed, sin * ZRotateSpeed) * radius;
    }
}
