/*
 * Compares the game with the bare window in start time and peak memory, with a fresh process for
 * each sample. The Measure methods run in the parent and name a role to Child.Run; in the child,
 * Main looks that name up in Roles and invokes it. A child's line is the signal: its arrival stops
 * the watch, or its text is the figure, so a role must print nothing earlier.
 */
using System.Diagnostics;
using System.Globalization;

namespace Brakmor.Bench;

/// <summary>What takes a whole process to measure: the time to the first frame, and the peak of memory.</summary>
static class Launches
{
    const int Starts = 9;
    const int BareFrames = 600;

    /// <summary>What the child processes do; each prints one line at the moment that counts.</summary>
    public static readonly Dictionary<string, Action> Roles = new()
    {
        ["game-start"] = () =>
        {
            // Disposed only after the line is printed, so closing the window is not timed.
            using var game = new WindowedGame();
            game.Frame();
            Console.WriteLine();
        },
        ["bare-start"] = () => BareWindow.RunAlone(1, Console.WriteLine),
        ["game-memory"] = () =>
        {
            // The peak is kept by the system for the whole process, so it can be read after the
            // game is gone.
            Frames.PlayOneLevel();
            PrintPeakMemory();
        },
        ["bare-memory"] = () =>
        {
            BareWindow.RunAlone(BareFrames, _ => { });
            PrintPeakMemory();
        },
    };

    /// <summary>
    /// Game and bare starts alternate, and each side gets its own median: of nine samples, the
    /// fifth smallest.
    /// </summary>
    public static void MeasureStart()
    {
        (double Game, double Bare)[] starts =
            [.. Enumerable.Range(0, Starts).Select(_ => (TimeToFirstLine("game-start"), TimeToFirstLine("bare-start")))];
        Compare("start", "ms", starts.Select(s => s.Game).Percentile(0.5), starts.Select(s => s.Bare).Percentile(0.5));
    }

    public static void MeasureMemory() => Compare("memory", "mb", NumberFrom("game-memory"), NumberFrom("bare-memory"));

    static void Compare(string group, string unit, double game, double bare)
    {
        Program.Report($"{group}.game_{unit}", game);
        Program.Report($"{group}.bare_{unit}", bare);
        Program.Report($"{group}.ratio", game / bare);
    }

    /// <summary>
    /// The shift turns bytes into whole mebibytes: 104857600 becomes 100.
    /// </summary>
    static void PrintPeakMemory() => Console.WriteLine(Process.GetCurrentProcess().PeakWorkingSet64 >> 20);

    static double TimeToFirstLine(string role)
    {
        var watch = Stopwatch.StartNew();
        // Stopping again has no effect, so later lines and the child's exit do not add to the
        // time.
        Child.Run(role, _ => watch.Stop());
        return watch.Elapsed.TotalMilliseconds;
    }

    static double NumberFrom(string role)
    {
        double number = 0;
        Child.Run(role, line => number = double.Parse(line, CultureInfo.InvariantCulture));
        return number;
    }
}
