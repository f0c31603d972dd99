using Vantor.Serialization;

namespace Vantor.Util;

/// <summary>Operations on a value of any type.</summary>
public static class TExtension
{
    /// <summary>Copies a graph of serializable objects, keeping its shared references and cycles.</summary>
    public static T DeepCopy<T>(this T target) where T : notnull => ObjectGraph.Copy(target);

    public static T Do<T>(this T target, params Action<T>[] actions)
    {
        foreach (Action<T> action in actions)
            action(target);
        return target;
    }
}
