namespace Stage;

/// <summary>Between screen pixels and the plane of a rectangle, on an overlay or a camera's canvas alike.</summary>
public static class ScreenPoints
{
    extension(RectTransform rect)
    {
        /// <summary>The smallest upright box on the screen that holds the rectangle.</summary>
        public Rect ScreenRect
        {
            get
            {
                Camera? camera = CameraOf(rect);
                (Vector2 min, Vector2 max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
                for (int corner = 0; corner < 4; corner++)
                {
                    Vector2 point = ToScreen(rect.WorldCorner(corner), camera);
                    (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
                }
                return Rect.Between(min, max);
            }
        }

        public Vector2 ScreenCenter => rect.LocalToScreen(rect.Rect.Center);

        public Vector2 LocalToScreen(Vector2 local) => ToScreen(rect.PointToWorld(local.WithZ(0)), CameraOf(rect));

        /// <summary>Zero when the rectangle is scaled to nothing or seen edge on.</summary>
        public Vector2 ScreenToLocal(Vector2 pixel) => Meet(rect, RayThrough(pixel, CameraOf(rect))) ?? Vector2.Zero;

        public bool ContainsScreenPoint(Vector2 pixel) => rect.IsCrossedBy(RayThrough(pixel, CameraOf(rect)));

        internal bool IsCrossedBy(in Ray ray) => Meet(rect, ray) is { } local && rect.Rect.Contains(local);
    }

    internal static Ray RayThrough(Vector2 pixel, Camera? camera) =>
        camera?.RayThrough(pixel) ?? new Ray(pixel.WithZ(0), Vector3.Forward);

    static Camera? CameraOf(RectTransform rect) => rect.FindAbove<Canvas>(includeInactive: true)?.ViewCamera;

    static Vector2 ToScreen(Vector3 world, Camera? camera) => (camera?.WorldToScreen(world) ?? world).XY;

    // Solved from the plane's two axes rather than the inverse matrix, which a z scale of 0 would take away.
    static Vector2? Meet(RectTransform rect, in Ray ray)
    {
        Vector3 right = rect.ToWorld.X.AsVector3();
        Vector3 up = rect.ToWorld.Y.AsVector3();
        float facing = Vector3.Dot(Vector3.Cross(right, up), ray.Direction);
        if (facing == 0)
            return null;
        Vector3 away = ray.Origin - rect.ToWorld.Translation;
        return new Vector2(
            Vector3.Dot(Vector3.Cross(away, up), ray.Direction),
            Vector3.Dot(Vector3.Cross(right, away), ray.Direction)) / facing;
    }
}
