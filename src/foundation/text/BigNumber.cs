using System.Text;

namespace Vantor.Maths;

/// <summary>Shortens digits with magnitude letters: "123456789" becomes "123 M". One thread only.</summary>
public static class BigNumber
{
    const string Unit = "KMGTPEZY";
    const char Split = ',';
    const int Group = 3;

    static readonly StringBuilder Builder = new();

    /// <summary>
    /// Cuts off, never rounds, whole groups of three until about <paramref name="retentionDigit"/> digits are left.
    /// The blank after the digits is there even without a letter.
    /// </summary>
    public static string Formart(string number, bool useSplit, int retentionDigit)
    {
        string letters = "";
        int last = number.Length - 1;
        while (last > retentionDigit)
        {
            int excess = last - retentionDigit + 1;
            if (excess % Group != 0 && retentionDigit > Group)
                excess += Group;
            if (excess < Group)
                break;
            int groups = Math.Min(excess / Group, Unit.Length);
            letters = Unit[groups - 1] + letters;
            last -= groups * Group;
        }

        Builder.Clear();
        for (int index = 0; index <= last; index++)
        {
            Builder.Append(number[index]);
            if (useSplit && index < last && (last - index) % Group == 0)
                Builder.Append(Split);
        }
        return Builder.Append(' ').Append(letters).ToString();
    }
}
