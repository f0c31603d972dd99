using System.Runtime.InteropServices;

namespace Stage;

/// <summary>What a path names, as far as the system says.</summary>
public enum FileKind { Unknown, Regular, Folder, Pipe, CharacterDevice, BlockDevice, Socket, Link }

/// <summary>
/// Opens only regular files of the data folder. A named pipe there would hold the open until some other program
/// writes to it, which may be never, and a device may never end.
/// </summary>
public static class RegularFile
{
    // The same numbers on Linux and macOS: the bits of a mode that give the kind of file.
    const int KindBits = 0xF000;

    // For statx: paths from the working folder, and the one field asked for, the kind of file.
    const int FromWorkingFolder = -100;
    const uint KindField = 1;
    const int StatxModeOffset = 28;
    const int StatModeOffset = 4;

    /// <summary>Larger than what either system's call writes.</summary>
    const int StatusSize = 256;

    /// <summary>For reading, shared with other readers.</summary>
    /// <exception cref="IOException">The path names something else than a regular file.</exception>
    public static FileStream OpenRead(string path) => IsOtherThanAFile(path)
        ? throw new IOException($"{path} is not a regular file, so it is not opened.")
        : new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);

    /// <summary>
    /// Whether something that is not a regular file is there, such as a named pipe or a link to a device. It is false
    /// where nothing is there, or where this cannot be told: opening the file then tells what is wrong.
    /// </summary>
    public static bool IsOtherThanAFile(string path) => KindOf(path) is not (FileKind.Regular or FileKind.Unknown);

    /// <summary>
    /// The kind of what the path leads to, links followed; unknown where nothing is there, where it cannot be told, and
    /// on Windows.
    /// </summary>
    public static FileKind KindOf(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return FileKind.Unknown;
        Span<byte> status = stackalloc byte[StatusSize];
        try
        {
            int mode;
            if (OperatingSystem.IsLinux())
            {
                if (statx(FromWorkingFolder, path, 0, KindField, ref status[0]) != 0
                    || (BitConverter.ToUInt32(status) & KindField) == 0)
                    return FileKind.Unknown;
                mode = BitConverter.ToUInt16(status[StatxModeOffset..]);
            }
            else
            {
                int result = RuntimeInformation.ProcessArchitecture == Architecture.X64
                    ? statOnIntelMac(path, ref status[0])
                    : stat(path, ref status[0]);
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
                0xA000 => FileKind.Link,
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

    [DllImport("libc", SetLastError = true)]
    static extern int statx(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint fields, ref byte status);

    [DllImport("libc", SetLastError = true)]
    static extern int stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte status);

    /// <summary>The call that gives the same layout as on Apple's own processors.</summary>
    [DllImport("libc", EntryPoint = "stat$INODE64", SetLastError = true)]
    static extern int statOnIntelMac([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte status);
}
