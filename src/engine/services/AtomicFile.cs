using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Stage;

/// <summary>
/// The saves' calls to the disk: a write that a crash at any moment leaves old or new, whole; a read that tells a
/// missing file from one that cannot be read for now; deleting a file and moving one aside. Each passes one seam.
/// </summary>
public static class AtomicFile
{
    /// <summary>
    /// The kinds of call that the saves make to the disk, each told to <see cref="BeforeStep"/> before it is made.
    /// Opening a file covers what the open asks of the system about it (its kind, its lock), and so does asking its
    /// length; the open of a folder before its flush counts as an open too.
    /// </summary>
    public enum Step { Open, Read, CreateFolder, Delete, OpenTemporary, Write, Flush, Replace, MoveAside, FlushFolder }

    /// <summary>The steps of <see cref="Write"/>, in their order.</summary>
    public static readonly IReadOnlyList<Step> WriteSteps =
        [Step.CreateFolder, Step.Delete, Step.OpenTemporary, Step.Write, Step.Flush, Step.Replace];

    // The same numbers on Linux and macOS: opening for reading, the error of a flush that the file does not take, and
    // that of a failing disk.
    const int ReadOnly = 0;
    const int NotSupported = 22;
    const int InputOutputError = 5;

    /// <summary>What is read at a time; a save is a few hundred bytes.</summary>
    const int ReadSize = 4096;

    /// <summary>By path, what was logged of the last failure to write or read it.</summary>
    static readonly ConcurrentDictionary<string, string> Failures = [];

    static AtomicFile() => Statics.OnReset(() =>
    {
        BeforeStep = null;
        Failures.Clear();
    });

    /// <summary>
    /// Told of each call before it is made, with the path that it deletes, moves, opens or reads, or else the file
    /// that the write is for; a test throws from it to fail that call. A flush fails as the disk fails it, with an
    /// error given back rather than thrown. A read cuts short where <see cref="ReadCutShort"/> is thrown.
    /// </summary>
    public static Action<Step, string>? BeforeStep { get; set; }

    /// <summary>
    /// Thrown by <see cref="BeforeStep"/> at a read, to have the disk give back at most so many bytes and then end the
    /// file there, as a failing disk may.
    /// </summary>
    public sealed class ReadCutShort(int bytes) : Exception($"The read gives back at most {bytes} bytes.")
    {
        public int Bytes { get; } = bytes;
    }

    /// <summary>Two writes of one path must not overlap.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Stage(path, content);
        Replace(path);
    }

    /// <summary>
    /// For a file that is written again and again: a failure is logged when it begins and when it ends, not each time.
    /// </summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> content)
    {
        try
        {
            Write(path, content);
            Succeeded(path);
            return true;
        }
        catch (Exception error)
        {
            Failed(path, error);
            return false;
        }
    }

    /// <summary>Where the new content waits, whole and on the disk, until it takes the file's place.</summary>
    internal static string TemporaryOf(string path) => path + ".tmp";

    internal static void Stage(string path, ReadOnlySpan<byte> content)
    {
        BeforeStep?.Invoke(Step.CreateFolder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // The staged name is the file's own, and a named pipe there would hold an open for ever. So a file there
        // goes, and the file is made new, which never opens what another program put there in between: that save
        // fails, and the next one clears the name again. A folder there is not taken away, and every save fails.
        BeforeStep?.Invoke(Step.Delete, TemporaryOf(path));
        File.Delete(TemporaryOf(path));
        BeforeStep?.Invoke(Step.OpenTemporary, path);
        using var file = new FileStream(
            TemporaryOf(path), FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        BeforeStep?.Invoke(Step.Write, path);
        file.Write(content);
        FlushToDisk(file, path);
    }

    internal static void Replace(string path)
    {
        BeforeStep?.Invoke(Step.Replace, path);
        File.Move(TemporaryOf(path), path, overwrite: true);
    }

    /// <summary>Deletes the file, if there is one.</summary>
    internal static void Delete(string path)
    {
        BeforeStep?.Invoke(Step.Delete, path);
        File.Delete(path);
    }

    /// <summary>
    /// The names of what the folder holds; a listing that fails is thrown, and never taken for an empty folder.
    /// </summary>
    internal static HashSet<string> NamesIn(string folder)
    {
        BeforeStep?.Invoke(Step.Open, folder);
        return [.. Directory.EnumerateFileSystemEntries(folder).Select(entry => Path.GetFileName(entry))];
    }

    /// <summary>
    /// The whole content of a file, or none where there is no such file. Anything else that keeps it from being read,
    /// a refusal, a failing disk, a read that ends short of the length the file states, or something other than a
    /// regular file in its place, is thrown: the file may be there and whole. Only bytes that were read can be found
    /// wrong.
    /// </summary>
    /// <param name="largest">What a file may hold; more is damage, and is not read further.</param>
    public static FileContent Read(string path, int largest)
    {
        BeforeStep?.Invoke(Step.Open, path);
        FileStream file;
        try
        {
            file = RegularFile.OpenRead(path);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return FileContent.Missing;
        }
        using (file)
        {
            // Its stated length refuses most damage unread; the read goes to the end, in case that length is wrong.
            BeforeStep?.Invoke(Step.Open, path);
            long length = file.Length;
            if (length > largest)
                return FileContent.TooLarge;
            using var content = new MemoryStream();
            byte[] buffer = new byte[ReadSize];
            for (bool ended = false; !ended;)
            {
                int asked = buffer.Length;
                try
                {
                    BeforeStep?.Invoke(Step.Read, path);
                }
                catch (ReadCutShort cut)
                {
                    (asked, ended) = (Math.Min(asked, cut.Bytes), true);
                }
                int read = file.Read(buffer, 0, asked);
                if (read == 0)
                    break;
                if (content.Length + read > largest)
                    return FileContent.TooLarge;
                content.Write(buffer, 0, read);
            }
            // A regular file is only ever replaced whole, so a read that ends before its length was cut short.
            if (content.Length < length)
                throw new IOException($"{path} gave back {content.Length} of the {length} bytes that it holds.");
            return new FileContent(content.ToArray(), false);
        }
    }

    /// <summary>
    /// Makes the renames done in the folder outlast a power cut, as a flush does for a file's content. Windows has no
    /// such call, and nothing is done there.
    /// </summary>
    internal static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            BeforeStep?.Invoke(Step.FlushFolder, folder);
            return;
        }
        BeforeStep?.Invoke(Step.Open, folder);
        int handle = open(folder, ReadOnly);
        if (handle < 0)
            throw new IOException($"{folder} cannot be opened: {ErrorMessage(Marshal.GetLastPInvokeError())}");
        try
        {
            // Some file systems keep no folders to flush, and say so.
            if (Sync(handle, Step.FlushFolder, folder) < 0 && Marshal.GetLastPInvokeError() is int error
                and not NotSupported)
                throw new IOException($"{folder} cannot be flushed: {ErrorMessage(error)}");
        }
        finally
        {
            close(handle);
        }
    }

    internal static void Succeeded(string path)
    {
        if (Failures.TryRemove(path, out _))
            Log.Info($"{path} is being saved again.");
    }

    internal static void Failed(string path, Exception error) => Failed(path, error, "could not be saved");

    /// <summary>As <see cref="Failed(string, Exception)"/>, for a file that was to be read.</summary>
    internal static void NotRead(string path, Exception error) => Failed(path, error, "could not be read");

    static void Failed(string path, Exception error, string outcome)
    {
        // Of any kind: a limit on the size of files, for one, comes as a bad argument. Most messages of ours begin
        // with the path, which the line names once.
        string reason = error.Message.StartsWith(path + " ", StringComparison.Ordinal)
            ? error.Message[(path.Length + 1)..]
            : error.Message;
        string line = $"{path} {outcome}: {reason}";
        if (Failures.GetValueOrDefault(path) != line)
            Log.Error(line);
        Failures[path] = line;
    }

    /// <summary>
    /// Deals with a file whose reading ended in that error, and gives whether a new one may take its place. A damaged
    /// file is renamed. One that the system would not hand over may be perfectly good, and stays where it is.
    /// </summary>
    public static bool MakeWayAfter(Exception error, string path) => MakeWayAfter(error, path, out _);

    /// <inheritdoc cref="MakeWayAfter(Exception, string)"/>
    /// <param name="kept">The name that the damaged file now has, when it was renamed.</param>
    public static bool MakeWayAfter(Exception error, string path, out string? kept)
    {
        kept = null;
        if (!IsRefusal(error))
        {
            try
            {
                kept = MoveAside(path, "unreadable");
                Log.Warning($"{error.Message} The file is kept as {kept}");
                return true;
            }
            catch (Exception refusal) when (IsRefusal(refusal))
            {
                error = refusal;
            }
        }
        Log.Warning($"{error.Message} {path} is left as it is, so this launch's changes will not be saved.");
        return false;
    }

    /// <summary>
    /// Renames a file to its name followed by that word, and a number from 2 on where that name is taken; gives the
    /// new name. The rename itself is refused by the system where the name is taken, by anything, so nothing there is
    /// written over; any other error, one that cannot tell whether the name is free among them, is thrown.
    /// </summary>
    public static string MoveAside(string path, string word)
    {
        for (int number = 1; number <= MostAsideNumbers; number++)
        {
            string aside = number == 1 ? $"{path}.{word}" : $"{path}.{word}{number}";
            BeforeStep?.Invoke(Step.MoveAside, path);
            if (MovedUnlessTaken(path, aside))
                return aside;
        }
        throw new IOException($"{path} cannot be moved aside: every name up to .{word}{MostAsideNumbers} is taken.");

        static bool MovedUnlessTaken(string from, string to)
        {
            if (OperatingSystem.IsWindows())
            {
                try
                {
                    File.Move(from, to);
                    return true;
                }
                catch (IOException refusal) when (refusal.HResult is NameTakenOnWindows or FileTakenOnWindows)
                {
                    return false;
                }
            }
            int error = RenameUnlessTaken(from, to);
            if (IsUnsupported(error))
                error = LinkThenUnlink(from, to);
            if (error == 0)
                return true;
            if (error == NameTaken)
                return false;
            string message = $"{from} cannot be moved aside as {Path.GetFileName(to)}: {ErrorMessage(error)}";
            throw error is NotPermitted or AccessDenied
                ? new UnauthorizedAccessException(message)
                : new IOException(message, error);
        }

        // What a file system or C library without that rename gives.
        static bool IsUnsupported(int error) => error is InvalidArgument
            || error == NoSuchCall
            || (OperatingSystem.IsMacOS() && error == NotSupportedOnMac);

        // The error, or 0; that of a call that the system lacks where it has no such rename.
        static int RenameUnlessTaken(string from, string to)
        {
            try
            {
                if (OperatingSystem.IsLinux())
                    return renameat2(ProcessFolder, from, ProcessFolder, to, RenameNoReplace) == 0
                        ? 0
                        : Marshal.GetLastPInvokeError();
                if (OperatingSystem.IsMacOS())
                    return renamex_np(from, to, RenameExclusiveOnMac) == 0 ? 0 : Marshal.GetLastPInvokeError();
            }
            catch (EntryPointNotFoundException)
            {
            }
            return NoSuchCall;
        }

        // A new link refuses a taken name as well. Like a rename, it does not follow a symbolic link.
        static int LinkThenUnlink(string from, string to)
        {
            if (linkat(ProcessFolder, from, ProcessFolder, to, 0) != 0)
                return Marshal.GetLastPInvokeError();
            if (unlink(from) == 0)
                return 0;
            int error = Marshal.GetLastPInvokeError();
            // An old name that is gone already leaves the file its new one, which must then stay.
            if (error == NoSuchEntry)
                return 0;
            _ = unlink(to);
            return error;
        }
    }

    /// <summary>Past that, a file system that takes every name for taken is no longer believed.</summary>
    const int MostAsideNumbers = 4096;

    // For renaming aside. The errors have the same numbers on Linux and macOS, but for that of a call that the system
    // lacks; the number that stands for the process's own folder differs too.
    const uint RenameNoReplace = 1;
    const uint RenameExclusiveOnMac = 4;
    const int NotPermitted = 1;
    const int NoSuchEntry = 2;
    const int AccessDenied = 13;
    const int NameTaken = 17;
    const int InvalidArgument = 22;
    const int NotSupportedOnMac = 45;
    const int NameTakenOnWindows = unchecked((int)0x800700B7);
    const int FileTakenOnWindows = unchecked((int)0x80070050);

    static int NoSuchCall => OperatingSystem.IsMacOS() ? 78 : 38;
    static int ProcessFolder => OperatingSystem.IsMacOS() ? -2 : -100;

    [DllImport("libc", SetLastError = true)]
    static extern int renameat2(
        int fromFolder,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string from,
        int toFolder,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string to,
        uint flags);

    [DllImport("libc", SetLastError = true)]
    static extern int renamex_np(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string from, [MarshalAs(UnmanagedType.LPUTF8Str)] string to, uint flags);

    [DllImport("libc", SetLastError = true)]
    static extern int linkat(
        int fromFolder,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string from,
        int toFolder,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string to,
        int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int unlink([MarshalAs(UnmanagedType.LPUTF8Str)] string path);

    /// <summary>
    /// Unlike <see cref="File.Exists"/>, it does not take a file in a folder that may not be entered for a missing one.
    /// </summary>
    public static bool IsMissing(string path)
    {
        try
        {
            File.GetAttributes(path);
            return false;
        }
        catch (Exception error) when (IsRefusal(error))
        {
            return error is FileNotFoundException or DirectoryNotFoundException;
        }
    }

    public static bool IsRefusal(Exception error) => error is IOException or UnauthorizedAccessException;

    static string ErrorMessage(int error) => Marshal.GetPInvokeErrorMessage(error);

    /// <summary>The runtime's own flush takes no notice of a disk that fails it, so the call is made here.</summary>
    static void FlushToDisk(FileStream file, string path)
    {
        if (OperatingSystem.IsWindows())
        {
            BeforeStep?.Invoke(Step.Flush, path);
            file.Flush(flushToDisk: true);
            return;
        }
        bool added = false;
        SafeHandle handle = file.SafeFileHandle;
        try
        {
            handle.DangerousAddRef(ref added);
            int descriptor = (int)handle.DangerousGetHandle();
            if (Sync(descriptor, Step.Flush, path) < 0 && Marshal.GetLastPInvokeError() is int error
                and not NotSupported)
                throw new IOException($"{file.Name} cannot be flushed: {ErrorMessage(error)}");
        }
        finally
        {
            if (added)
                handle.DangerousRelease();
        }
    }

    /// <summary>A flush, or the failure of the disk that a test makes in its place.</summary>
    static int Sync(int handle, Step step, string path)
    {
        try
        {
            BeforeStep?.Invoke(step, path);
        }
        catch (Exception)
        {
            Marshal.SetLastPInvokeError(InputOutputError);
            return -1;
        }
        return fsync(handle);
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int handle);

    [DllImport("libc")]
    static extern int close(int handle);
}

/// <summary>What a read of a file found: its content, none where there is no such file, or too much to be whole.
/// </summary>
public readonly record struct FileContent(byte[]? Bytes, bool IsTooLarge)
{
    public static readonly FileContent Missing = new(null, false);
    public static readonly FileContent TooLarge = new(null, true);

    public bool IsThere => Bytes is not null || IsTooLarge;
}
