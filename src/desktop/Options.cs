/*
 * Turns the command line into a record of settings. Parse starts from the defaults and takes the
 * arguments from a queue, left to right; each option replaces the record with a changed copy, so
 * the last of a repeated option wins.
 */
namespace Brakmor.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record Options(string DataFolder, bool Debug = false, string? Scene = null)
{
    public const string Usage = """
        Usage: Brakmor [options]
          --data-dir DIR   where saves, preferences and analytics are kept
          --debug          run as a debug build, with the debug panel and console
          --scene NAME     open that scene in place of the game
        """;

    /// <summary>A bad option throws an <see cref="ArgumentException"/> that says what is wrong.</summary>
    public static Options Parse(string[] arguments)
    {
        // DoNotVerify gives the path even where the folder does not exist yet; the default would
        // give an empty string.
        string userData = Environment.GetFolderPath(
            Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var options = new Options(Path.Combine(userData, "Brakmor"));
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out string? option))
        {
            options = option switch
            {
                "--data-dir" => options with { DataFolder = Path.GetFullPath(ValueOf(option)) },
                "--debug" => options with { Debug = true },
                "--scene" => options with { Scene = ValueOf(option) },
                _ => throw new ArgumentException($"unknown option \"{option}\""),
            };
        }
        return options;

        // Takes the value off the same queue, so the loop does not meet it as an option. A leading
        // "--" is refused: "--scene --debug" reports a missing value rather than opening a scene
        // called --debug.
        string ValueOf(string option) =>
            rest.TryDequeue(out string? value) && value.Length > 0 && !value.StartsWith("--", StringComparison.Ordinal)
                ? value
                : throw new ArgumentException($"{option} needs a value");
    }
}
