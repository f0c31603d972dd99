/*
 * Casts rays and spheres at the arena and at placed colliders, and checks the hit or its absence
 * against distances worked out by hand. The cases centre on layer masks, starts inside a collider,
 * and transforms changed since the last step.
 */
namespace Brakmor.Tests;

public class CastTests : ArenaTest
{
    [Theory]
    [InlineData("""<SphereCollider center="0 1 0" />""", 4)]
    [InlineData("<BoxCollider />", 2)]
    [InlineData("""<CapsuleCollider height="3" />""", 4)]
    public void A_ray_finds_the_nearest_surface_of_its_layers_as_it_stands_now(string collider, float top)
    {
        ContactProbe target = Place("Target", "Enemy", new(-5, 1, 0), collider);
        StepPhysics();
        // No step follows the move and the scaling, so the cast must read the present transform.
        // With scale 2 the sphere's top is 1 + 2 + 1 = 4, the box's 1 + 1 = 2 and the capsule's 1
        // + 3 = 4.
        target.Transform.Position = new(3, 1, 3);
        target.Transform.LocalScale = new(2);
        var down = new Ray(new(3, 100, 3), -Vector3.Up);

        Assert.True(Physics.Raycast(down, out RayHit hit, float.PositiveInfinity, LayerMask.All));
        Assert.Same(target.Find<Collider>(), hit.Collider);
        Near.Equal(new(3, top, 3), hit.Point);
        Near.Equal(Vector3.Up, hit.Normal);
        Assert.Equal(100 - top, hit.Distance, 1e-3f);
        Near.Equal(hit.Point, hit.Collider.ClosestPoint(down.Origin));
        Assert.Equal(top, hit.Collider.Bounds.Max.Y, 1e-3f);

        Assert.True(Physics.Raycast(down, out hit, 10000, LayerMask.Of("Ground")));
        Near.Equal(new(3, 0, 3), hit.Point);
        // Even the highest target is 96 below the start, so 90 reaches nothing.
        Assert.False(Physics.Raycast(down, out _, 90, LayerMask.All));
    }

    [Fact]
    public void A_ray_passes_out_of_the_collider_it_starts_in()
    {
        // The ray starts 0.2 from the centre of a ball of radius 0.5, thus inside it, and must go
        // on to the wall.
        Ball(new(0.2f, 1, 0));
        Assert.True(Physics.Raycast(new Ray(Vector3.Up, Vector3.Right), out RayHit hit, 100, LayerMask.All));
        Assert.Equal("East", hit.Collider.SceneObject.Name);
    }

    /// <summary>
    /// A sphere of radius 1 touches the wall at z = 9. From 8 on a diagonal it travels the square
    /// root of 2, measured in units although the direction is not normalised. From 9 on, heading
    /// inwards gives distance 0, while heading away, along the wall or nowhere gives no hit.
    /// </summary>
    [Theory]
    [InlineData(8, 1, 1, 1.4142f)]
    [InlineData(9, 1, 1, 0f)]
    [InlineData(9.6f, 1, 1, 0f)]
    [InlineData(10.1f, 1, 0, 0f)]
    [InlineData(9.6f, -1, 1, null)]
    [InlineData(9.6f, 0, 1, null)]
    [InlineData(9.6f, 0, 0, null)]
    public void A_sphere_hits_a_wall_only_when_heading_into_it(float z, float dz, float dx, float? distance)
    {
        var ray = new Ray(new(0, 1, z), new(dx, 0, dz));
        Assert.Equal(distance is not null, Physics.SphereCast(ray, 1, out RayHit hit, 2, LayerMask.Of("Wall")));
        // A miss leaves the hit at its defaults, with distance and normal zero.
        Assert.Equal(distance ?? 0, hit.Distance, 1e-3f);
        Near.Equal(distance is null ? Vector3.Zero : -Vector3.Forward, hit.Normal);
    }
}
