using System.Text.RegularExpressions;

namespace Brakmor.Tests;

/// <summary>
/// What the machine's libraries write of themselves on the game's standard error, told apart from what the game
/// writes there, so that a test can want the game's part empty, or one message, on any desktop.
/// </summary>
static partial class LibraryChatter
{
    /// <summary>
    /// The game writes on standard error only through its failure report, each message a line that starts with its
    /// name, and the runtime writes there an exception that escapes the game. A line is taken for a library's only
    /// when the whole of it has a shape that a library is known to write and that the game never does:
    /// libwayland's complaint, word for word, that it has no folder for its socket, written while SDL looks for a
    /// Wayland desktop; PipeWire's log, whose lines carry a level, a timestamp, a topic and the C source file and
    /// line that wrote them, written while SDL looks for a way to play sound; and under Wine, Wine's notes about
    /// itself, which start with its name. Anything else is the game's, so a warning, a stack trace or a second
    /// message always counts, and a library that speaks in a new way fails the tests until its shape is added here.
    /// </summary>
    public static string Without(string errors, bool underWine) => string.Join('\n', errors.Split('\n')
        .Where(line => !(WaylandWithoutRuntimeFolder().IsMatch(line) || SoundServerLog().IsMatch(line)
            || underWine && line.StartsWith("wine: ", StringComparison.Ordinal))));

    [GeneratedRegex(@"^error: XDG_RUNTIME_DIR is invalid or not set in the environment\.$")]
    private static partial Regex WaylandWithoutRuntimeFolder();

    // For instance "[W][00275.022168] pw.conf      | [          conf.c:  939 try_load_conf()] can't load config".
    [GeneratedRegex(@"^\[[EWIDT]\]\[ *\d+\.\d+\] [\w.-]+ *\| \[ *[\w.-]+\.c: *\d+ \w+\(\)\] ")]
    private static partial Regex SoundServerLog();
}
