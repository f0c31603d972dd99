namespace Stage;

/// <summary>Shows the world from its object's place, looking along z, across the whole window.</summary>
public sealed class Camera : Component, IChecksContent
{
    internal static readonly LiveList<Camera> Live = new();

    /// <summary>Vertical, in degrees.</summary>
    [Positive]
    public float FieldOfView = 60;

    public bool Orthographic;

    /// <summary>Half the height that an orthographic camera sees.</summary>
    [Positive]
    public float OrthographicSize = 5;

    /// <summary>
    /// In a window narrower than this (width over height) the view grows taller, so that its width stays.
    /// </summary>
    public float NarrowestAspect;

    public float Near = 0.3f;
    public float Far = 1000;

    /// <summary>Clear keeps what earlier cameras drew.</summary>
    public Color Background = new(0.2f, 0.3f, 0.45f);

    /// <summary>Cameras draw in rising order.</summary>
    public int Order;

    public LayerMask Layers = LayerMask.All;
    public bool IsMain = true;

    /// <summary>The first live camera that is marked as the main one.</summary>
    public static Camera? Main => Live.Find(static camera => camera.IsMain);

    public static float Aspect => (float)Display.Width / Display.Height;

    /// <summary>Half the height of the view at that distance.</summary>
    public float HalfHeightAt(float distance) => HalfHeightAt(distance, Aspect);

    /// <summary>0..1 across the view from the bottom left; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        Vector3 local = Quaternion.Inverse(Transform.Rotation).Turn(point - Transform.Position);
        return new Vector3(local.XY / HalfSizeAt(local.Z) / 2 + new Vector2(0.5f), local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) =>
        Transform.Position
            + Transform.Rotation.Turn(new Vector3((point.XY * 2 - Vector2.One) * HalfSizeAt(point.Z), point.Z));

    /// <summary>In pixels from the bottom left; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * Display.Size.WithZ(1);

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / Display.Size.WithZ(1));

    public Ray RayThrough(Vector2 pixel)
    {
        Vector3 near = ScreenToWorld(pixel.WithZ(Near));
        return new Ray(near, ScreenToWorld(pixel.WithZ(Far)) - near);
    }

    /// <summary>Whether a box lies inside or crosses all six planes of the view volume.</summary>
    public bool Sees(Bounds box)
    {
        Matrix4x4 m = Matrix4x4.Transpose(ToClip(Aspect));
        foreach (Vector4 plane in (ReadOnlySpan<Vector4>)[m.W + m.X, m.W - m.X, m.W + m.Y, m.W - m.Y, m.Z, m.W - m.Z])
        {
            Vector3 normal = plane.AsVector3();
            if (Vector3.Dot(normal, box.Center) + Vector3.Dot(Vector3.Abs(normal), box.Size / 2) + plane.W < 0)
                return false;
        }
        return true;
    }

    /// <summary>What this camera sees, without overlay canvases, drawn off the screen.</summary>
    public Texture Photograph(int width, int height) => Drawing.Photograph(this, width, height);

    void IChecksContent.Check()
    {
        if (Far <= Near || Near <= 0 && !Orthographic)
            throw new FormatException("a camera's near plane must lie between it and its far plane");
    }

    internal Matrix4x4 ToClip(float aspect)
    {
        float height = 2 * HalfHeightAt(Near, aspect);
        return Matrix4x4.CreateLookToLeftHanded(Transform.Position, Transform.Forward, Transform.Up) * (Orthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(height * aspect, height, Near, Far)
            : Matrix4x4.CreatePerspectiveLeftHanded(height * aspect, height, Near, Far));
    }

    private protected override void LivenessChanged() => Live.Update(this, IsLive);

    Vector2 HalfSizeAt(float distance) => new Vector2(Aspect, 1) * HalfHeightAt(distance);

    float HalfHeightAt(float distance, float aspect) => MathF.Max(1, NarrowestAspect / aspect)
        * (Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * Maths.ToRadians / 2));
}
