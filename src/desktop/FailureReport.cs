using System.Runtime.InteropServices;
using System.Text;
using SDL;
using static SDL.SDL3;

namespace Brakmor.Desktop;

/// <summary>
/// Tells the user what stops the game: on standard error, in UTF-8 whatever the system's code page, and in a message
/// box as well where nobody would read standard error, as when the game is started from a launcher or, on Windows,
/// being a windowed program, from anywhere but a script.
/// </summary>
static partial class FailureReport
{
    const string Title = "Brakmor";
    const int StandardErrorHandle = -12;
    const uint FileOnDisk = 1;
    const uint Pipe = 3;

    static readonly TextWriter Errors = StandardDescriptor.WasGivenForWriting(StandardDescriptor.Error)
        ? new StreamWriter(Console.OpenStandardError(), new UTF8Encoding(false)) { AutoFlush = true }
        : TextWriter.Null;

    public static unsafe void Tell(string problem)
    {
        string message = $"{Title}: {problem}";
        try
        {
            Errors.WriteLine(message);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Standard error goes to a full disk or a closed pipe, or cannot be written on; the box below may still show.
        }
        // Whatever captures standard error in a file or a pipe, a script or a test, runs the game unattended: it reads
        // the message there, and a modal box would only hold the process up. Where there is no display, the box
        // fails at once and the launch ends all the same. A Mac keeps to standard error alone; a box there is untried.
        bool unread = OperatingSystem.IsWindows() ? !ErrorsAreCaptured()
            : OperatingSystem.IsLinux() && !IsRead(StandardDescriptor.Error);
        if (unread)
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, problem, null);
    }

    /// <summary>
    /// On Linux, whether someone may read what is written on the descriptor: a terminal, a file or a pipe has a
    /// reader, now or later. Nobody reads the null device, or the socket of the system's journal that a launcher
    /// hands on, or a descriptor that is closed, or one that the runtime took for its own pipe once it was closed.
    /// </summary>
    internal static bool IsRead(int descriptor)
    {
        if (!StandardDescriptor.WasGivenForWriting(descriptor))
            return false;
        // What cannot be told keeps to standard error alone, as it was.
        return RegularFile.KindOf(descriptor) switch
        {
            FileKind.Unknown or FileKind.Pipe or FileKind.Regular => true,
            FileKind.CharacterDevice => isatty(descriptor) == 1,
            _ => false,
        };
    }

    static bool ErrorsAreCaptured() => GetFileType(GetStdHandle(StandardErrorHandle)) is FileOnDisk or Pipe;

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    private static partial uint GetFileType(nint handle);

    [LibraryImport("libc")]
    private static partial int isatty(int descriptor);
}
