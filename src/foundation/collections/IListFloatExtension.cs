namespace Vantor.Util;

/// <summary>The extremes of a list of floats. NaN is passed over; an empty list gives the opposite extreme.</summary>
public static class IListFloatExtension
{
    public static float Max(this IList<float> list)
    {
        float largest = float.MinValue;
        for (int index = 0; index < list.Count; index++)
            largest = float.MaxNumber(largest, list[index]);
        return largest;
    }

    public static float Min(this IList<float> list)
    {
        float smallest = float.MaxValue;
        for (int index = 0; index < list.Count; index++)
            smallest = float.MinNumber(smallest, list[index]);
        return smallest;
    }
}
