/*
 * Shortens a number by dividing its magnitude by 1000 until it is at most 1000, counting the
 * divisions. Both overloads pass the result, the count and the sign to Compose, which picks the
 * decimals and appends the unit from Suffix. The invariant culture keeps the text the same on
 * every machine.
 */
using System.Globalization;

namespace Zel;

/// <summary>Numbers as the player reads them: 1234567 as "1.23M", 0.25 as "25%".</summary>
public static class TextUtil
{
    const int Step = 1000;
    const int Letters = 26;

    static readonly string[] Units = ["K", "M", "B", "G", "T"];

    static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>Without <paramref name="sign"/>, a negative value shows its magnitude.</summary>
    public static string ToShortString(this double value, bool sign = false)
    {
        // Infinity divided by 1000 stays infinite, so without this exit the loop below would not
        // end.
        if (!double.IsFinite(value))
            return value.ToString(Invariant);
        double shown = Math.Abs(value);
        int steps = 0;
        for (; shown > Step; steps++)
            shown /= Step;
        return Compose(shown, steps, sign, value < 0);
    }

    /// <inheritdoc cref="ToShortString(double, bool)"/>
    public static string ToShortString(this BigInteger value, bool sign = false)
    {
        BigInteger rest = BigInteger.Abs(value);
        BigInteger beforeLastStep = rest;
        int steps = 0;
        for (; rest > Step; steps++)
            (beforeLastStep, rest) = (rest, rest / Step);
        // Whole division drops the fraction, so the last step is redone as a double: 1234567
        // becomes 1234, then 1, and 1234 / 1000 gives 1.234.
        return Compose(steps == 0 ? (double)rest : (double)beforeLastStep / Step, steps, sign, value < 0);
    }

    public static string RateToString(this float rate) => (rate * 100).ToString("#,0", Invariant) + "%";

    static string Compose(double shown, int steps, bool sign, bool negative)
    {
        string prefix = !sign ? "" : negative ? "-" : "+";
        string format = shown < 10 ? "#,0.00" : shown < 100 ? "#,0.0" : "#,0";
        return prefix + shown.ToString(format, Invariant) + Suffix(steps);
    }

    /// <summary>After the named units come Aa, Ab ... Az, Ba and so on.</summary>
    static string Suffix(int steps)
    {
        // Steps 1 to 5 use Units. Step 6 gives 0, so Aa; step 32 gives 26, which splits into 1 and
        // 0, so Ba.
        if (steps <= Units.Length)
            return steps == 0 ? "" : Units[steps - 1];
        (int first, int second) = Math.DivRem(steps - Units.Length - 1, Letters);
        return $"{(char)('A' + first)}{(char)('a' + second)}";
    }
}
