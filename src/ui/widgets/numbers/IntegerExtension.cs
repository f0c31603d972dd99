namespace Vantor.UI;

/// <summary>The decimal digits of a number.</summary>
public static class IntegerExtension
{
    /// <summary>How many digits it has; the sign does not count, and 0 has one.</summary>
    public static int Length(this int num)
    {
        int length = 1;
        while ((num /= 10) != 0)
            length++;
        return length;
    }

    /// <summary>The digit at that place from the left; negative for a negative number.</summary>
    public static int ValueOf(this int num, int index)
    {
        for (int after = num.Length() - 1 - index; after > 0; after--)
            num /= 10;
        return num % 10;
    }
}
