/*
 * Reverses a text builder by swapping characters from both ends inward, without a second buffer,
 * or empties it by setting its length to 0.
 */
using System.Text;

namespace Vantor.Util;

/// <summary>Changes to a text builder in place.</summary>
public static class StringBuilderExtension
{
    public static void Reverse(this StringBuilder builder)
    {
        for (int left = 0, right = builder.Length - 1; left < right; left++, right--)
            (builder[left], builder[right]) = (builder[right], builder[left]);
    }

    public static void Clear(this StringBuilder builder) => builder.Length = 0;
}
