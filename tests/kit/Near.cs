/*
 * Compares by the length of the difference, not component by component, and reports both values
 * through Check when it exceeds the tolerance.
 */
namespace Brakmor.Tests;

/// <summary>Assertions for values that went through floating-point arithmetic.</summary>
public static class Near
{
    const float Default = 1e-3f;

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = Default) =>
        Check(Vector2.Distance(expected, actual) <= tolerance, expected, actual);

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = Default) =>
        Check(Vector3.Distance(expected, actual) <= tolerance, expected, actual);

    public static void Equal(Color expected, Color actual, float tolerance = 0.01f)
    {
        Color gap = expected - actual;
        // Alpha counts like the colours: a gap of 0.006 in all four channels has length 0.012 and
        // fails.
        Check(new Vector4(gap.R, gap.G, gap.B, gap.A).Length() <= tolerance, expected, actual);
    }

    static void Check(bool near, object expected, object actual) =>
        Assert.True(near, $"Expected {expected}, got {actual}");
}
