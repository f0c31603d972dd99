namespace Vantor.UI.Tween;

/// <summary>A transform's position and angles in the world's space or in its parent's, by a flag.</summary>
static class TransformSpace
{
    public static Vector3 PositionIn(this Transform transform, bool world) =>
        world ? transform.Position : transform.LocalPosition;

    public static Vector3 EulerIn(this Transform transform, bool world) =>
        world ? transform.Euler : transform.LocalEuler;

    public static void SetPositionIn(this Transform transform, bool world, Vector3 position)
    {
        if (world)
            transform.Position = position;
        else
            transform.LocalPosition = position;
    }

    public static void SetEulerIn(this Transform transform, bool world, Vector3 angles)
    {
        if (world)
            transform.Euler = angles;
        else
            transform.LocalEuler = angles;
    }
}
