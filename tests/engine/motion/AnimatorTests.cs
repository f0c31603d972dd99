/*
 * Runs an animator built from XML through simulated frames and compares the poses and events with
 * values worked out from its keys. The constructor builds the same object for each test: its own
 * clips Fire and Idle, the clip Fade from a shared set, and a listener that records events. Host
 * moves time on, and the tests then read the transforms, the sprite colour or the listener's list.
 */
namespace Brakmor.Tests;

public class AnimatorTests : EngineTest
{
    /// <summary>
    /// An eighth of a second is exact in binary, so run lengths such as 2.25 are reached without
    /// rounding drift.
    /// </summary>
    const float Frame = 0.125f;

    readonly Animator animator;
    readonly Transform barrel;

    public AnimatorTests()
    {
        // The shared set must be added before the spawn below, whose animator refers to it by
        // name.
        AddContent("Shared.xml", """
            <AnimationSet><AnimationClip name="Fade"><Track path="Barrel" alpha="0:1 1:0" /></AnimationClip></AnimationSet>
            """);
        // The Gone track names a child that does not exist, so playing Fire also shows that such a
        // track does no harm.
        animator = Spawn("""
            <Object>
              <Animator default="Idle" set="Shared">
                <AnimationClip name="Fire">
                  <Track path="Barrel" z="0:-1 1:0" /><Track path="Gone" x="0:1" />
                </AnimationClip>
                <AnimationClip name="Idle" loops="true">
                  <Track yaw="0:0 1:80" scale="0:1 1:2" scaleY="0:1" />
                  <Events><AnimationEvent time="0" method="Hear" argument="start" /></Events>
                </AnimationClip>
              </Animator>
              <AnimationListener />
              <Object name="Barrel" position="0 2 0"><SpriteRenderer color="#ff0000" /></Object>
            </Object>
            """).Find<Animator>()!;
        barrel = animator.Transform[0];
    }

    [Fact]
    public void The_default_state_loops_from_each_enabling()
    {
        Host.Run(2.25f, Frame);
        // After 2.25 seconds the one-second loop is a quarter into its third pass, so yaw is 80 *
        // 0.25 = 20 and scale 1.25. The separate scaleY track holds Y at 1.
        Assert.Equal(20, animator.Transform.LocalEuler.Y, 0.01f);
        Near.Equal(new Vector3(1.25f, 1, 1.25f), animator.Transform.LocalScale);

        animator.SceneObject.Active = false;
        animator.SceneObject.Active = true;
        // No frame runs after the enabling, so the first pose has to be applied by the enabling
        // itself.
        Near.Equal(Vector3.One, animator.Transform.LocalScale);
    }

    [Fact]
    public void Playing_a_state_starts_it_over_and_its_last_pose_stays()
    {
        animator.Play("Fire");
        Host.Run(0.5f, Frame);
        // A name that is not found returns false and leaves Fire's half-way pose in place.
        Assert.False(animator.Play("Unknown"));
        Near.Equal(new Vector3(0, 2, -0.5f), barrel.LocalPosition);

        animator.Play("Fire");
        Near.Equal(new Vector3(0, 2, -1), barrel.LocalPosition);
        Host.Run(1.4f, 0.2f);
        Near.Equal(new Vector3(0, 2, 0), barrel.LocalPosition);
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void A_shared_state_heeds_its_speed_and_can_be_sampled_by_hand_while_paused()
    {
        AnimationState fade = animator.State("Fade")!;
        fade.Speed = 2;
        animator.Play("Fade");
        // At double speed one frame of 0.125 moves the clip to 0.25, giving alpha 0.75. The paused
        // second that follows must not add to it.
        Host.Step(Frame);
        Time.Scale = 0;
        Host.Run(1);
        Near.Equal(new Color(1, 0, 0, 0.75f), barrel.Find<SpriteRenderer>()!.Color);

        fade.Time = 0.9f * fade.Clip.Length;
        animator.Sample();
        Near.Equal(new Color(1, 0, 0, 0.1f), barrel.Find<SpriteRenderer>()!.Color);
    }

    [Fact]
    public void Events_are_sent_once_a_pass_even_on_the_clips_ends()
    {
        // Fire lasts one second, so this event sits exactly on its end, as Idle's event sits on
        // its beginning. Idle passes time 0 three times in 2.5 seconds (at 0, 1 and 2).
        animator.State("Fire")!.Clip.Events.Add(new AnimationEvent { Time = 1, Method = "Hear", Argument = "end" });
        Host.Run(2.5f, Frame);
        animator.Play("Fire");
        Host.Run(3, Frame);
        Assert.Equal(["start", "start", "start", "end"], animator.Find<AnimationListener>()!.Heard);
    }
}

public class AnimationListener : Component
{
    public List<string> Heard { get; } = [];

    public void Hear(string text) => Heard.Add(text);
}
