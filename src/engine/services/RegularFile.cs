using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Stage;

/// <summary>What an open descriptor leads to, as far as the system says.</summary>
public enum FileKind { Unknown, Regular, Folder, Pipe, CharacterDevice, BlockDevice, Socket }

/// <summary>
/// Opens only regular files of the data folder. A named pipe there would hold the open until some other program
/// writes to it, which may be never, and a device may never end.
/// </summary>
public static class RegularFile
{
    // Numbers that Linux and macOS share: the bits of a mode that give the kind of file, the calls that change a
    // descriptor's flags, the locks, a seek from where the descriptor stands, and the errors of an open and of a seek;
    // all but that of a lock that would wait, which differs.
    const int KindBits = 0xF000;
    const int WriteOnly = 1;
    const int GetFlags = 3;
    const int SetFlags = 4;
    const int SharedLock = 1;
    const int NoWait = 4;
    const int NotPermitted = 1;
    const int NoSuchEntry = 2;
    const int Interrupted = 4;
    const int NoReader = 6;
    const int AccessDenied = 13;
    const int WouldBlock = 11;
    const int WouldBlockOnMac = 35;
    const int NotSeekable = 29;
    const int FromCurrent = 1;

    // For statx: an empty path asks about the descriptor itself, and the one field asked for is the kind of file.
    const int EmptyPathMeansTheDescriptor = 0x1000;
    const uint KindField = 1;
    const int StatxModeOffset = 28;
    const int StatModeOffset = 4;

    /// <summary>Larger than what either system's call writes.</summary>
    const int StatusSize = 256;

    static int NonBlocking => OperatingSystem.IsLinux() ? 0x800 : 0x4;
    static int Append => OperatingSystem.IsLinux() ? 0x400 : 0x8;
    static int NoControllingTerminal => OperatingSystem.IsLinux() ? 0x100 : 0x20000;
    static int CloseOnExec => OperatingSystem.IsLinux() ? 0x80000 : 0x1000000;

    static bool IsUnix => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    /// <summary>For reading, shared with other readers.</summary>
    /// <exception cref="IOException">The path names something else than a regular file, or another program holds it.
    /// </exception>
    public static FileStream OpenRead(string path)
    {
        if (IsUnix)
            return OpenOnUnix(path, 0, FileAccess.Read);
        try
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        }
        catch (UnauthorizedAccessException) when (Directory.Exists(path))
        {
            throw new NotARegularFileException(path, FileKind.Folder);
        }
    }

    /// <summary>For adding to its end, made where it is missing; shared with readers.</summary>
    /// <exception cref="IOException">The path names something else than a regular file, or another program holds it.
    /// </exception>
    public static FileStream OpenAppend(string path)
    {
        if (!IsUnix)
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
        FileStream file;
        try
        {
            file = OpenOnUnix(path, WriteOnly | Append, FileAccess.Write);
        }
        catch (FileNotFoundException)
        {
            // A new file never opens what stands at its name; one that came there in between fails this open.
            return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        file.Seek(0, SeekOrigin.End);
        return file;
    }

    /// <summary>
    /// The kind of what an open descriptor leads to; unknown where it cannot be told, and on Windows.
    /// </summary>
    public static FileKind KindOf(int descriptor)
    {
        if (!IsUnix)
            return FileKind.Unknown;
        Span<byte> status = stackalloc byte[StatusSize];
        try
        {
            int mode;
            if (OperatingSystem.IsLinux())
            {
                if (statx(descriptor, "", EmptyPathMeansTheDescriptor, KindField, ref status[0]) != 0
                    || (BitConverter.ToUInt32(status) & KindField) == 0)
                    return FileKind.Unknown;
                mode = BitConverter.ToUInt16(status[StatxModeOffset..]);
            }
            else
            {
                int result = RuntimeInformation.ProcessArchitecture == Architecture.X64
                    ? fstatOnIntelMac(descriptor, ref status[0])
                    : fstat(descriptor, ref status[0]);
                if (result != 0)
                    return FileKind.Unknown;
                mode = BitConverter.ToUInt16(status[StatModeOffset..]);
            }
            return (mode & KindBits) switch
            {
                0x1000 => FileKind.Pipe,
                0x2000 => FileKind.CharacterDevice,
                0x4000 => FileKind.Folder,
                0x6000 => FileKind.BlockDevice,
                0x8000 => FileKind.Regular,
                0xC000 => FileKind.Socket,
                _ => FileKind.Unknown,
            };
        }
        catch (EntryPointNotFoundException)
        {
            // A C library older than the call: files are opened as they were before it was asked.
            return FileKind.Unknown;
        }
    }

    /// <summary>
    /// Opens without waiting, so that a named pipe that took the file's place after any look at the path is refused
    /// in place of holding the open; what the descriptor leads to is told before anything is read or written.
    /// </summary>
    static FileStream OpenOnUnix(string path, int flags, FileAccess access)
    {
        string fullPath = Path.GetFullPath(path);
        int descriptor;
        int error;
        do
        {
            descriptor = open(fullPath, flags | NonBlocking | NoControllingTerminal | CloseOnExec);
            error = Marshal.GetLastPInvokeError();
        }
        while (descriptor < 0 && error == Interrupted);
        if (descriptor < 0)
            throw Refusal(fullPath, error);
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            if (KindOf(descriptor) is not (FileKind.Regular or FileKind.Unknown) and FileKind kind)
                throw new NotARegularFileException(path, kind);
            // The runtime's stream asks this to learn whether the file can seek, and takes any failure for a "no"
            // that later hides the disk's error.
            if (lseek(descriptor, 0, FromCurrent) < 0 && Marshal.GetLastPInvokeError() is int seekError
                and not NotSeekable)
            {
                string message = Marshal.GetPInvokeErrorMessage(seekError);
                throw new IOException($"{path} cannot be opened: {message}", seekError);
            }
            // The lock that the runtime's own open takes for sharing, so that a program that holds the file for itself
            // keeps it to itself. A file system without such locks lets the file be opened.
            if (flock(descriptor, SharedLock | NoWait) != 0
                && Marshal.GetLastPInvokeError() is int lockError and (WouldBlock or WouldBlockOnMac))
                throw new IOException($"{path} is held by another program.", lockError);
            // Reads and writes of a regular file take no notice of the flag, so it is cleared only where that is a
            // plain call: on Apple's processors, the call takes its argument where a plain import does not put it.
            if (OperatingSystem.IsLinux() && fcntl(descriptor, GetFlags, 0) is int current and >= 0)
                _ = fcntl(descriptor, SetFlags, current & ~NonBlocking);
            return new FileStream(handle, access, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Of the kinds that the runtime's own open throws, by which callers tell a missing file; but only "no such file"
    /// is one. A part of the path that is not a folder tells nothing of the file, and is a plain error.
    /// </summary>
    static Exception Refusal(string path, int error)
    {
        string message = $"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}";
        return error switch
        {
            // What a named pipe that nobody reads gives an open for writing.
            NoReader => new NotARegularFileException(path, FileKind.Pipe),
            NoSuchEntry when Directory.Exists(Path.GetDirectoryName(path)) => new FileNotFoundException(message, path),
            NoSuchEntry => new DirectoryNotFoundException(message),
            NotPermitted or AccessDenied => new UnauthorizedAccessException(message),
            _ => new IOException(message, error),
        };
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern long lseek(int descriptor, long offset, int origin);

    [DllImport("libc", SetLastError = true)]
    static extern int flock(int descriptor, int operation);

    [DllImport("libc", SetLastError = true)]
    static extern int fcntl(int descriptor, int command, int argument);

    [DllImport("libc", SetLastError = true)]
    static extern int statx(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint fields, ref byte status);

    [DllImport("libc", SetLastError = true)]
    static extern int fstat(int descriptor, ref byte status);

    /// <summary>The call that gives the same layout as on Apple's own processors.</summary>
    [DllImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    static extern int fstatOnIntelMac(int descriptor, ref byte status);
}

/// <summary>Something other than a regular file stands at the path, and is not opened.</summary>
public sealed class NotARegularFileException(string path, FileKind kind)
    : IOException($"{path} is not a regular file, so it is not opened.")
{
    public FileKind Kind { get; } = kind;
}
