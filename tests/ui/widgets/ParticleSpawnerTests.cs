/*
 * Checks how a ParticleSpwaner borrows a copy of an effect, plays and fades it and gives it back,
 * along with the helpers for real-time clips and for pulling particles to a target. The
 * constructor registers the Sparks effect before each test, and Spawner builds an object that
 * refers to it by name. Returned copies are reused, so several tests compare the identity of the
 * copy and look for state left over from its last use.
 */
using Vantor.UI;
using Vantor.Util;

namespace Brakmor.Tests;

public class ParticleSpawnerTests : CanvasTest
{
    /// <summary>
    /// Only the first system sets a duration and has a trail. Its 2 s are what the tests expect as
    /// ParticleTime and as the basis for the return.
    /// </summary>
    public ParticleSpawnerTests() => AddContent("Sparks.xml", """
        <Object>
          <Object><ParticleSystem duration='2' rate='50' speed='1' /><TrailRenderer /></Object>
          <Object><ParticleSystem rate='50' speed='1' /></Object>
        </Object>
        """);

    [Fact]
    public void A_replay_keeps_the_copy_and_moves_its_return()
    {
        ParticleSpwaner spawner = Spawner("autoPlay='true'");
        SceneObject copy = spawner.Instance!;
        Host.Run(1);
        spawner.Play(true);
        Assert.Equal(0, spawner.Particles![0].Count);
        // The replay came after 1 s, so a return still timed from the first start would fall
        // within this run. The moved one comes between 2.05 and 2.15 s after the replay.
        Host.Run(2.05f);
        Assert.Equal((copy, true), (spawner.Instance, copy.Active));
        Host.Run(0.1f);
        Assert.Equal((null, false), (spawner.Instance, copy.Active));
    }

    [Fact]
    public void Disabling_returns_the_copy_unfaded_and_forgets_its_trails()
    {
        ParticleSpwaner first = Spawner("autoPlay='true'");
        SceneObject copy = first.Instance!;
        first.FadeOut(0.1f);
        Host.Run(0.2f);
        Assert.All(first.Particles!, system => Assert.False(system.Emits));
        first.SceneObject.Active = false;
        Assert.Null(first.TrailRenderers);

        ParticleSpwaner second = Spawner("autoPlay='true'");
        // Getting the same copy shows that disabling the first spawner gave it back for reuse.
        Assert.Equal((copy, 2f), (second.Instance, second.ParticleTime));
    }

    [Fact]
    public void A_new_fade_replaces_the_pending_one()
    {
        ParticleSpwaner spawner = Spawner();
        spawner.Play(false);
        spawner.FadeOut(1);
        spawner.FadeIn(0.5f);
        // Three seconds outlast both fades, so a fade-out that was still pending would have
        // stopped the emission by now.
        Host.Run(3);
        Assert.True(spawner.Particles![0].Emits);
    }

    /// <summary>
    /// A rate of 50 over 0.5 s gives 25 particles, with one either way for frame rounding. The case
    /// at scale 1 would show 50 if game time and real time were added together.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 25)]
    [InlineData(true, 0.5f, 25)]
    [InlineData(true, 1, 25)]
    [InlineData(false, 0, 0)]
    public void Only_a_real_time_effect_ignores_the_time_scale(bool realTime, float scale, int emitted)
    {
        // Time passes before the spawn so that an effect which counted from the host's start
        // instead of its own would miss the expected number.
        Host.Run(5);
        Time.Scale = scale;
        ParticleSpwaner spawner = Spawner($"autoPlay='true' realTime='{realTime}'");
        Host.Run(0.5f);
        Assert.All(spawner.Particles!, system => Assert.InRange(system.Count, emitted - 1, emitted + 1));
    }

    [Fact]
    public void An_effect_lies_over_a_view_and_sorts_with_it_only_while_it_plays_in_one()
    {
        Show("""
            <Rect>
              <Canvas overridesSorting='true' sortingOrder='40' /><UIBehaviour /><Image />
              <Rect name='Inside'><ParticleSpwaner effect='Sparks' /></Rect>
            </Rect>
            """);
        ParticleSpwaner inside = Get<ParticleSpwaner>("Inside");
        inside.Play();
        SceneObject copy = inside.Instance!;
        Assert.Equal(40, inside.Particles![0].SortingOrder);
        Assert.NotNull(copy.Find<UIParticleScaler>());
        Host.Run(0.2f);
        DrawCommand[] drawn = [.. Host.DrawFrame().Commands];
        // After the first command, which is skipped, the image draws with the white texture and
        // the particles follow with another, so they lie over it.
        Assert.Equal([true, false], drawn[1..].Select(command => command.State.Texture == Texture.White));
        inside.Stop();

        // The copy that played inside the view now plays outside one, so the scaler and any offset
        // it got there must be gone.
        Assert.Same(copy, Spawner("autoPlay='true'").Instance);
        Host.Step();
        Assert.Equal((Vector3.Zero, null), (copy.Transform.Position, copy.Find<UIParticleScaler>()));
    }

    [Fact]
    public void A_real_time_clip_plays_once_at_its_speed_while_the_game_stands()
    {
        Time.Scale = 0;
        SceneObject door = Spawn("""
            <Object>
              <Animator><AnimationClip><Track x='0:0 1:10' /></AnimationClip></Animator>
              <RealTimeAnimation />
            </Object>
            """);
        door.Find<Animator>()!.DefaultState!.Speed = 2;
        Host.Run(0.25f);
        Assert.Equal(5, door.Transform.Position.X, 0.01f);
        // At speed 2 the total of 0.52 s reaches 1.04 s of the 1 s clip. A looping clip would be
        // back near 0.4 instead of resting at 10.
        Host.Run(0.27f);
        Assert.Equal((10f, false), (door.Transform.Position.X, door.Find<RealTimeAnimation>()!.IsPlaying));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Particles_are_pulled_to_their_target_after_the_delay(bool worldSpace)
    {
        // With size 0 the bounds depend on the particles' positions alone. The goal is a child, so
        // it lies at (5, 4, 0) in the world, and the parent's offset of 5 exposes any mix-up of
        // local and world space in either mode.
        ParticleSystem system = Spawn($"""
            <Object position='5 0 0'>
              <ParticleSystem burst='3' lifetime='9' size='0' worldSpace='{worldSpace}' />
              <ParticleTarget targetTransform='#Goal' speed='10' />
              <Object name='Goal' position='0 4 0' />
            </Object>
            """).Find<ParticleSystem>()!;
        Host.Run(0.9f);
        Near.Equal(new Vector3(5, 0, 0), system.Bounds.Center);
        Host.Run(1.1f);
        Near.Equal(new Vector3(5, 4, 0), system.Bounds.Center);
    }

    static ParticleSpwaner Spawner(string fields = "") =>
        Spawn($"<Object><ParticleSpwaner effect='Sparks' {fields} /></Object>").Find<ParticleSpwaner>()!;
}
