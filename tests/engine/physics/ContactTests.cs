/*
 * Checks which contacts are reported, to whom, how often and in what order, using the arena's
 * balls, bullets and tanks. Objects are placed so that they overlap or are about to, one or more
 * steps are run, and the probes' lists are compared. Several tests switch objects off, reuse them
 * or throw from inside a contact hook, since the engine is then still handing out the contacts of
 * that step.
 */
namespace Brakmor.Tests;

public class ContactTests : ArenaTest
{
    [Fact]
    public void Both_sides_and_the_bodys_object_hear_enter_stay_and_leave()
    {
        ContactProbe ball = Ball(new(5, 1, 5));
        // This second probe sits on the collider's own object, while the first sits on the body's;
        // both must be told.
        ContactProbe model = ball.Transform[0].SceneObject.Add<ContactProbe>();
        ContactProbe tank = Tank(new(5, 0, 5));

        // The first of the three steps reports the entering and the other two a stay each, hence
        // 2. The step in which they part counts as leaving only.
        Host.Run(3 * Time.PhysicsStep, Time.PhysicsStep);
        ball.Transform.Position = new(0, 1, 5);
        StepPhysics();

        Assert.Equal(["enter Ball", "leave Ball"], tank.Heard);
        Assert.Equal(["enter Tank", "leave Tank"], ball.Heard);
        Assert.Equal(ball.Heard, model.Heard);
        Assert.Equal([2, 2, 2], [tank.Stays, ball.Stays, model.Stays]);
    }

    [Fact]
    public void Only_layers_paired_in_the_settings_meet()
    {
        ContactProbe ball = Ball(new(5, 1, 5));
        ContactProbe other = Ball(new(5, 1, 5), "Other");
        StepPhysics();
        Assert.Empty(ball.Heard);

        // The layer is changed on the child because that is where the collider is. Enemy and
        // Bullet are paired, so the overlap that was there before now counts.
        other.Transform[0].SceneObject.Layer = Layers.IndexOf("Bullet");
        StepPhysics();
        Assert.Equal(["enter Other"], ball.Heard);
    }

    [Fact]
    public void A_pair_with_an_unknown_layer_is_a_content_error()
    {
        AddContent("Bad.xml", """<ProjectSettings contacts="Default-Nowhere" />""");
        var error = Assert.Throws<ContentException>(() => ResourceStore.Load<DataAsset>("Bad"));
        Assert.Contains("Default-Nowhere", error.Message);
    }

    [Theory]
    [InlineData(15)]
    [InlineData(4)]
    [InlineData(240)]
    public void A_fast_bullet_is_used_up_by_the_first_thing_in_its_way(int framesPerSecond)
    {
        // Far is created before Near, so order of creation cannot give the right answer by chance.
        // Both have radius 0.5 * 0.2 = 0.1, and the bullet starts 0.25 short of Near, just out of
        // touch.
        ContactProbe far = Ball(new(5, 1, 1.2f), "Far");
        ContactProbe near = Ball(new(5, 1, 0.8f), "Near");
        far.Transform.LocalScale = near.Transform.LocalScale = new(0.2f);
        ContactProbe bullet = Bullet(new(5, 1, 0.55f));
        // At 15 frames a second this is a jump of 2 units, clean over both balls, so contacts must
        // be found along the path and not only at its end.
        bullet.OnFrame = () => bullet.Transform.Position += Vector3.Forward * 30 * Time.Delta;
        bullet.OnEntered = _ => bullet.SceneObject.Active = false;

        Host.Run(1, 1f / framesPerSecond);

        Assert.Equal(["enter Near"], bullet.Heard);
        // Near hears the leaving because the bullet is switched off on contact; the bullet itself,
        // being inactive, hears no leave.
        Assert.Equal(["enter Bullet", "leave Bullet"], near.Heard);
        Assert.Empty(far.Heard);
    }

    [Fact]
    public void A_respawned_trigger_is_not_swept_from_its_old_place_and_starts_without_contacts()
    {
        Ball(new(2, 1, 0), "Between");
        Ball(new(5, 1, 0), "Target");
        ContactProbe bullet = Bullet(new(5, 1, 0));
        StepPhysics();

        bullet.SceneObject.Active = false;
        // The bullet is enabled at x = 0 and then set to x = 5. Taken as a movement, that path
        // would cross the ball at 2. The target is entered a second time because switching off
        // forgot the first contact.
        bullet.Transform.Position = Vector3.Up;
        bullet.SceneObject.Active = true;
        bullet.Transform.Position = new(5, 1, 0);
        StepPhysics();

        Assert.Equal(["enter Target", "enter Target"], bullet.Heard);
    }

    [Fact]
    public void A_ball_reused_within_a_step_gets_none_of_its_last_lifes_contacts()
    {
        ContactProbe ball = Ball(new(5, 1, 0));
        ContactProbe[] bullets = [Bullet(new(5, 1, 0)), Bullet(new(5, 1, 0))];
        // Both bullets touch the ball in the same step. The first contact switches it off and on
        // and moves it away, so the second, already found, must be dropped for both sides: one
        // bullet hears nothing.
        ball.OnEntered = _ =>
        {
            ball.SceneObject.Active = false;
            ball.SceneObject.Active = true;
            ball.Transform.Position = new(-5, 1, 0);
        };

        Host.Run(0.1f);

        Assert.Equal(["enter Bullet"], ball.Heard);
        Assert.Single(bullets, bullet => bullet.Heard.Count == 0);
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_other_side_still_hears()
    {
        ContactProbe[] both = [Ball(new(5, 1, 0)), Bullet(new(5, 1, 0))];
        // Both hooks throw, so two logged errors prove that the first failure did not keep the
        // other side from being told.
        Array.ForEach(both, probe => probe.OnEntered = _ => throw new InvalidOperationException());
        StepPhysics();
        Assert.Equal(2, Host.TakeErrors().Count);
    }

    [Fact]
    public void A_crowd_has_exactly_the_contacts_that_trying_every_pair_finds()
    {
        // Ground and walls would add contacts that the pair count below does not know of.
        Arena.DestroyNow();
        // The fixed seed gives the same crowd in each run, so a failure can be repeated.
        var random = new Random(5);
        SphereCollider[] crowd = [.. Enumerable.Range(0, 300).Select(i =>
        {
            // The first sphere, with radius 40, reaches across much of the 150-wide field among
            // small ones, a hard case for any search that sorts by size or place.
            var sphere = new SceneObject($"{i}").Add<SphereCollider>();
            (sphere.Trigger, sphere.Radius) = (true, i == 0 ? 40 : 0.2f + random.NextSingle() * 2);
            sphere.Transform.Position = new Vector3(random.NextSingle() - 0.5f, 0, random.NextSingle() - 0.5f) * 150;
            sphere.SceneObject.Add<ContactProbe>();
            return sphere;
        })];

        StepPhysics();

        // The expected list comes from comparing centre distance with the sum of the radii for
        // each pair, plus a tolerance of 0.005. Both lists are sorted, as the order of reports is
        // not under test.
        Assert.All(crowd, one => Assert.Equal(
            crowd.Where(other => other != one && Vector3.Distance(one.Bounds.Center, other.Bounds.Center)
                < one.Radius + other.Radius + 0.005f).Select(other => $"enter {other.SceneObject.Name}").Order(),
            one.Find<ContactProbe>()!.Heard.Order()));
    }

    [Fact]
    public void A_busy_step_makes_no_garbage()
    {
        for (int i = 0; i < 20; i++)
        {
            Ball(new(i - 9.5f, 0.5f, 0));
            Coin(new(i - 9.5f, 1, 0));
            ContactProbe bullet = Bullet(new(i - 9.5f, 0.5f, 0));
            bullet.OnFrame = () => bullet.Transform.Position *= new Vector3(1, 1, 0.5f);
        }
        CharacterController tank = Tank(new(9, 0, 9)).Find<CharacterController>()!;
        tank.Find<ContactProbe>()!.OnFrame = () => tank.Walk(new(1, 0, 1));
        // Three seconds of warm-up let buffers grow and code be compiled before the measurement,
        // which counts only this thread's allocations.
        Host.Run(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Run(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
