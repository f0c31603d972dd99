using System.Globalization;

namespace Brakmor.Bench;

/// <summary>Prints figures, one "name value" a line: those of the named groups, or of all.</summary>
static class Program
{
    static readonly Dictionary<string, Action> Groups = new()
    {
        ["busy"] = Busy.Measure,
        ["menu"] = Frames.MeasureMenu,
        ["play"] = Frames.MeasurePlay,
        ["scale"] = Scale.Measure,
        ["start"] = Launches.MeasureStart,
        ["memory"] = Launches.MeasureMemory,
        ["soak"] = Soak.Measure,
        ["campaign"] = Campaign.Measure,
        ["monkey"] = Monkey.Measure,
    };

    public static void Report(string name, double value) =>
        Console.WriteLine($"{name} {value.ToString("0.###", CultureInfo.InvariantCulture)}");

    /// <summary>The value that this share of the samples does not exceed.</summary>
    public static double Percentile(this IEnumerable<double> samples, double share)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[Math.Max(0, (int)Math.Ceiling(share * sorted.Length) - 1)];
    }

    static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    static int Main(string[] names)
    {
        if (names is [Child.Marker, var role, .. var arguments])
        {
            if (role == SavedGame.Role)
                SavedGame.Write(arguments[0], Number(arguments[1]));
            else if (role == Playthrough.Role)
                Playthrough.Print(seed: Number(arguments[0]), lastLevel: Number(arguments[1]));
            else
                (Groups.GetValueOrDefault(role) ?? Launches.Roles[role]).Invoke();
            return 0;
        }
        if (Array.Find(names, name => !Groups.ContainsKey(name)) is { } unknown)
        {
            Console.Error.WriteLine($"There is no group \"{unknown}\"; there are {string.Join(", ", Groups.Keys)}.");
            return 2;
        }

        // A process for each, so that none finds the code warmed up or the heap grown by another.
        using var screen = new VirtualScreen();
        foreach (string name in names.Length > 0 ? names : [.. Groups.Keys])
            Child.Run(name, Console.WriteLine);
        return 0;
    }
}
