/*
 * Builds random strings by indexing a prefix of one alphabet, and shuffles existing strings
 * through a character array, both with draws that a seed repeats.
 */
using System.Text;

namespace Vantor.Util;

public static partial class RandUtil
{
    /// <summary>
    /// Digits must stay first: a range of 10 then yields digits only, and an index from 10 up is a
    /// letter.
    /// </summary>
    const string Char = "0123456789abcdefghijklmnopqrstuvwxyz";
    const int Digits = 10;

    public static string RandNumString(int length) => RandString(length, Digits, mixCase: false);

    public static string RandNumAndCharString(int length, bool randUpOrLow) =>
        RandString(length, Char.Length, randUpOrLow);

    /// <summary>Unique whatever the seed: it does not draw from the shared generator.</summary>
    public static string RandGuid() => Guid.NewGuid().ToString();

    public static string StringToRand(string str)
    {
        char[] characters = str.ToCharArray();
        ArrayToRand(characters);
        return new string(characters);
    }

    static string RandString(int length, int alphabetSize, bool mixCase)
    {
        var text = new StringBuilder();
        while (text.Length < length)
        {
            int index = RandInt(0, alphabetSize);
            // Draws of 5 to 9 pass, so about half the letters become upper case.
            bool upper = mixCase && index >= Digits && RandInt(0, 10) > 4;
            text.Append(upper ? char.ToUpperInvariant(Char[index]) : Char[index]);
        }
        return text.ToString();
    }
}
