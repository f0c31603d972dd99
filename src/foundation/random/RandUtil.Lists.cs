/*
 * Picks items by weight and shuffles collections with numbers from RandInt and RandFloat, so the
 * same seed repeats the results. A pick walks the running sum of the weights up to a drawn number.
 * Arrays are shuffled by swaps, lists by moving items to the end.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Vantor.Util;

public static partial class RandUtil
{
    const int ShuffleRoundsPerItem = 2;

    /// <summary>Picks an item in proportion to its weight. A weight of 0 is never drawn, unless all are 0.</summary>
    public static T Random<T>(IList<T> list, List<float> weights)
    {
        float total = 0;
        foreach (float weight in weights)
            total += weight;

        float drawn = RandFloat(0, total);
        float reached = 0;
        for (int index = 0; index < weights.Count; index++)
        {
            reached += weights[index];
            // The draw can be exactly 0, which a leading weight of 0 would match without the first
            // test.
            if (weights[index] > 0 && reached >= drawn)
                return list[index];
        }
        return PickWithoutWeight(list, weights.Count);
    }

    /// <inheritdoc cref="Random{T}(IList{T}, List{float})"/>
    public static T Random<T>(IList<T> list, List<int> weights)
    {
        int drawn = RandInt(0, weights.Sum());
        int reached = 0;
        for (int index = 0; index < weights.Count; index++)
        {
            reached += weights[index];
            // Weights 1, 0, 3 draw from 0 to 3: 0 gives the first item, 1 to 3 give the third.
            if (reached > drawn)
                return list[index];
        }
        return PickWithoutWeight(list, weights.Count);
    }

    public static void ArrayToRand<T>(T[] array)
    {
        for (int round = 0; round < array.Length * ShuffleRoundsPerItem; round++)
            array.SwitchPos(RandInt(0, array.Length), RandInt(0, array.Length));
    }

    public static void ListToRand<T>(IList<T> list)
    {
        // Needs a list that can shrink and grow.
        for (int rounds = list.Count * ShuffleRoundsPerItem; rounds > 0; rounds--)
        {
            T item = list[RandInt(0, list.Count)];
            list.Remove(item);
            list.Add(item);
        }
    }

    [OverloadResolutionPriority(-1)]
    public static void ListToRand(IList list)
    {
        // Writing back by index also suits a list of fixed size.
        List<object?> items = [.. list.Cast<object?>()];
        ListToRand(items);
        for (int index = 0; index < items.Count; index++)
            list[index] = items[index];
    }

    static T PickWithoutWeight<T>(IList<T> list, int weightCount)
    {
        ArgumentOutOfRangeException.ThrowIfZero(weightCount);
        return list[0];
    }
}
