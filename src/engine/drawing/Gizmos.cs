namespace Stage;

/// <summary>
/// Helper shapes that a debug build draws as lines over the main camera's world. They can be drawn only from
/// <see cref="StageBehaviour.WhenDrawingGizmos"/>. A solid shape has more lines than a wire one.
/// </summary>
public static class Gizmos
{
    const float LinePixels = 2;
    const int CircleSides = 24;
    const int SolidSphereMeridians = 6;

    static (DrawList List, Camera Camera)? target;

    public static void Line(Vector3 from, Vector3 to, Color color)
    {
        if (target is not var (list, camera))
            return;
        Vector3 middle = (from + to) / 2;
        Vector3 forward = camera.Transform.Forward;
        Vector3 sight = middle - list.View.Eye;
        float halfWidth = camera.HalfHeightAt(Vector3.Dot(sight, forward)) * LinePixels / list.Height;
        Vector3 across = Vector3.Cross(to - from, camera.Orthographic ? forward : sight).Normalized;
        list.AddQuad(null, middle, (to - from) / 2, across * halfWidth, Rect.Unit, color);
    }

    public static void Box(Vector3 center, Vector3 size, Color color, bool wire = false)
    {
        // A corner's number has one bit an axis, so an edge joins corners one bit apart and a face's diagonal two.
        for (uint from = 0; from < 8; from++)
        {
            for (uint to = from + 1; to < 8; to++)
            {
                if (BitOperations.PopCount(from ^ to) <= (wire ? 1 : 2))
                    Line(center + Corner(from) * size, center + Corner(to) * size, color);
            }
        }
    }

    public static void Sphere(Vector3 center, float radius, Color color, bool wire = false)
    {
        Circle(center, Vector3.Right * radius, Vector3.Forward * radius, color);
        int meridians = wire ? 2 : SolidSphereMeridians;
        for (int i = 0; i < meridians; i++)
        {
            (float sin, float cos) = float.SinCosPi((float)i / meridians);
            Circle(center, new Vector3(cos, 0, sin) * radius, Vector3.Up * radius, color);
        }
    }

    internal static void DrawAll(DrawList list, Camera camera)
    {
        target = (list, camera);
        HookList.Gizmos.Run();
        target = null;
    }

    static Vector3 Corner(uint bits) => new Vector3(bits & 1, bits >> 1 & 1, bits >> 2) - new Vector3(0.5f);

    static void Circle(Vector3 center, Vector3 across, Vector3 up, Color color)
    {
        Vector3 last = center + across;
        for (int i = 1; i <= CircleSides; i++)
        {
            (float sin, float cos) = float.SinCosPi(2f * i / CircleSides);
            Vector3 next = center + across * cos + up * sin;
            Line(last, next, color);
            last = next;
        }
    }
}
