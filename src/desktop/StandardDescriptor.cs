using System.Runtime.InteropServices;

namespace Brakmor.Desktop;

/// <summary>
/// Tells whether a standard descriptor is open for writing and lacks the close-on-exec mark, and so is not the
/// runtime's own pipe: the runtime opens that with the mark in the place of one closed at launch, and nothing handed on
/// through exec has it. The game must neither write on that pipe nor fill it.
/// </summary>
static partial class StandardDescriptor
{
    public const int Output = 1;
    public const int Error = 2;

    // Linux's numbers, for the calls that tell how a descriptor was opened.
    const int GetDescriptorFlags = 1;
    const int GetStatusFlags = 3;
    const int CloseOnExec = 1;
    const int AccessModes = 3;
    const int ReadOnly = 0;
    const int Failed = -1;

    /// <summary>
    /// On Linux, whether the descriptor is open for writing and is not the runtime's own pipe; elsewhere it is taken
    /// as it is. Whatever a program hands on through exec lacks the mark that closes a descriptor there, and the
    /// runtime opens its pipe with that mark, both ends, so a standard descriptor that bears it was opened in this
    /// process after the one it was given had been closed. A pipe without the mark was given, wherever its other end
    /// lies: a launcher may leave its end to read from open in the game as well.
    /// </summary>
    public static bool WasGivenForWriting(int descriptor)
    {
        if (!OperatingSystem.IsLinux())
            return true;
        int status = fcntl(descriptor, GetStatusFlags);
        int flags = fcntl(descriptor, GetDescriptorFlags);
        return status != Failed && (status & AccessModes) != ReadOnly && flags != Failed && (flags & CloseOnExec) == 0;
    }

    [LibraryImport("libc")]
    private static partial int fcntl(int descriptor, int command);
}
