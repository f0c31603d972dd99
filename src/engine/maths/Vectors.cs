namespace Stage;

/// <summary>The world's axes (x right, y up, z forward) and everyday operations on the base library's vectors.</summary>
public static class Vectors
{
    const float TooShort = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;

        /// <summary>The direction at length 1, or zero for a vector too short to have one.</summary>
        public Vector3 Normalized => vector.Length() is var length and > TooShort ? vector / length : Vector3.Zero;

        /// <summary>The vector in the ground plane.</summary>
        public Vector3 Flat => new(vector.X, 0, vector.Z);

        public Vector2 XY => new(vector.X, vector.Y);

        public Vector3 MovedTowards(Vector3 target, float maxStep)
        {
            Vector3 way = target - vector;
            float distance = way.Length();
            return distance <= maxStep || distance == 0 ? target : vector + way * (maxStep / distance);
        }
    }

    extension(Vector2 vector)
    {
        public Vector2 Normalized => vector.Length() is var length and > TooShort ? vector / length : Vector2.Zero;

        public Vector3 WithZ(float z) => new(vector, z);
    }
}
