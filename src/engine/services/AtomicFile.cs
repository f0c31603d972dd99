using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Stage;

/// <summary>Writes a file so that a crash at any moment leaves either the old content or the new, whole.</summary>
public static class AtomicFile
{
    /// <summary>The steps of writing a file, and the flush of a folder, which is told the folder's path.</summary>
    public enum Step { CreateFolder, OpenTemporary, Write, Flush, Replace, FlushFolder }

    // The same numbers on Linux and macOS: opening for reading, and the error of a call that the file does not take.
    const int ReadOnly = 0;
    const int NotSupported = 22;

    /// <summary>By path, what was logged of the last failure to write or read it.</summary>
    static readonly ConcurrentDictionary<string, string> Failures = [];

    static AtomicFile() => Statics.OnReset(() =>
    {
        BeforeStep = null;
        Failures.Clear();
    });

    /// <summary>Told of each step and the file's path; a test throws from it to cut the write short there.</summary>
    public static Action<Step, string>? BeforeStep { get; set; }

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
        // The staged name is the file's own, and a named pipe there would hold an open for ever. So whatever stands
        // there goes, and the file is made new, which never opens what another program put there in between: that
        // save fails, and the next one clears the name again.
        File.Delete(TemporaryOf(path));
        BeforeStep?.Invoke(Step.OpenTemporary, path);
        using var file = new FileStream(
            TemporaryOf(path), FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        BeforeStep?.Invoke(Step.Write, path);
        file.Write(content);
        BeforeStep?.Invoke(Step.Flush, path);
        file.Flush(flushToDisk: true);
    }

    internal static void Replace(string path)
    {
        BeforeStep?.Invoke(Step.Replace, path);
        File.Move(TemporaryOf(path), path, overwrite: true);
    }

    /// <summary>
    /// Makes the renames done in the folder outlast a power cut, as a flush does for a file's content. Windows has no
    /// such call, and nothing is done there.
    /// </summary>
    internal static void FlushFolder(string folder)
    {
        BeforeStep?.Invoke(Step.FlushFolder, folder);
        if (OperatingSystem.IsWindows())
            return;
        int handle = open(folder, ReadOnly);
        if (handle < 0)
            throw new IOException($"{folder} cannot be opened: {ErrorMessage(Marshal.GetLastPInvokeError())}");
        try
        {
            // Some file systems keep no folders to flush, and say so.
            if (fsync(handle) < 0 && Marshal.GetLastPInvokeError() is int error and not NotSupported)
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
        // Of any kind: a limit on the size of files, for one, comes as a bad argument.
        string line = $"{path} {outcome}: {error.Message}";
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
    /// new name. What was there is never written over.
    /// </summary>
    public static string MoveAside(string path, string word)
    {
        string aside = $"{path}.{word}";
        for (int number = 2; Path.Exists(aside); number++)
            aside = $"{path}.{word}{number}";
        File.Move(path, aside);
        return aside;
    }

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

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int handle);

    [DllImport("libc")]
    static extern int close(int handle);
}
