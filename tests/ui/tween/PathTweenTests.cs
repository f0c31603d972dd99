/*
 * Checks tweens that run through a list of points, either straight from one to the next or along a
 * smooth curve. The points split the duration into equal shares, however far apart they lie. Tests
 * cover both directions, exact hits on the points, overshoot, lists too short for a path, and
 * colours in place of positions.
 */
using Vantor.UI.Tween;

namespace Brakmor.Tests;

public class PathTweenTests : TweenTest
{
    /// <summary>
    /// With points 0, 4 and 20 the middle one falls at half time. At a quarter the queue is at 2,
    /// while the curve gives (4 + 0 + 36 - 20) / 16 = 1.25, as a Catmull-Rom spline does with a
    /// mirrored point at -4.
    /// </summary>
    [Theory]
    [InlineData("TweenQueuePositon", new float[] { 2, 4, 12, 20 }, new float[] { 20, 12, 4, 2, 0 })]
    [InlineData("TweenCurve", new float[] { 1.25f, 4, 11.25f, 20 }, new float[] { 20, 11.25f, 4, 1.25f, 0 })]
    public void A_local_path_is_the_same_in_both_directions(string kind, float[] forward, float[] backward)
    {
        var tween = Spawn($"""
            <Object position="10 0 0"><Object><{kind} Params="0 0 0; 4 0 0; 20 0 0" /></Object></Object>
            """).FindBelow<TweenQueueVector3Base<Transform>>()!;
        tween.Play();
        Assert.Equal(forward, Trace(4, () => tween.Transform.Position.X - 10));

        tween.PlayBackword();

        // Evaluate gives world coordinates for the curve but local ones for the queue, so only the
        // curve has the parent's 10 taken off.
        Assert.Equal(backward[0], tween.Evaluate(1).X - (tween is TweenCurve ? 10 : 0));
        Assert.Equal(backward[1..], Trace(4, () => tween.Transform.Position.X - 10));
    }

    [Theory]
    [InlineData("TweenQueuePositon")]
    [InlineData("TweenCurve")]
    public void Every_boundary_gives_its_own_point(string kind)
    {
        var tween = Place<TweenQueueVector3Base<Transform>>($"<{kind} />");
        for (int segments = 1; segments < 30; segments++)
        {
            tween.Params = [.. Enumerable.Range(0, segments + 1).Select(i => new Vector3(i))];
            // Integer division visits each point twice, forward on even i and backward on odd.
            // With 3 segments, i = 5 asks for point 2 at 2/3, where rounding could pick the wrong
            // segment.
            for (int i = 0; i <= 2 * segments + 1; i++)
            {
                tween.IsPlayBackword = i % 2 == 1;
                Near.Equal(new Vector3(i / 2), tween.Evaluate(i / 2 / (float)segments));
            }
        }
    }

    [Fact]
    public void An_overshooting_ease_runs_on_past_the_ends_of_a_queue()
    {
        var tween = Place<TweenQueuePositon>("""<TweenQueuePositon Params="0 0 0; 1 0 0; 2 0 0" />""");

        // The end segments are extended: -0.25 of two segments is -0.5, and 1.25 of them is 2.5.
        Assert.Equal((-0.5f, 2.5f), (tween.Evaluate(-0.25f).X, tween.Evaluate(1.25f).X));
    }

    /// <summary>
    /// Without Params the queue holds From until the end and then takes To, with no 5 half way. A
    /// curve with one point stays on it. The markup is left open because the test appends the
    /// shared attributes.
    /// </summary>
    [Theory]
    [InlineData("""<TweenQueuePositon From="3" To="7" """, 3, 7)]
    [InlineData("""<TweenCurve Params="5" """, 5, 5)]
    [InlineData("<TweenCurve", 0, 0)]
    public void Too_few_points_make_no_path(string tween, float during, float after)
    {
        var moved = Place<Transform>(tween + """ Duration="0.5" AutoPlay="Enable" />""");

        Assert.Equal([during, after], Trace(2, () => moved.Position.X));
    }

    [Fact]
    public void A_one_off_queue_ends_on_its_last_point_and_is_removed()
    {
        var moved = new SceneObject();
        var tween = TweenQueuePositon.Begin(moved, [Vector3.Zero, Vector3.Up, Vector3.One], 2);

        Steps(8);
        // Two seconds are eight steps; the last point is applied on the eighth, and the removal
        // follows one step later.
        Assert.Equal((Vector3.One, false), (moved.Transform.Position, tween.IsDestroyed));
        Steps(1);

        Assert.True(tween.IsDestroyed);
    }

    [Fact]
    public void A_colour_queue_colours_the_object_that_content_names()
    {
        var tween = Place<TweenQueueColor>("""
            <TweenQueueColor _targetComponent="#Title" Params="#ff0000 #00ff00 #0000ff" AutoPlay="Awake" />
            <Rect name="Title"><Label /></Rect>
            """);

        Steps(3);

        // Three quarters of the time is half way through the second segment, from green to blue.
        Near.Equal(new Color(0, 0.5f, 0.5f), tween.FindBelow<Label>()!.Color);
        Near.Equal(new Color(0, 0.5f, 0.5f), tween._getValue());
    }
}
