/*
 * Checks the particle system through numbers that can be worked out by hand: how many particles
 * exist, where they are, how fast they move and what is drawn of them. Emitter spawns one system
 * from a string of attributes, the host or Simulate moves time on, and the test reads Count,
 * Particles or Bounds. Long lifetimes keep particles from dying where emission is counted. Several
 * tests depend on results being the same for long and short frames.
 */
namespace Brakmor.Tests;

public class ParticleTests : EngineTest
{
    [Fact]
    public void A_pooled_effect_bursts_afresh_where_it_was_put_after_enabling()
    {
        ParticleSystem sparks = Emitter("""burst="5" worldSpace="true" """);
        foreach (Vector3 place in new Vector3[] { new(3, 0, 4), new(-7, 1, 0) })
        {
            sparks.SceneObject.Active = false;
            sparks.SceneObject.Active = true;
            // The object is placed only after it was enabled, so a burst sent out during enabling
            // would appear at the previous place. In world space the particles would then stay
            // there.
            sparks.Transform.Position = place;
            Host.Run(0.2f);

            Assert.Equal(5, sparks.Count);
            Assert.All(sparks.Particles.ToArray(), particle => Near.Equal(place, particle.Position));
        }
    }

    /// <summary>
    /// With 2.25 seconds run, the delay of 1 leaves 1.25 * 10 = 12.5, so 12 whole particles. The
    /// looping burst fires at 0, 0.5, 1, 1.5 and 2, giving 15. The huge rate must stop at the limit
    /// without working through each particle.
    /// </summary>
    [Theory]
    [InlineData("""rate="10" duration="1.05" """, 10)]
    [InlineData("""rate="10" duration="5" delay="1" """, 12)]
    [InlineData("""rate="10" duration="0.3" loops="true" """, 22)]
    [InlineData("""burst="3" duration="0.5" loops="true" """, 15)]
    [InlineData("""burst="3" rate="10" emits="false" """, 0)]
    [InlineData("""burst="3" playsOnEnable="false" """, 0)]
    [InlineData("""burst="30" maxParticles="8" """, 8)]
    [InlineData("""rate="1e12" maxParticles="8" """, 8)]
    public void Emission_does_not_depend_on_the_frame_rate(string settings, int expected)
    {
        // Frames of 0.25 seconds skip over the ends of short durations, which the counts must not
        // show.
        foreach (float frame in new[] { 1f / 120, 0.25f })
        {
            ParticleSystem system = Emitter(settings + """lifetime="9" """);
            Host.Run(2.25f, frame);
            Assert.Equal(expected, system.Count);
        }
    }

    /// <summary>
    /// With drag 2 the sideways way is 4 * (1 - e^-2) / 2 = 1.729. Without drag the fall is half of
    /// 10, so 5; adding up speeds in steps of 0.2 would give 4 or 6 instead.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 4, -5)]
    [InlineData(true, 0, 4, -5)]
    [InlineData(true, 2, 1.729f, -2.838f)]
    public void Particles_fall_down_the_world_in_their_objects_scale(bool world, int drag, float x, float y)
    {
        ParticleSystem system = Emitter($"""
            burst="1" shape="Box" boxSize="0" speed="4" lifetime="9" gravity="10" drag="{drag}" worldSpace="{world}"
            """);
        // The turn sends the particle along +X, while gravity still pulls down the world's Y in
        // both simulation spaces. The scale of 3 multiplies the flight and the fall alike.
        system.Transform.LocalEuler = new Vector3(0, 0, -90);
        system.Transform.LocalScale = new Vector3(3);
        Host.Step();
        Host.Run(1, 0.2f);

        Near.Equal(3 * new Vector3(x, y, 0), system.Bounds.Center, 0.01f);
    }

    [Fact]
    public void Shapes_keep_to_their_bounds_and_leave_the_games_chance_alone()
    {
        // The value that follows seed 7 is noted and the seed set again. If the emitters drew from
        // the game's generator, the last assertion would see a later value.
        Rng.Seed(7);
        float expected = Rng.Value;
        Rng.Seed(7);
        const string Common = """burst="50" speed="1..2" radius="2" """;
        ParticleSystem ring = Emitter(Common + """shape="Ring" """);
        ParticleSystem ball = Emitter(Common + """shape="Sphere" """);
        ParticleSystem cone = Emitter(Common + """shape="Cone" coneAngle="60" direction="1 0 0" """);
        Host.Step();

        Assert.All(ring.Particles.ToArray(), p => Near.Equal(p.Velocity.Flat.Normalized * 2, p.Position));
        Assert.All(ball.Particles.ToArray(), p => Assert.InRange(p.Position.Length(), 0, 2));
        // The cone's angle is measured from its axis: 0.499 is just under the cosine of 60
        // degrees.
        Assert.All(cone.Particles.ToArray(), p => Assert.InRange(p.Velocity.Normalized.X, 0.499f, 1));
        float[] speeds = [.. cone.Particles.ToArray().Select(p => p.Velocity.Length())];
        // Fifty draws should come close to both ends of 1..2, so a constant speed fails here.
        Assert.InRange(speeds.Min(), 1, 1.2f);
        Assert.InRange(speeds.Max(), 1.8f, 2);
        Assert.Equal(expected, Rng.Value);
    }

    [Fact]
    public void Play_stop_and_clear_reach_the_children_and_play_does_not_restart_what_is_playing()
    {
        List<ParticleSystem> both = Spawn("""
            <Object><ParticleSystem burst="2" /><Object><ParticleSystem burst="3" /></Object></Object>
            """).FindAllBelow<ParticleSystem>();
        int[] CountsAfter(Action action)
        {
            action();
            Host.Step();
            return [both[0].Count, both[1].Count];
        }

        Host.Step();
        // Both are still playing their first burst, so Play must leave the counts as they are.
        Assert.Equal([2, 3], CountsAfter(() => both[0].Play()));
        Host.Run(1.1f);
        Assert.False(both[1].IsPlaying);
        Assert.Equal([2, 0], CountsAfter(() => both[0].Play(withChildren: false)));
        // The parent was started a moment ago and keeps its 2, while the finished child begins
        // again with 3.
        Assert.Equal([2, 3], CountsAfter(() => both[0].Play()));
    }

    [Fact]
    public void While_the_game_is_paused_only_unscaled_and_hand_stepped_systems_move()
    {
        const string Common = """rate="100" loops="true" """;
        ParticleSystem[] systems = [Emitter(Common), Emitter(Common + """unscaledTime="true" """), Emitter(Common)];
        Time.Scale = 0;
        // The odd halves keep the counts away from a rounding edge: 100 * 0.205 is 20.5 and gives
        // 20, 100 * 0.055 is 5.5 and gives 5.
        Host.Step(0.205f);
        systems[2].Simulate(0.055f);

        Assert.Equal([0, 20, 5], systems.Select(system => system.Count));
    }

    [Fact]
    public void A_particle_is_drawn_at_the_size_and_colour_of_its_age()
    {
        Spawn("""<Object position="0 0 -10"><Camera /></Object>""");
        Emitter("""burst="1" size="2" sizeOverLife="0:1 1:3" colorOverLife="#ff0000 #0000ff" facing="Ground" """);
        // Half of the life has passed. The size curve is at 2, so the particle is 2 * 2 = 4 wide
        // and its corner lies 2 from the centre; the colour is midway between red and blue.
        Host.Run(0.5f);

        FlatVertex corner = Host.DrawFrame().Vertices[0];
        Near.Equal(new Vector3(-2, 0, -2), corner.Position);
        Near.Equal(new Color(0.5f, 0, 0.5f), corner.Color);
    }

    [Fact]
    public void Hundreds_of_effects_share_one_call_and_make_no_garbage()
    {
        Spawn("""<Object position="0 0 -10"><Camera /></Object>""");
        SceneObject first = Emitter("""burst="4" duration="0.1" loops="true" lifetime="0.25" speed="1" """).SceneObject;
        for (int i = 0; i < 200; i++)
            first.Copy();
        Host.IsVisible = true;
        // The first second lets pools and buffers grow to their working size, so that the measured
        // second shows the steady state of 201 systems.
        Host.Run(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Run(1);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 20_000);
        Assert.Single(Host.LastFrame.Commands.ToArray(), command => command.State.Kind == DrawKind.Pictures);
    }

    /// <summary>
    /// The evaluation takes time 0.25 and a mix of 0.5. The two constants meet at -0.25; the two
    /// curves stand at 1 and 3 there, so their middle is 2.
    /// </summary>
    [Theory]
    [InlineData("3", SpreadMode.Constant, 3)]
    [InlineData("-1..0.5", SpreadMode.TwoConstants, -0.25f)]
    [InlineData("0:0 1:4", SpreadMode.Curve, 1)]
    [InlineData("0:0 1:4 .. 0:3 1:3", SpreadMode.TwoCurves, 2)]
    public void A_spread_is_read_in_each_of_its_forms(string text, SpreadMode mode, float value)
    {
        Spread spread = Spread.Parse(text);
        Assert.Equal((mode, value), (spread.Mode, spread.Evaluate(0.25f, 0.5f)));
    }

    /// <summary>
    /// The settings go into the tag as they are, so strings that are joined need the blank at their
    /// end to keep the attributes apart.
    /// </summary>
    static ParticleSystem Emitter(string settings) =>
        Spawn($"<Object><ParticleSystem {settings} /></Object>").Find<ParticleSystem>()!;
}
