/*
 * Checks tweens that drive several values at once: a group that moves other tweens, a shake, and a
 * blend between two transforms. Objects are spawned from markup and then advanced in steps of a
 * quarter of a second. The shake tests measure against the fixed pose in which their object
 * starts.
 */
using Vantor.UI.Tween;

namespace Brakmor.Tests;

public class CompositeTweenTests : TweenTest
{
    /// <summary>
    /// Must match the position in the markup of Shake.
    /// </summary>
    static readonly Vector3 Home = new(5, 6, 7);

    static TweenShake Shake(string settings = "") => Spawn($"""
        <Object position="5 6 7" rotation="0 30 0">
          <TweenShake {settings}><ShakeArgs PowerPos="1 0 0" PowerRot="0 10 0" Count="2" /></TweenShake>
        </Object>
        """).Find<TweenShake>()!;

    [Fact]
    public void A_group_drives_its_members_on_its_own_timeline_from_the_start()
    {
        var group = Place<TweenGroup>("""
            <TweenGroup From="0.2" To="0.8" Duration="0.5" AutoPlay="Awake" />
            <Rect><TweenWidth To="10" Duration="9" StartDelay="1" AutoPlay="Awake" /></Rect>
            <Rect active="false"><TweenWidth /></Rect>
            """);
        var member = (RectTransform)Assert.Single(group.Tweens).Transform;

        // The member follows the group's 0.2 to 0.8 along its own range of 10, giving 2, 5 and 8;
        // its own duration and delay play no part.
        Assert.Equal(2, member.Size.X, 0.001);
        Assert.Equal([5, 8, 8], Trace(3, () => member.Size.X));
    }

    [Fact]
    public void A_shake_dies_away_about_where_the_object_stood()
    {
        TweenShake shake = Shake("""AutoPlay="Awake" """);
        Near.Equal(Home, shake.Transform.Position);

        // The strength fades through 0.75, 0.5, 0.25 and 0, but two swings cross zero at the half,
        // so the 0.5 shows as 0.
        Assert.Equal([0.75f, 0, 0.25f, 0], Trace(4, () => Vector3.Distance(Home, shake.Transform.Position)));
    }

    [Fact]
    public void A_shake_leaves_its_object_at_home_however_it_is_interrupted()
    {
        TweenShake shake = Shake();
        shake.Stop(false);
        Assert.Equal(Home, shake.Transform.Position);

        shake.Play();
        Steps(1);
        Assert.Equal(7.5, MathF.Abs(shake.Transform.Euler.Y - 30), 0.01);
        // Played again while displaced, the shake must still return to the first pose and not take
        // the displaced one for home.
        shake.Play();
        Steps(2);
        shake.Stop(false);

        Assert.Equal(Home, shake.Transform.Position);
        Near.Equal(new Vector3(0, 30, 0), shake.Transform.Euler);
    }

    [Fact]
    public void A_transform_pair_blends_two_poses_the_shorter_way_round()
    {
        var tween = Spawn("""
            <Object>
              <Object name="A" rotation="0 350 0" />
              <Object name="B" position="4 0 0" rotation="0 30 0" scale="3" />
              <Object><TweenTransfrom From="#A" To="#B" AutoPlay="Awake" /></Object>
            </Object>
            """).FindBelow<TweenTransfrom>()!;

        Steps(2);
        // Half way from 350 to 30 degrees the short way is 370, which reads as 10. The call writes
        // this blended pose into the From object.
        tween.SetNowFrom();

        Near.Equal(new Vector3(2, 0, 0), tween.From.LocalPosition);
        Near.Equal(new Vector3(0, 10, 0), tween.From.LocalEuler);
        Near.Equal(new Vector3(2), tween.From.LocalScale);
    }
}
