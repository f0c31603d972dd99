using System.Runtime.InteropServices;

namespace Brakmor.Desktop;

/// <summary>
/// Tells whether a standard descriptor still leads where the game was started with it. One that was closed at launch
/// is soon taken by the runtime for a pipe of its own, which the game must neither write on nor fill.
/// </summary>
static partial class StandardDescriptor
{
    public const int Output = 1;
    public const int Error = 2;

    // Linux's numbers, for the call that tells how a descriptor was opened.
    const int GetStatusFlags = 3;
    const int AccessModes = 3;
    const int ReadOnly = 0;
    const int WriteOnly = 1;
    const int Closed = -1;

    const string OwnDescriptors = "/proc/self/fd";

    /// <summary>
    /// On Linux, whether the descriptor is open for writing and is not the runtime's own pipe; elsewhere it is taken
    /// as it is. The runtime's pipe may land its end to read from on the descriptor, or, where the one before it was
    /// closed too, its end to write on, whose other end is then read in this very process. A pipe that the game was
    /// given is read by some other program.
    /// </summary>
    public static bool IsOurs(int descriptor)
    {
        if (!OperatingSystem.IsLinux())
            return true;
        if (ModeOf(descriptor) is Closed or ReadOnly)
            return false;
        string? pipe = PipeOf(descriptor);
        return pipe is null || !IsReadHere(pipe);
    }

    static bool IsReadHere(string pipe)
    {
        try
        {
            foreach (string path in Directory.EnumerateFileSystemEntries(OwnDescriptors))
            {
                if (int.TryParse(Path.GetFileName(path), out int other) && PipeOf(other) == pipe
                    && ModeOf(other) is not (Closed or WriteOnly))
                    return true;
            }
        }
        catch (IOException)
        {
            // Without the list of descriptors, a pipe is taken as the game was given it.
        }
        return false;
    }

    /// <summary>The pipe's name, such as "pipe:[1234]", the same for both its ends; null for anything else.</summary>
    static string? PipeOf(int descriptor)
    {
        try
        {
            string? target = new FileInfo($"{OwnDescriptors}/{descriptor}").LinkTarget;
            return target is not null && target.StartsWith("pipe:", StringComparison.Ordinal) ? target : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    static int ModeOf(int descriptor) =>
        fcntl(descriptor, GetStatusFlags) is var flags and not Closed ? flags & AccessModes : Closed;

    [LibraryImport("libc")]
    private static partial int fcntl(int descriptor, int command);
}
