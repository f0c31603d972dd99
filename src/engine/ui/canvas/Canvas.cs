namespace Stage;

public enum CanvasSpace
{
    /// <summary>Flat on the screen: world units are screen pixels.</summary>
    Overlay,

    /// <summary>A plane in front of a camera, filling its view.</summary>
    Camera,
}

/// <summary>Vertex data beyond position, colour and texture coordinate. The engine only keeps the choice.</summary>
[Flags]
public enum CanvasChannels { None = 0, Uv2 = 1, Uv3 = 2, Uv4 = 4, Normal = 8, Tangent = 16 }

/// <summary>
/// Draws the graphics below it in hierarchy order. A root canvas covers the screen; a nested one shares its root's
/// space and scale, and is drawn as part of its parent unless it overrides the sorting.
/// </summary>
public sealed class Canvas : Drawable, ISurface
{
    internal static readonly LiveList<Canvas> Live = new();

    (Vector2 ExtraSize, Vector2 Offset, Vector3 Scale)? placeBeforeFitting;

    public CanvasSpace Space { get; set; }

    /// <summary>Without one, camera space is an overlay.</summary>
    public Camera? Camera { get; set; }

    public float PlaneDistance { get; set; } = 100;
    public bool OverridesSorting { get; set; }
    public CanvasChannels ExtraChannels { get; set; }

    /// <summary>The size that the UI was designed for, all of which is kept in view; none makes a unit a pixel.</summary>
    public Vector2 ReferenceSize { get; set; }

    public RectTransform RectTransform => SceneObject.AsRect();

    public Canvas RootCanvas => ParentCanvas?.RootCanvas ?? this;

    public bool IsRoot => ParentCanvas is null;

    /// <summary>The canvas whose sorting layer and order hold for this one: itself, or the one that draws it.</summary>
    public Canvas SortingCanvas => OverridesSorting ? this : ParentCanvas?.SortingCanvas ?? this;

    /// <summary>The camera that it is seen through; none for an overlay.</summary>
    public Camera? ViewCamera => RootCanvas is { Space: CanvasSpace.Camera } root ? root.Camera.OrNull() : null;

    /// <summary>Screen pixels for each canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            Canvas root = RootCanvas;
            if (root.ReferenceSize is not { X: > 0, Y: > 0 })
                return 1;
            Vector2 ratio = ScreenSize / root.ReferenceSize;
            return MathF.Min(ratio.X, ratio.Y);
        }
    }

    bool ISurface.IsOverlay => IsOverlay;

    protected internal override bool IsOverlay => ViewCamera is null;

    // Of two canvases with one order, the more deeply nested lies on top.
    protected internal override (int Layer, int Order, int WithinGroup) Rank =>
        (SortingCanvas.SortingLayer, SortingCanvas.SortingOrder, Nesting);

    // A minimised window has no size, and nothing may be divided by that.
    static Vector2 ScreenSize => Vector2.Max(Display.Size, Vector2.One);

    Canvas? ParentCanvas => Transform.Parent?.FindAbove<Canvas>(includeInactive: true);

    int Nesting => ParentCanvas?.Nesting + 1 ?? 0;

    /// <summary>Lets every root canvas follow the window and its camera.</summary>
    internal static void FitAll()
    {
        foreach (Canvas canvas in Live)
            canvas.FitScreen();
    }

    protected internal override bool IsSeenBy(Camera camera) => camera == ViewCamera;

    protected internal override void Draw(DrawList list)
    {
        using var shown = Scratch<ShownGraphic>.Rent();
        CanvasWalk.Collect(this, shown.List);
        float restingScale = ScaleFactor;
        float rootScale = RootCanvas.Transform.ToWorld.X.Length();
        foreach ((Graphic graphic, Inherited look) in shown.List)
        {
            Color tint = graphic.Tint with { A = graphic.Tint.A * look.Alpha };
            if (tint.A <= 0 || look.Clip is { Width: <= 0 } or { Height: <= 0 })
                continue;

            // Never below the resting scale, so that a window growing from nothing paints its pictures once.
            Matrix4x4 toWorld = graphic.Transform.ToWorld;
            float growth = MathF.Max(1, MathF.Max(toWorld.X.Length(), toWorld.Y.Length()) / rootScale);
            list.Clip = look.Clip;
            graphic.Draw(list, look.Squeezed(toWorld), tint, restingScale * growth);
        }
    }

    protected override void WhenCreated() => FitScreen();

    protected override void WhenEnabled() => FitScreen();

    protected override void WhenReparented() => FitScreen();

    private protected override void LivenessChanged()
    {
        Live.Update(this, IsLive);
        base.LivenessChanged();
    }

    void FitScreen()
    {
        RectTransform rect = RectTransform;
        if (!IsRoot)
        {
            // A window that was made outside its canvas and then moved in gets its own layout back.
            if (placeBeforeFitting is { } place)
                (rect.ExtraSize, rect.Offset, rect.LocalScale) = place;
            placeBeforeFitting = null;
            return;
        }

        placeBeforeFitting ??= (rect.ExtraSize, rect.Offset, rect.LocalScale);
        rect.Size = ScreenSize / ScaleFactor;
        if (ViewCamera is { } camera)
        {
            float scale = 2 * camera.HalfHeightAt(PlaneDistance) / rect.Size.Y;
            Place(camera.ViewportToWorld(rect.Pivot.WithZ(PlaneDistance)), camera.Transform.Rotation, scale);
        }
        else
        {
            Place((ScreenSize * rect.Pivot).WithZ(0), Quaternion.Identity, ScaleFactor);
        }
    }

    // Only on a change, since each assignment makes every transform below work out its matrix again.
    void Place(Vector3 position, Quaternion rotation, float scale)
    {
        Vector3 localScale = new Vector3(scale) / (Transform.Parent?.WorldScale ?? Vector3.One);
        if (Transform.LocalScale != localScale)
            Transform.LocalScale = localScale;
        if (Transform.Rotation != rotation)
            Transform.Rotation = rotation;
        if (Transform.Position != position)
            Transform.Position = position;
    }
}
