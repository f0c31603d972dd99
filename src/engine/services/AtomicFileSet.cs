using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Stage;

/// <summary>
/// Writes several files as one, so that a crash at any moment leaves all of them old or all of them new. Each new
/// content is first written whole beside its file; then a journal that names them and their digests is written, which
/// commits the set; only then do they take their files' places. A journal that a crash left is finished first.
/// </summary>
public static class AtomicFileSet
{
    /// <summary>By path, what a set written by this launch last put there.</summary>
    static readonly ConcurrentDictionary<string, byte[]> Written = [];

    static AtomicFileSet() => Statics.OnReset(Written.Clear);

    /// <summary>
    /// Gives whether the files now hold the new contents. A failure is logged for its file. Contents that this launch
    /// has written there already are not written again: saves come every few seconds, and most change nothing.
    /// </summary>
    public static bool TryWrite(string journal, IReadOnlyList<(string Path, byte[] Content)> files)
    {
        if (files.All(IsWrittenAlready) && !File.Exists(journal))
            return true;
        foreach ((string path, _) in files)
            Written.TryRemove(path, out _);
        if (!Recover(journal))
            return false;

        // Each file is tried, so that each one's trouble is heard of; the set goes no further unless all are staged.
        bool staged = true;
        foreach ((string path, byte[] content) in files)
            staged &= Try(path, () => AtomicFile.Stage(path, content));
        if (!staged)
            return false;

        string folder = FolderOf(journal);
        IEnumerable<string> entries = files.Select(file =>
            $"{Convert.ToHexString(SHA256.HashData(file.Content))} {Path.GetRelativePath(folder, file.Path)}");
        byte[] listing = Encoding.UTF8.GetBytes(string.Join('\n', entries));
        if (!Try(journal, () => AtomicFile.Write(journal, listing)) || !Recover(journal))
            return false;
        AtomicFile.Succeeded(journal);
        foreach ((string path, byte[] content) in files)
        {
            AtomicFile.Succeeded(path);
            Written[path] = content;
        }
        return true;
    }

    static bool IsWrittenAlready((string Path, byte[] Content) file) =>
        Written.TryGetValue(file.Path, out byte[]? last) && last.AsSpan().SequenceEqual(file.Content);

    /// <summary>
    /// Finishes the set that the journal commits, if there is one, and gives whether nothing is left to finish. A set
    /// whose staged content was lost is given up, which leaves the old files, if none has been replaced yet.
    /// </summary>
    public static bool Recover(string journal)
    {
        if (!File.Exists(journal))
            return true;
        List<(string Path, string Digest)> entries;
        try
        {
            entries = [.. File.ReadAllLines(journal).Select(line => Entry(FolderOf(journal), line))];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException)
        {
            Log.Warning($"{journal} cannot be read, so the save that it names is given up: {error.Message}");
            return Try(journal, () => File.Delete(journal));
        }

        var waiting = entries.Where(entry => !Holds(entry.Path, entry.Digest)).ToList();
        var lost = waiting.Where(entry => !Holds(AtomicFile.TemporaryOf(entry.Path), entry.Digest)).ToList();
        if (lost.Count > 0)
        {
            string names = string.Join(", ", lost.Select(entry => entry.Path));
            Log.Warning(waiting.Count == entries.Count
                ? $"The new content of {names} is damaged, so the files keep their last save together."
                : $"The new content of {names} is damaged; the other files of its save have taken theirs.");
            foreach ((string path, _) in waiting)
                Try(path, () => File.Delete(AtomicFile.TemporaryOf(path)));
            return Try(journal, () => File.Delete(journal));
        }

        // A file that holds its new content already may still have it staged beside it, when it had not changed.
        bool placed = true;
        foreach ((string path, string digest) in entries)
        {
            placed &= waiting.Contains((path, digest))
                ? Try(path, () => AtomicFile.Replace(path))
                : Try(path, () => File.Delete(AtomicFile.TemporaryOf(path)));
        }
        return placed && Try(journal, () => File.Delete(journal));
    }

    static (string Path, string Digest) Entry(string folder, string line) =>
        line.Split(' ', 2) is [{ Length: 64 } digest, { Length: > 0 } name]
            ? (Path.GetFullPath(Path.Combine(folder, name)), digest)
            : throw new FormatException($"\"{line}\" names no file");

    static bool Holds(string path, string digest)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return Convert.ToHexString(SHA256.HashData(file)) == digest;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static string FolderOf(string path) => Path.GetDirectoryName(Path.GetFullPath(path))!;

    static bool Try(string path, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception error)
        {
            AtomicFile.Failed(path, error);
            return false;
        }
    }
}
