namespace Vantor.Util;

/// <summary>Everyday operations on a transform's placement and on the tree below and above it.</summary>
public static partial class TransformExtension
{
    public static void ResetPosition(this Transform transform) => transform.Position = Vector3.Zero;

    public static void ResetLocalPosition(this Transform transform) => transform.LocalPosition = Vector3.Zero;

    public static void ResetRotation(this Transform transform) => transform.Rotation = Quaternion.Identity;

    public static void ResetLocalRotation(this Transform transform) => transform.LocalRotation = Quaternion.Identity;

    public static void ResetLocalScale(this Transform transform) => transform.LocalScale = Vector3.One;

    public static void Reset(this Transform transform)
    {
        transform.ResetPosition();
        transform.ResetRotation();
        transform.ResetLocalScale();
    }

    public static void ResetLocal(this Transform transform)
    {
        transform.ResetLocalPosition();
        transform.ResetLocalRotation();
        transform.ResetLocalScale();
    }

    public static void SetParentAndResetLocal(this Transform transform, Transform? parent)
    {
        transform.SetParent(parent);
        transform.ResetLocal();
    }

    /// <summary>Copies position and rotation, in world or local space, and the local scale.</summary>
    public static void CopyTrans(this Transform transform, Transform src, bool isWordSpace = true)
    {
        if (isWordSpace)
            (transform.Position, transform.Rotation) = (src.Position, src.Rotation);
        else
            (transform.LocalPosition, transform.LocalRotation) = (src.LocalPosition, src.LocalRotation);
        transform.LocalScale = src.LocalScale;
    }

    /// <summary>The local scale that would give that scale in the world.</summary>
    public static Vector3 CounteractLocalScaleRecursion(this Transform transform, Vector3 scale) =>
        transform.Parent is { } parent ? parent.CounteractLocalScaleRecursion(scale / parent.LocalScale) : scale;

    public static Vector3 CounteractLocalScale(this Transform transform) => transform.CounteractLocalScale(Vector3.One);

    public static Vector3 CounteractLocalScale(this Transform transform, Vector3 scaleTo) =>
        transform.LocalScale = transform.CounteractLocalScaleRecursion(scaleTo);

    /// <summary>Where the main camera shows it, in pixels.</summary>
    public static Vector2 ScreenPos(this Transform transform) => Camera.Main!.WorldToScreen(transform.Position).XY;

    public static Vector2 ScreenPosRate(this Transform transform) => transform.ScreenPos() / Display.Size;

    public static T GetOrAddComponent<T>(this Transform transform) where T : Component =>
        transform.SceneObject.GetOrAddComponent<T>();

    public static T? FindComponentInParents<T>(this Transform transform) where T : class =>
        transform.SceneObject.FindComponentInParents<T>();

    /// <summary>The component of each direct child that has one.</summary>
    public static List<T> GetChilds<T>(this Transform transform) where T : class =>
        [.. transform.Children.Select(child => child.Find<T>()).OfType<T>()];

    /// <summary>The first of that name among itself and its active descendants, depth first.</summary>
    public static Transform? FindInAllChild(this Transform transform, string name) =>
        FindNamed(transform, name, static (candidate, wanted) => candidate == wanted);

    /// <summary>The same for a part of the name.</summary>
    public static Transform? FindInAllChildFuzzy(this Transform transform, string name) =>
        FindNamed(transform, name, static (candidate, wanted) => candidate.Contains(wanted, StringComparison.Ordinal));

    /// <summary>Destroys every child at the end of the frame, the last one first.</summary>
    public static void ClearChild(this Transform transform)
    {
        for (int i = transform.ChildCount - 1; i >= 0; i--)
            transform[i].SceneObject.Destroy();
    }

    /// <summary>The names from the root down, as in "/Top/Middle/Leaf".</summary>
    public static string Path(this Transform transform) => $"{transform.Parent?.Path()}/{transform.SceneObject.Name}";

    public static Transform Root(this Transform go) => go.Root;

    /// <summary>The number of ancestors.</summary>
    public static int Depth(this Transform transform) => transform.Parent is { } parent ? parent.Depth() + 1 : 0;

    static Transform? FindNamed(Transform transform, string name, Func<string, string, bool> matches)
    {
        if (matches(transform.SceneObject.Name, name))
            return transform;
        foreach (Transform child in transform)
        {
            if (child.SceneObject.Active && FindNamed(child, name, matches) is { } found)
                return found;
        }
        return null;
    }
}
