using System.Globalization;

namespace Brakmor.Tests;

/// <summary>Gives the test's thread, and the tasks it starts, another culture until it is disposed.</summary>
sealed class Locale : IDisposable
{
    readonly CultureInfo before = CultureInfo.CurrentCulture;

    public Locale(CultureInfo culture) => CultureInfo.CurrentCulture = culture;

    /// <summary>A culture that writes 1234.5 as "1.234,5".</summary>
    public static Locale DecimalComma() =>
        new(new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } });

    public void Dispose() => CultureInfo.CurrentCulture = before;
}
