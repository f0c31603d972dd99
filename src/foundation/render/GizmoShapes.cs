namespace Vantor.Render;

/// <summary>Marks its object's position with a shape in debug builds.</summary>
public abstract class GizmoShape : StageBehaviour
{
    public Color Color = new(0, 0, 1, 0.5f);
    public bool IsWire;
}

/// <summary>A cube to mark a place with.</summary>
public class GizmosCube : GizmoShape
{
    public float Size = 1;

    protected override void WhenDrawingGizmos() => Gizmos.Box(Transform.Position, new Vector3(Size), Color, IsWire);
}

/// <summary>A box along the world's axes to mark a place with.</summary>
public class GizmosCuboid : GizmoShape
{
    public Vector3 Size = new(1, 1, 2);

    protected override void WhenDrawingGizmos() => Gizmos.Box(Transform.Position, Size, Color, IsWire);
}

/// <summary>A sphere to mark a place with.</summary>
public class GizmosSphere : GizmoShape
{
    public float Radius = 1;

    protected override void WhenDrawingGizmos() => Gizmos.Sphere(Transform.Position, Radius, Color, IsWire);
}
