/*
 * Checks that gizmo components draw nothing at first and draw a shape of the right size once the
 * app's version is changed. The shape is judged by the box around the frame's vertices, not by its
 * single lines.
 */
namespace Brakmor.Tests;

public class GizmoTests : EngineTest
{
    [Theory]
    [InlineData("""<GizmosCube size="4" isWire="true" />""", 4, 4, 4)]
    [InlineData("<GizmosCuboid />", 1, 1, 2)]
    [InlineData("""<GizmosSphere radius="3" />""", 6, 6, 6)]
    [InlineData("""
        <Revolution revolutionTarget="#" revolutionSelf="#Moon" yRotateSpeed="1" zRotateSpeed="0" showGizmos="true" />
        <Object name="Moon" position="1 0 0" />
        """, 4, 2, 0)]
    public void Only_a_debug_build_draws_the_shape(string gizmo, float width, float height, float depth)
    {
        Spawn("""<Object position="0 0 -10"><Camera /></Object>""");
        Spawn($"""<Object position="1 2 3">{gizmo}</Object>""");
        // Taken before the version changes; it also proves that the scene adds no vertices of its
        // own to the later measurement.
        Assert.Equal(0, Host.DrawFrame().Vertices.Length);

        Host.App = Host.App with { Version = "1.0.0" };
        Vector3[] drawn = [.. Host.DrawFrame().Vertices.ToArray().Select(vertex => vertex.Position)];

        var covered = Bounds.Between(drawn.Aggregate(Vector3.Min), drawn.Aggregate(Vector3.Max));
        // The centre must match the object's position, so the shape is drawn in world space.
        Near.Equal(new(1, 2, 3), covered.Center, 0.05f);
        Near.Equal(new(width, height, depth), covered.Size, 0.1f);
    }
}
