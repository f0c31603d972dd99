/*
 * Holds half the width and half the height of the visible world in one static pair, from which the
 * edges, corners and sizes are derived by negation and doubling. Getters reach the pair through
 * MeasureOnce, which calls UpdateScreenParam while nothing has been measured. SetCamera and
 * LockRadio measure again at once; after a change to the camera's size or the screen's shape,
 * UpdateScreenParam must be called. The mappings in both directions end in the two MinMax methods
 * that take separate coordinates, and these share Lerp.
 */
namespace Vantor.Util;

/// <summary>
/// The rectangle of the world that an orthographic camera on the origin shows, and mappings between it and normalised
/// screen positions, whose y runs downwards. It is measured on first use and after that only when asked.
/// </summary>
public class ScreenSpace : StageBehaviour
{
    /// <summary>
    /// Height divided by width, so a half width of 4.5 gives a half height of about 8.
    /// </summary>
    public const float DesignRadio = 1.7777778f;

    static Vector2? rightTop;
    static Camera? camera;
    static bool locked = true;

    /// <summary>
    /// Restores the values of the field initialisers, so the next reader measures afresh with the
    /// lock on.
    /// </summary>
    static ScreenSpace() => Statics.OnReset(() => (rightTop, camera, locked) = (null, null, true));

    /// <summary>Holds the frame to the portrait design shape, by its width, whatever the screen's height.</summary>
    public static bool LockRadio
    {
        get => locked;
        set
        {
            // Stored before measuring, because UpdateScreenParam reads it to choose the height.
            locked = value;
            UpdateScreenParam();
        }
    }

    public static Camera ScreenCamera
    {
        get
        {
            // Measuring is also what picks the camera, so it has to come before the field is read.
            MeasureOnce();
            return camera!;
        }
    }

    public static float WorldSpaceLeftX => -WorldSpaceRightX;
    public static float WorldSpaceRightX => MeasureOnce().X;
    public static float WorldSpaceTopY => MeasureOnce().Y;
    public static float WorldSpaceBottomY => -WorldSpaceTopY;
    public static float WorldSpaceWidth => WorldSpaceRightX - WorldSpaceLeftX;
    public static float WorldSpaceHeight => WorldSpaceTopY - WorldSpaceBottomY;
    public static Vector2 WorldSpaceSize => new(WorldSpaceWidth, WorldSpaceHeight);
    public static Vector3 WorldSpaceLeftTop => new(WorldSpaceLeftX, WorldSpaceTopY, 0);
    public static Vector3 WorldSpaceRightTop => new(WorldSpaceRightX, WorldSpaceTopY, 0);
    public static Vector3 WorldSpaceLeftBottom => new(WorldSpaceLeftX, WorldSpaceBottomY, 0);
    public static Vector3 WorldSpaceRightBottom => new(WorldSpaceRightX, WorldSpaceBottomY, 0);
    public static Rect WorldSpaceRect => new(WorldSpaceLeftX, WorldSpaceBottomY, WorldSpaceWidth, WorldSpaceHeight);
    public static Vector3 WorldSpaceCenter => Vector3.Zero;

    public static void SetCamera(Camera? newCamera)
    {
        // Null makes the measurement that follows fall back to Camera.Main, and it throws if there
        // is none.
        camera = newCamera;
        UpdateScreenParam();
    }

    public static void UpdateScreenParam()
    {
        // The camera found is kept in the field, so a later change of Camera.Main is not followed
        // while this one lasts.
        camera = camera.OrNull() ?? Camera.Main
            ?? throw new InvalidOperationException("There is no camera to measure.");
        // Viewport point (1, 1) is the top right corner. Only its height is read, and the half
        // width comes from the aspect: a top of 10 at aspect 0.5 gives 5, and then a locked height
        // of about 8.89 instead of 10.
        float top = camera.ViewportToWorld(new Vector3(1, 1, 0)).Y;
        float half = top * Camera.Aspect;
        rightTop = new Vector2(half, locked ? half * DesignRadio : top);
    }

    /// <summary>
    /// The vertical range runs from top to bottom, so min lands on the top edge. With a top of 8,
    /// range 0 to 1 and y 0.25, the result is 8 - 16 * 0.25 = 4. Min and max must differ, as their
    /// difference is the divisor.
    /// </summary>
    public static Vector3 ScreenToWorldByMinMax(float x, float y, float min, float max, bool clamp) => new(
        Lerp(WorldSpaceLeftX, WorldSpaceRightX, (x - min) / (max - min), clamp),
        Lerp(WorldSpaceTopY, WorldSpaceBottomY, (y - min) / (max - min), clamp),
        0);

    public static Vector3 ScreenToWorldByMinMax(Vector2 screenPos, float min, float max, bool clamp) =>
        ScreenToWorldByMinMax(screenPos.X, screenPos.Y, min, max, clamp);

    public static Vector3 ScreenToWorld(float x, float y, bool clamp) => ScreenToWorldByMinMax(x, y, -1, 1, clamp);

    public static Vector3 ScreenToWorld(Vector2 screenPos, bool clamp) =>
        ScreenToWorld(screenPos.X, screenPos.Y, clamp);

    public static Vector3 ScreenToWorldByZeroOne(float x, float y, bool clamp) =>
        ScreenToWorldByMinMax(x, y, 0, 1, clamp);

    public static Vector3 ScreenToWorldByZeroOne(Vector2 screenPos, bool clamp) =>
        ScreenToWorldByZeroOne(screenPos.X, screenPos.Y, clamp);

    /// <summary>
    /// The inverse of ScreenToWorldByMinMax, except where clamping cuts off a position outside the
    /// frame. With a top of 8 and range 0 to 1, y 4 gives (8 - 4) / 16 = 0.25.
    /// </summary>
    public static Vector2 WorldToScreenByMinMax(float x, float y, float min, float max, bool clamp) => new(
        Lerp(min, max, (x - WorldSpaceLeftX) / WorldSpaceWidth, clamp),
        Lerp(min, max, (WorldSpaceTopY - y) / WorldSpaceHeight, clamp));

    /// <summary>
    /// Here screenPos carries a world position, which is split into x and y.
    /// </summary>
    public static Vector2 WorldToScreenByMinMax(Vector2 screenPos, float min, float max, bool clamp) =>
        WorldToScreenByMinMax(screenPos.X, screenPos.Y, min, max, clamp);

    public static Vector2 WorldToScreen(float x, float y, bool clamp) => WorldToScreenByMinMax(x, y, -1, 1, clamp);

    public static Vector2 WorldToScreen(Vector2 screenPos, bool clamp) =>
        WorldToScreen(screenPos.X, screenPos.Y, clamp);

    public static Vector2 WorldToScreenByZeroOne(float x, float y, bool clamp) =>
        WorldToScreenByMinMax(x, y, 0, 1, clamp);

    public static Vector2 WorldToScreenByZeroOne(Vector2 screenPos, bool clamp) =>
        WorldToScreenByZeroOne(screenPos.X, screenPos.Y, clamp);

    /// <summary>The offset widens the frame at its left and bottom edges only.</summary>
    public static bool WorldSpcaeContains(Vector2 pos, float offset) =>
        Rect.Between(WorldSpaceLeftBottom.XY - new Vector2(offset), WorldSpaceRightTop.XY).Contains(pos);

    /// <summary>
    /// Clamping limits the fraction and not the result, so it also works when from is the larger
    /// end: from 8 to -8 at 1.5 gives -8 clamped and -16 unclamped.
    /// </summary>
    internal static float Lerp(float from, float to, float delta, bool clamp) =>
        from + (to - from) * (clamp ? Math.Clamp(delta, 0, 1) : delta);

    static Vector2 MeasureOnce()
    {
        // UpdateScreenParam either fills the pair or throws, so the value below is present.
        if (rightTop is null)
            UpdateScreenParam();
        return rightTop!.Value;
    }
}

/// <summary>Marks an object as belonging with <see cref="ScreenSpace"/>; it has no behaviour.</summary>
public class ScreenSpaceHelper : StageBehaviour;
