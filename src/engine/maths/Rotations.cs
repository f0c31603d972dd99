namespace Stage;

/// <summary>Rotations in degrees. Euler angles turn about z, then x, then y; <c>a * b</c> applies b first.</summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        public static Quaternion FromEuler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.ToRadians, x * Maths.ToRadians, z * Maths.ToRadians);

        public static Quaternion FromEuler(Vector3 angles) => Quaternion.FromEuler(angles.X, angles.Y, angles.Z);

        public static Quaternion About(Vector3 axis, float degrees) =>
            axis.Normalized is var unit && unit != Vector3.Zero
                ? Quaternion.CreateFromAxisAngle(unit, degrees * Maths.ToRadians)
                : Quaternion.Identity;

        /// <summary>The upright rotation that points z along a direction.</summary>
        public static Quaternion Facing(Vector3 direction) => Quaternion.Facing(direction, Vector3.Up);

        public static Quaternion Facing(Vector3 direction, Vector3 up)
        {
            Vector3 z = direction.Normalized;
            if (z == Vector3.Zero)
                return Quaternion.Identity;

            Vector3 x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero)
                x = Vector3.Cross(z, MathF.Abs(z.Z) < 0.9f ? Vector3.Forward : Vector3.Up).Normalized;
            Vector3 y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        /// <summary>The Euler angles, each in 0..360.</summary>
        public Vector3 Euler
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
                float level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
                // Looking straight up or down, yaw and roll are one turn; it is all given to yaw.
                bool upright = level > 1e-4f;
                float yaw = upright ? MathF.Atan2(m.M31, m.M33) : MathF.Atan2(-m.M13, m.M11);
                float roll = upright ? MathF.Atan2(m.M12, m.M22) : 0;
                return new Vector3(FullTurn(MathF.Atan2(-m.M32, level)), FullTurn(yaw), FullTurn(roll));
            }
        }

        public Vector3 Turn(Vector3 vector) => Vector3.Transform(vector, rotation);

        public float AngleTo(Quaternion other)
        {
            Quaternion between = Quaternion.Conjugate(rotation) * other;
            float sine = new Vector3(between.X, between.Y, between.Z).Length();
            return 2 * MathF.Atan2(sine, MathF.Abs(between.W)) * Maths.ToDegrees;
        }

        public Quaternion TurnedTowards(Quaternion target, float maxDegrees)
        {
            float angle = rotation.AngleTo(target);
            return angle <= maxDegrees
                ? target
                : Quaternion.Normalize(Quaternion.Slerp(rotation, target, maxDegrees / angle));
        }
    }

    // Rounding noise just below zero would otherwise read as 360.
    static float FullTurn(float radians) => MathF.Abs(radians) < 1e-6f ? 0 : Maths.Wrap(radians * Maths.ToDegrees, 360);
}
