using System.Runtime.InteropServices;
using System.Text;
using SDL;
using static SDL.SDL3;

namespace Brakmor.Desktop;

/// <summary>
/// Tells the user what stops the game: on standard error, in UTF-8 whatever the system's code page, and on Windows,
/// where the game is a windowed program that nobody sees the standard error of, in a message box as well.
/// </summary>
static partial class FailureReport
{
    const string Title = "Brakmor";
    const int StandardErrorHandle = -12;
    const uint FileOnDisk = 1;
    const uint Pipe = 3;

    static readonly StreamWriter Errors =
        new(Console.OpenStandardError(), new UTF8Encoding(false)) { AutoFlush = true };

    public static unsafe void Tell(string problem)
    {
        string message = $"{Title}: {problem}";
        try
        {
            Errors.WriteLine(message);
        }
        catch (IOException)
        {
            // Standard error goes to a full disk or a closed pipe; on Windows the box below still shows.
        }
        // Whatever captures standard error in a file or a pipe, a script or a test, runs the game unattended: it reads
        // the message there, and a modal box would only hold the process up.
        if (OperatingSystem.IsWindows() && !ErrorsAreCaptured())
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, problem, null);
    }

    static bool ErrorsAreCaptured() => GetFileType(GetStdHandle(StandardErrorHandle)) is FileOnDisk or Pipe;

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    private static partial uint GetFileType(nint handle);
}
