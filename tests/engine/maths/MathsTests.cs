/*
 * Checks rotations and colours by taking a value into another form and back, and by comparing
 * results with hand-worked ones. Nothing is shared, so each test stands alone.
 */
namespace Brakmor.Tests;

public class MathsTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 200, 340)]
    [InlineData(290, 15, 90)]
    [InlineData(90, 45, 0)]
    public void Euler_angles_come_back_from_their_rotation(float x, float y, float z) =>
        Near.Equal(new Vector3(x, y, z), Quaternion.FromEuler(x, y, z).Euler, 0.05f);

    [Fact]
    public void The_world_is_left_handed_and_turning_stops_at_its_target()
    {
        Quaternion right = Quaternion.Facing(Vector3.Right);

        Near.Equal(new Vector3(0, 90, 0), right.Euler, 0.05f);
        // Pitching forward by 90 degrees points it down, which together with a yaw of 90 for right
        // fixes the handedness.
        Near.Equal(-Vector3.Up, Quaternion.FromEuler(90, 0, 0).Turn(Vector3.Forward));
        Near.Equal(Vector3.Up, Quaternion.Facing(Vector3.Up).Turn(Vector3.Forward));
        // The quarter turn is cut to 30 of its 90 degrees here, whereas the next line allows 91
        // and must land exactly on the target, without overshooting.
        Assert.Equal(30, Quaternion.Identity.TurnedTowards(right, 30).Euler.Y, 0.05f);
        Assert.Equal(right, Quaternion.Identity.TurnedTowards(right, 91));
    }

    [Theory]
    [InlineData("#f80")]
    [InlineData("#2e7d4f")]
    [InlineData("#7030a0ff")]
    [InlineData("grey")]
    public void A_colour_comes_back_from_its_hue_saturation_and_value(string text)
    {
        (float hue, float saturation, float value) = Color.Parse(text).ToHsv();

        Near.Equal(Color.Parse(text), Color.FromHsv(hue, saturation, value));
    }

    [Fact]
    public void A_colour_written_as_numbers_may_be_brighter_than_white() =>
        Assert.Equal(new Color(1.5f, 1, 0.25f), Color.Parse("1.5 1 0.25"));
}
