/*
 * Follows rigid bodies and the character controller as they fall, bounce, push, slide and grow
 * within the arena, and checks where they end and what they hit. A test sets velocities or gives
 * the probe an action per frame or per step, then runs simulated time. Final places follow from
 * the arena's walls at 10 and ground at 0 less the collider's size. Small tolerances leave room
 * for the solver.
 */
namespace Brakmor.Tests;

public class MotionTests : ArenaTest
{
    [Theory]
    [InlineData("""<SphereCollider radius="0.3" trigger="true" />""", 0.3f)]
    [InlineData("""<SphereCollider radius="0.3" /><SphereCollider radius="2" trigger="true" />""", 0.3f)]
    [InlineData("<BoxCollider />", 0.5f)]
    [InlineData("<CapsuleCollider />", 1)]
    public void A_thrown_body_comes_to_rest_on_the_ground(string colliders, float restingHeight)
    {
        ContactProbe thrown = Place("Thrown", "Item", new(0, 3, 0), """<RigidBody bounce="0.4" />""" + colliders);
        thrown.Body.Velocity = new(2, 4, -1);

        Host.Run(5);
        Vector3 rest = thrown.Position;
        // The second five seconds show that the body has really come to rest and does not creep.
        Host.Run(5);

        Near.Equal(rest, thrown.Position);
        Assert.Equal(restingHeight, rest.Y, 0.002f);
        Assert.InRange(rest.X, 2, 5);
    }

    [Fact]
    public void A_fast_solid_bounces_off_a_thin_wall_and_hears_of_it()
    {
        // At this speed the shot covers 60 units in the run, so a wall 0.5 thick is easily jumped
        // unless the path is swept. The bounce of 0.01 turns 300 into 3 the other way.
        ContactProbe shot = Place("Shot", "Default", new(0, 2, 0), """
            <RigidBody gravity="false" bounce="0.01" velocity="300 0 0" /><SphereCollider />
            """);

        Host.Run(0.2f);

        Assert.Equal(["hit East", "part East"], shot.Heard);
        Near.Equal(new(-3, 0, 0), shot.Body.Velocity);
        // The normal points from the wall towards the shot that hears of it.
        Near.Equal(new(-1, 0, 0), shot.LastCollision.Normal);
        Near.Equal(new(Edge, 2, 0), shot.LastCollision.Point);
    }

    [Fact]
    public void Solid_bodies_hand_on_their_speed()
    {
        const string Puck = """<RigidBody gravity="false" bounce="1" /><SphereCollider />""";
        ContactProbe first = Place("First", "Default", new(0, 2, 0), Puck);
        ContactProbe second = Place("Second", "Default", new(2, 2, 0), Puck);
        // With equal bodies and full bounce the speeds change places. They meet after 0.25
        // seconds, and the second, 3 units further on, is still clear of the wall.
        first.Body.Velocity = new(4, 0, 0);

        Host.Run(1);

        Near.Equal(Vector3.Zero, first.Body.Velocity);
        Near.Equal(new(4, 0, 0), second.Body.Velocity);
    }

    [Fact]
    public void A_kinematic_body_moves_only_by_its_transform_and_still_has_contacts()
    {
        Tank(new(5, 0, 0));
        ContactProbe coin = Coin(new(0, 1, 0));
        (coin.Body.Kinematic, coin.Body.Velocity) = (true, Vector3.One);
        coin.OnFrame = () => coin.Transform.Position += Vector3.Right * 7 * Time.Delta;

        Host.Run(1);

        Near.Equal(new(7, 1, 0), coin.Position);
        // The coin touches the tank from about x = 4.2 to 5.8 and ends at 7, so both reports fall
        // within the run.
        Assert.Equal(["enter Tank", "leave Tank"], coin.Heard);
    }

    [Theory]
    [InlineData(9.9f, 9.9f, 1, 1)]
    [InlineData(10.2f, 0, 1, 0.02f)]
    [InlineData(-9.5f, 10.1f, -1, 0)]
    [InlineData(0, 0, 1, 1)]
    public void A_growing_ball_turning_at_walls_never_leaves_sinks_or_sticks(float x, float z, float dx, float dz)
    {
        ContactProbe ball = Ball(new(x, 0.1f, z));
        Vector3 heading = new Vector3(dx, 0, dz).Normalized;
        float radius = 0.1f;
        // Each step grows the ball by 0.3 up to radius 2, steers it, and turns it when a wall is
        // near. The scale is twice the radius because the collider's own radius is 0.5. The
        // downward speed keeps the ball pressed to the ground as it grows.
        ball.OnStep = () =>
        {
            radius = Maths.MoveTowards(radius, 2, 0.3f);
            ball.Transform.LocalScale = new(radius * 2);
            ball.Body.Velocity = heading * 8 - Vector3.Up;
            // The look-ahead of 0.26 is longer than one step's travel, about 0.16 going by the
            // range checked at the end, so the turn comes before the ball is stopped by the wall.
            if (Physics.SphereCast(new Ray(ball.Position, heading), radius, out RayHit hit, 0.26f, LayerMask.Of("Wall")))
                heading = Vector3.Reflect(heading, hit.Normal.Flat.Normalized);
        };
        ball.Transform.LocalScale = new(radius * 2);
        // With the probe off, its step action is skipped once, and the engine alone resolves the
        // start, where some balls have their centre inside a wall.
        ball.Enabled = false;
        StepPhysics();
        ball.Enabled = true;

        float travelled = 0;
        for (int step = 0; step < 1000; step++)
        {
            Vector3 before = ball.Position;
            StepPhysics();
            travelled += Vector3.Distance(before, ball.Position);
            // The centre must keep a full radius from the walls even while the ball is growing,
            // give or take 0.01.
            Assert.InRange(MathF.Max(MathF.Abs(ball.Position.X), MathF.Abs(ball.Position.Z)), 0, Edge - radius + 0.01f);
            Assert.Equal(radius, ball.Position.Y, 0.01f);
        }
        // A ball that stuck to a wall or lost speed in its turns would fall short of 155.
        Assert.InRange(travelled, 155, 170);
    }

    [Fact]
    public void Bodies_are_drawn_evenly_between_steps_while_code_keeps_setting_their_place()
    {
        ContactProbe ball = Ball(new(-8, 1, 0));
        ball.Body.Velocity = new(6, 0, 0);
        // Writing the whole position each frame, with only the height changed, must not upset the
        // smoothing between steps along X.
        ball.OnFrame = () => ball.Transform.Position = ball.Position with { Y = ball.Position.Y + 0.001f };
        new SceneObject().Add<Camera>();
        DrawnPlaces drawn = ball.SceneObject.Add<DrawnPlaces>();
        Host.Run(0.1f);

        // Nothing was drawn during the first 0.1 seconds, so the count below is exactly the 144
        // frames of this run.
        Host.IsVisible = true;
        Host.Run(1, 1f / 144);

        Assert.Equal(144, drawn.Places.Count);
        Assert.All(drawn.Places.Zip(drawn.Places.Skip(1)),
            two => Assert.Equal(6f / 144, two.Second.X - two.First.X, 1e-3f));
        // The body has moved for 1.1 seconds, to about -1.4. The wide tolerance allows for the run
        // ending between two physics steps.
        Assert.Equal(-8 + 6 * 1.1f, ball.Position.X, 0.13f);
    }

    [Fact]
    public void A_character_lands_slides_along_a_wall_and_stops_in_the_corner()
    {
        ContactProbe tank = Tank(new(9, 1, 0));
        CharacterController controller = tank.Find<CharacterController>()!;
        // The upward 50 has no effect, as the tank still lands. Blocked in X at 10 - 0.5 = 9.5, it
        // keeps its full speed of 4 along the wall.
        tank.OnFrame = () => controller.Walk(new(4, 50, 4));

        Host.Run(1);
        Near.Equal(new(9.5f, 0, 4), tank.Position, 0.01f);
        Assert.True(controller.IsGrounded);

        // Long frames of 0.25 seconds must give the same stop in the corner, and each wall is
        // reported once however long the tank leans on it.
        Host.Run(5, 0.25f);
        Near.Equal(new(9.5f, 0, 9.5f), tank.Position, 0.01f);
        Assert.Equal(["hit East", "hit North"], tank.Heard);

        tank.OnFrame = () => controller.Walk(new(-4, 0, 0));
        Host.Run(1);
        Near.Equal(new(5.5f, 0, 9.5f), tank.Position, 0.01f);
    }

    [Fact]
    public void A_character_placed_in_the_ground_climbs_out()
    {
        ContactProbe tank = Tank(new(0, -0.7f, 0));
        // Even a walk of zero has to be called, for it is the controller's move that lifts the
        // tank out.
        tank.OnFrame = () => tank.Find<CharacterController>()!.Walk(Vector3.Zero);
        Host.Run(0.1f);
        Near.Equal(Vector3.Zero, tank.Position, 0.01f);
    }

    [Fact]
    public void A_character_cannot_squeeze_a_solid_body_through_a_wall()
    {
        ContactProbe pushed = Place("Pushed", "Default", new(8, 1, 0), """<RigidBody /><SphereCollider radius="1" />""");
        ContactProbe tank = Tank(new(5, 0, 0));
        tank.OnFrame = () => tank.Find<CharacterController>()!.Walk(new(3, 0, 0));

        // Unhindered the tank would reach 8.6, but the ball of radius 1 is held at 10 - 1 = 9 and
        // must hold the tank back in turn.
        Host.Run(1.2f);

        Near.Equal(new(9, 1, 0), pushed.Position, 0.02f);
    }
}
