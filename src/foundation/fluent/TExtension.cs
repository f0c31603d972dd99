namespace Vantor.Util;

/// <summary>Operations on a value of any type.</summary>
public static class TExtension
{
    public static T Do<T>(this T target, params Action<T>[] actions)
    {
        foreach (Action<T> action in actions)
            action(target);
        return target;
    }
}
