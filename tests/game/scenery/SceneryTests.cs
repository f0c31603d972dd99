/*
 * Checks three scenery components by spawning them from XML, running the headless host and reading
 * back positions or the drawn frame. The expected values are plain geometry, worked out from the
 * numbers in the markup.
 */
namespace Brakmor.Tests;

public class SceneryTests()
    : EngineTest(new MemorySource("Project.xml", """<ProjectSettings layers="Default Ground" />"""))
{
    [Fact]
    public void A_cloud_under_any_parent_starts_over_at_its_target()
    {
        Transform cloud = Spawn("""
            <Object rotation="13 37 0" scale="1.7"><Object><CloudsControl target="3.3 0 0" /></Object></Object>
            """).Transform[0];

        Host.Run(1, 0.25f);
        Near.Equal(new(3, 0, 0), cloud.Position);
        // The cloud moves 0.75 a step. The next step would reach 3.75, past the target of 3.3, so
        // it restarts at 0 and the second step brings it to 0.75.
        Host.Run(0.5f, 0.25f);
        Near.Equal(new(0.75f, 0, 0), cloud.Position);
    }

    [Fact]
    public void The_closest_point_to_the_ground_under_the_pointer_is_marked()
    {
        Host.App = Host.App with { Version = "1.0.0" };
        Spawn("""<Object position="4 10 0" rotation="90 0 0"><Camera /></Object>""");
        // The box is 1 high and centred at -0.5, which puts its top at height 0, straight below
        // the camera at x = 4.
        Spawn("""<Object layer="Ground" position="0 -0.5 0"><BoxCollider size="50 1 50" /></Object>""");
        SceneObject drawer = Spawn("<Object><ClosestPointDrawer /><Object><SphereCollider /></Object></Object>");

        Host.Pointer(InputKind.PointerMoved, Display.Size / 2);

        Near.Equal(new(4, 0, 0), drawer.Find<ClosestPointDrawer>()!.targetPos);
        FlatVertex[] mark = Host.DrawFrame().Vertices.ToArray();
        Assert.NotEmpty(mark);
        // The sphere at the origin has radius 0.5, so its point nearest to (4, 0, 0) is (0.5, 0,
        // 0).
        Assert.All(mark, vertex => Near.Equal(new(0.5f, 0, 0), vertex.Position, 0.12f));
    }

    [Fact]
    public void The_test_square_faces_up_and_is_drawn_only_while_it_is_enabled()
    {
        Spawn("<Object><Camera /></Object>");
        Test test = Spawn("""<Object position="1 2 3" rotation="0 45 0"><Test /></Object>""").Find<Test>()!;
        Host.Run(0.1f);

        MeshInstance drawn = Assert.Single(Host.DrawFrame().Instances.ToArray());
        // The object's turn of 45 degrees is absent from the matrix; its position alone counts.
        Assert.Equal(Matrix4x4.CreateTranslation(1, 2, 3), drawn.ToWorld);
        Assert.All(test.mesh!.Geometry.Vertices.ToArray(), vertex => Near.Equal(Vector3.Up, vertex.Normal));

        test.Enabled = false;
        Assert.Equal(0, Host.DrawFrame().Instances.Length);
    }
}
