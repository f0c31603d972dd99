/*
 * Checks the geometry, matrix, easing, angle and quaternion helpers against values worked out by
 * hand. Most tests call static functions directly and compare within a tolerance where rounding
 * matters. One runs random vectors through several functions, and another reads the errors that
 * degenerate segments leave in the test host.
 */
using Vantor.Maths;
using Vantor.Util;
using static Vantor.Maths.MathfUtil;

namespace Brakmor.Tests.Foundation;

public class MathsKitTests : EngineTest
{
    [Fact]
    public void Distance_is_to_the_segment_in_the_plane_and_to_the_endless_line_in_space()
    {
        Assert.Equal(1, new Vector2(1, 1).Distance2Line(default, new(2, 0)));
        // The nearest point of the segment is its end at the origin, hence 5 from a 3-4-5
        // triangle. The endless line would give 4, as the three-dimensional overload does below.
        Assert.Equal(5, new Vector2(-3, 4).Distance2Line(default, new(2, 0)));
        // Both ends coincide, so the result is the distance to that one point.
        Assert.Equal(5, new Vector2(3, 4).Distance2Line(default, default));
        Assert.Equal(4, new Vector3(-3, 4, 0).Distance2Line(default, Vector3.Right));
    }

    [Fact]
    public void Rounding_spoils_neither_angles_nor_distances_nor_crossings()
    {
        // A fixed seed makes a failure among the 500 rounds repeatable.
        Rng.Seed(1);
        for (int i = 0; i < 500; i++)
        {
            Vector3 v = Rng.Direction() * Rng.Range(1f, 9f);
            Vector2 crossing = default;
            Assert.InRange(Angle(v, v * 3), 0, 0.1f);
            Assert.InRange(DistancePoint2Line(v * 0.3f, default, v), 0, 0.001f);
            Assert.InRange(DistancePoint2Line(v.XY * 0.3f, default, v.XY), 0, 0.001f);
            (Vector2 foot, Vector2 head) = (new(v.X, -10), new(v.X, 10));
            // Components of v stay within 9, so an upright segment from -10 to 10 and one spanning
            // x from -10 to 10 are bound to cross inside both, which is verdict 1.
            Assert.Equal(1, GetIntersection(foot, head, new(-10, v.Y), new(10, v.Z), ref crossing));
            Assert.True(v.XY.IsInTriangle(new(20, 1), v.XY, new(-3, 30)));
        }
    }

    [Theory]
    [InlineData(0, 2, 2, 0, 1, 1)]
    [InlineData(3, 0, 2, 1, -1, 1.5f)]
    [InlineData(0, 1, 1, 2, 0, 9)]
    public void The_diagonal_is_crossed_within_or_beyond_a_segment_or_not_at_all(
        float cx, float cz, float dx, float dz, int verdict, float at)
    {
        // Starts at 9 so that the parallel case, which expects 9, proves that crossing is left
        // untouched. In the second case the lines meet at 1.5, on the diagonal but beyond the
        // other segment's end at x = 2, hence -1.
        var crossing = new Vector2(9);
        // The height of 7 must have no influence, since this overload works on x and z.
        var end = new Vector3(2, 7, 2);
        Assert.Equal(verdict, GetIntersection(default, end, new(cx, 0, cz), new(dx, 0, dz), ref crossing));
        Near.Equal(new Vector2(at), crossing);
    }

    [Theory]
    [InlineData(0, 0, 0, 0, "ABCD是同一个点！")]
    [InlineData(0, 1, 1, 0, "AB是一个点，CD是一个点，且AC不同！")]
    [InlineData(0, -1, 1, 0, "A、B是一个点，且在CD线段上！")]
    [InlineData(0, -1, 1, 1, "A、B是一个点，且不在CD线段上！")]
    [InlineData(2, 1, 1, 0, "C、D是一个点，且在AB线段上！")]
    [InlineData(2, 1, 1, 1, "C、D是一个点，且不在AB线段上！")]
    public void A_segment_that_is_a_point_is_logged(float bx, float cx, float dx, float y, string message)
    {
        Vector2 crossing = default;
        Assert.Equal(0, GetIntersection(default, new Vector2(bx, 0), new(cx, y), new(dx, y), ref crossing));
        Assert.Equal(message, Assert.Single(Host.TakeErrors()).Text);
    }

    [Theory]
    [InlineData(0.2f, 0.2f, true)]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(1, 1, false)]
    [InlineData(-0.1f, 0.5f, false)]
    public void A_triangle_includes_its_edges(float x, float y, bool inside) =>
        Assert.Equal(inside, new Vector2(x, y).IsInTriangle(default, Vector2.UnitX, Vector2.UnitY));

    [Fact]
    public void Points_turn_clockwise_but_matrices_counter_clockwise_and_from_the_right()
    {
        // The offset from the pivot is (1, 0); a clockwise quarter turn makes it (0, -1), giving
        // (2, 4).
        Near.Equal(new Vector2(2, 4), new Vector2(3, 5).Rotate(new(2, 5), 90));
        Near.Equal(Vector3.Forward, MathfMatrix.RotateX(90) * Vector3.Up);
        Near.Equal(Vector3.Right, MathfMatrix.RotateY(90) * Vector3.Forward);

        // The rightmost factor acts first: (1, 0, 0) is scaled to (2, 0, 0), turned to (0, 2, 0)
        // and moved to (1, 4, 3).
        MathfMatrix all = MathfMatrix.Translate(1, 2, 3) * MathfMatrix.RotateZ(90) * MathfMatrix.Scale(2);
        Near.Equal(new Vector3(1, 4, 3), all * Vector3.Right);
        // The matrix is stored column by column, so the translation fills the last four elements.
        Assert.Equal([1, 2, 3, 1], all.m[12..]);
    }

    [Fact]
    public void Curves_pass_through_their_known_points()
    {
        Near.Equal(new Vector3(1.5625f, 7.071f, 2.929f),
            new(Hermite(0, 10, 0.25f), Sinerp(0, 10, 0.5f), Coserp(0, 10, 0.5f)));
        // Hermite's weight at 2 is 4 * (3 - 4) = -4, which is clamped to the start value 0. Berp
        // clamps 3 to the end, but overshoots it on the way there.
        Near.Equal(new Vector3(0, 10, 1.0510f), new(Hermite(0, 10, 2), Berp(0, 10, 3), Berp(0, 1, 0.5f)));
        Near.Equal(new Vector3(0, 0.5f, 1), SmoothStep(new Vector3(0, 2, 9), 1, 3));
        Near.Equal(new Vector2(0.5f, 0), Bounce(new Vector2(0.5f, 1)));
    }

    [Fact]
    public void Angles_go_the_shorter_way_round()
    {
        // From 350 to 10 the short way is 20 degrees, and halfway is 360, which is not wrapped to
        // 0.
        Near.Equal(new Vector3(360, 0, 45), Clerp(new Vector3(350, 10, 0), new Vector3(10, 350, 90), 0.5f));
        // The third angle is 3 degrees from its target, less than the step of 5, so it lands on 2
        // without overshooting.
        Near.Equal(new Vector3(355, 5, 2), MoveTowardsAngle(new Vector3(350, 10, 359), new Vector3(10, 350, 2), 5));
    }

    [Fact]
    public void A_quaternions_power_scales_its_turn_and_raises_its_length()
    {
        // Cubing turns 30 degrees into 90, which takes Forward to Right, and a length of 2 into 8.
        Quaternion cubed = Quaternion.About(Vector3.Up, 30).ScalarMultiply(2).Pow(3);
        Assert.Equal(8, cubed.Magnitude(), 0.001f);
        Near.Equal(Vector3.Right, Quaternion.Normalize(cubed).Turn(Vector3.Forward));
        // Identity has no axis of rotation, a case in which a power could easily yield NaN.
        Assert.Equal(Quaternion.Identity, Quaternion.Identity.Pow(5));
    }
}
