/*
 * Raises quaternions to powers through their polar form: Pow scales the angle and the length
 * separately, and Exp builds the turn from the scaled angle.
 */
namespace Vantor.Util;

/// <summary>Quaternions as numbers: their length, exponential and powers.</summary>
public static class QuaternionExtension
{
    public static float Magnitude(this Quaternion quaternion) => quaternion.Length();

    public static Quaternion ScalarMultiply(this Quaternion quaternion, float scalar) => quaternion * scalar;

    public static Quaternion Exp(this Quaternion quaternion)
    {
        Vector3 vector = VectorPart(quaternion);
        (float sin, float cos) = MathF.SinCos(vector.Length());
        return new Quaternion(vector.Normalized * sin, cos) * MathF.Exp(quaternion.W);
    }

    /// <summary>For a rotation, the same turn taken <paramref name="power"/> times.</summary>
    public static Quaternion Pow(this Quaternion quaternion, float power)
    {
        float magnitude = quaternion.Magnitude();
        // The clamp keeps Acos from giving NaN when rounding takes the ratio past 1.
        float angle = MathF.Acos(Math.Clamp(quaternion.W / magnitude, -1, 1));
        // A quarter turn has an angle of 45 degrees here; a power of 2 makes it 90, which is a
        // half turn.
        return new Quaternion(VectorPart(quaternion).Normalized * angle * power, 0).Exp() * MathF.Pow(magnitude, power);
    }

    static Vector3 VectorPart(Quaternion quaternion) => new(quaternion.X, quaternion.Y, quaternion.Z);
}
