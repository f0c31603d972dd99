using System.Text;

namespace Vantor.Maths;

/// <summary>Shortens a long string of digits with magnitude letters: "123456789" becomes "123 M".</summary>
public static class BigNumber
{
    const string Unit = "KMGTPEZY";
    const char Split = ',';
    const int Group = 3;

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

        var text = new StringBuilder();
        for (int index = 0; index <= last; index++)
        {
            text.Append(number[index]);
            if (useSplit && index < last && (last - index) % Group == 0)
                text.Append(Split);
        }
        return text.Append(' ').Append(letters).ToString();
    }
}
