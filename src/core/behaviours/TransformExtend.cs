using Vantor.Util;

namespace Zel.Engine;

/// <summary>Operations on a transform's list of children.</summary>
public static class TransformExtend
{
    /// <summary>Not an extension: beside the foundation's of this name, a call would be ambiguous.</summary>
    public static List<T> GetChilds<T>(Transform transform) where T : class => transform.GetChilds<T>();

    /// <summary>From the last child to the first, so the callback may take its child away.</summary>
    public static void ForeachChild(this Transform? transform, Action<Transform> callback)
    {
        if (!transform.Exists())
            return;
        for (int i = transform.ChildCount - 1; i >= 0; i--)
            callback(transform[i]);
    }

    /// <summary>Shows and fills that many rows. Missing ones are copies of the first; spare ones are hidden.</summary>
    public static void UpdateChild(this Transform container, int count, Action<int, Transform> callback)
    {
        if (container.ChildCount == 0)
            return;
        for (int i = 0; i < Math.Max(count, container.ChildCount); i++)
        {
            Transform row =
                i < container.ChildCount ? container[i] : container[0].SceneObject.Copy(container).Transform;
            row.SceneObject.Active = i < count;
            if (i < count)
                callback(i, row);
        }
    }

    public static void ResetPosAndScale(this Transform transform)
    {
        transform.ResetLocalPosition();
        transform.ResetLocalScale();
    }

    public static void ResetPosAndScale(this Transform transform, Transform? parent)
    {
        transform.SetParent(parent);
        transform.ResetPosAndScale();
    }

    public static void DestoryAllChild(this Transform? transform) => transform.OrNull()?.ClearChild();
}
