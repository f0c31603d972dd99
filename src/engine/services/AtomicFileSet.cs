using System.Collections.Concurrent;
using System.Collections.ObjectModel;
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
    /// <summary>The largest file of a set. One found larger is damage, and is not read.</summary>
    public const int LargestFile = 1 << 20;

    /// <summary>SHA-256 in upper-case hexadecimal, as the journal holds it.</summary>
    const int DigestLength = 64;

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>By path, what a set written by this launch last put there.</summary>
    static readonly ConcurrentDictionary<string, byte[]> Written = [];

    static AtomicFileSet() => Statics.OnReset(Written.Clear);

    /// <summary>
    /// Gives whether the files now hold the new contents. A failure is logged for its file. Contents that this launch
    /// has written there already are not written again: saves come every few seconds, and most change nothing. The
    /// files lie beside the journal, and are the whole set that it may name.
    /// </summary>
    public static bool TryWrite(string journal, IReadOnlyList<(string Path, byte[] Content)> files)
    {
        if (files.All(IsWrittenAlready) && !File.Exists(journal))
            return true;
        foreach ((string path, _) in files)
            Written.TryRemove(path, out _);
        string[] paths = [.. files.Select(file => file.Path)];
        if (!Recover(journal, paths, out _))
            return false;

        // Each file is tried, so that each one's trouble is heard of; the set goes no further unless all are staged.
        bool staged = true;
        foreach ((string path, byte[] content) in files)
            staged &= Try(path, () => AtomicFile.Stage(path, content));
        if (!staged)
            return false;

        string folder = FolderOf(journal);
        IEnumerable<string> entries = files.Select(file =>
            $"{Convert.ToHexString(SHA256.HashData(file.Content))} {NameIn(folder, file.Path)}");
        byte[] listing = Encoding.UTF8.GetBytes(string.Join('\n', entries));
        if (!Try(journal, () => Commit(journal, listing)) || !Recover(journal, paths, out _))
            return false;
        AtomicFile.Succeeded(journal);
        foreach ((string path, byte[] content) in files)
        {
            AtomicFile.Succeeded(path);
            Written[path] = content;
        }
        return true;
    }

    /// <summary>
    /// Finishes the set that the journal commits, if there is one, and gives whether nothing is left to finish. Until
    /// it is finished, <paramref name="committed"/> gives by path what each of its files is to be read as: the new
    /// content, proven by its digest, with the file that holds it; or, where that cannot be read for now, the file
    /// that would not be read. A journal that cannot be read for now holds back every file. A set whose new content
    /// was lost is given up, which leaves the old files, if none has been replaced yet. So is a damaged journal: one
    /// too long for a listing of the given files, one that is no text, or one with a line that is not a digest and the
    /// name of one of the given files beside it. Nothing but those files is opened, moved or deleted.
    /// </summary>
    public static bool Recover(
        string journal, IReadOnlyList<string> paths, out IReadOnlyDictionary<string, CommittedContent> committed)
    {
        committed = ReadOnlyDictionary<string, CommittedContent>.Empty;
        if (!File.Exists(journal))
            return true;
        List<(string Path, string Digest)>? entries;
        try
        {
            entries = EntriesOf(journal, paths);
        }
        catch (Exception refusal) when (AtomicFile.IsRefusal(refusal))
        {
            // Held by another program, say. The files may be half replaced, so none of them is read beside it.
            AtomicFile.NotRead(journal, refusal);
            var heldBack = new CommittedContent.HeldBack(journal);
            committed = paths.ToDictionary(path => path, CommittedContent (_) => heldBack);
            return false;
        }
        if (entries is null)
            return Try(journal, () => File.Delete(journal));

        var contents = new Dictionary<string, CommittedContent>();
        var waiting = new List<string>();
        var lost = new List<string>();
        var unreadable = new Dictionary<string, Exception>();
        foreach ((string path, string digest) in entries)
        {
            string holder = path;
            (byte[]? content, Exception? refusal) = Prove(path, digest);
            if (content is null)
            {
                waiting.Add(path);
                string staged = AtomicFile.TemporaryOf(path);
                (content, Exception? stagedRefusal) = Prove(staged, digest);
                if (content is not null || refusal is null)
                    holder = staged;
                refusal ??= stagedRefusal;
            }
            if (content is not null)
                contents[path] = new CommittedContent.Proven(content, holder);
            else if (refusal is null)
                lost.Add(path);
            else
            {
                contents[path] = new CommittedContent.HeldBack(holder);
                unreadable[path] = refusal;
            }
        }

        // A file that the system would not hand over may hold its new content yet, so nothing is given up for it.
        if (unreadable.Count > 0)
        {
            foreach ((string path, Exception refusal) in unreadable)
                AtomicFile.NotRead(path, refusal);
            committed = contents;
            return false;
        }
        if (lost.Count > 0)
        {
            string names = string.Join(", ", lost);
            Log.Warning(waiting.Count == entries.Count
                ? $"The new content of {names} is damaged, so the files keep their last save together."
                : $"The new content of {names} is damaged; the other files of its save have taken theirs.");
            foreach (string path in waiting)
                Try(path, () => File.Delete(AtomicFile.TemporaryOf(path)));
            return Try(journal, () => File.Delete(journal));
        }

        // A file that holds its new content already may still have it staged beside it, when it had not changed.
        bool placedAll = true;
        foreach ((string path, _) in entries)
        {
            placedAll &= waiting.Contains(path)
                ? Try(path, () => AtomicFile.Replace(path))
                : Try(path, () => File.Delete(AtomicFile.TemporaryOf(path)));
        }
        // The files' new names must outlast a power cut before the journal that would bring them back goes.
        placedAll = placedAll && Try(journal, () => AtomicFile.FlushFolder(FolderOf(journal)));
        if (placedAll && Try(journal, () => File.Delete(journal)))
            return true;
        committed = contents;
        return false;
    }

    static bool IsWrittenAlready((string Path, byte[] Content) file) =>
        Written.TryGetValue(file.Path, out byte[]? last) && last.AsSpan().SequenceEqual(file.Content);

    /// <summary>The journal's rename commits the set only once it would outlast a power cut.</summary>
    static void Commit(string journal, byte[] listing)
    {
        AtomicFile.Write(journal, listing);
        AtomicFile.FlushFolder(FolderOf(journal));
    }

    /// <summary>
    /// The files that the journal names, with their digests; null for a damaged one, which is told. A journal that
    /// cannot be opened or read is not damaged, and its refusal is thrown.
    /// </summary>
    static List<(string Path, string Digest)>? EntriesOf(string journal, IReadOnlyList<string> paths)
    {
        string folder = FolderOf(journal);
        Dictionary<string, string> unnamed = paths.ToDictionary(path => NameIn(folder, path));
        // A line for each file at most: a digest, a space, the name and the line's end.
        int largest = unnamed.Keys.Sum(name => DigestLength + 2 + Encoding.UTF8.GetByteCount(name));
        try
        {
            byte[] listing = ReadAtMost(journal, largest)
                ?? throw new FormatException($"it holds more than the {largest} bytes of a listing of its files.");
            List<(string, string)> entries = [];
            foreach (string line in StrictUtf8.GetString(listing).Split('\n'))
            {
                entries.Add(line.Split(' ', 2) is [{ Length: DigestLength } digest, string name]
                    && digest.All(char.IsAsciiHexDigitUpper) && unnamed.Remove(name, out string? path)
                    ? (path, digest)
                    : throw new FormatException("a line names none of its files."));
            }
            return entries;
        }
        catch (Exception error) when (!AtomicFile.IsRefusal(error))
        {
            Log.Warning($"{journal} is damaged, so the files keep their last save: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// The file's content if it is the one of that digest; otherwise nothing, and why the file could not be read if
    /// it is there.
    /// </summary>
    static (byte[]? Content, Exception? Refusal) Prove(string path, string digest)
    {
        try
        {
            byte[]? content = ReadAtMost(path, LargestFile);
            return content is not null && Convert.ToHexString(SHA256.HashData(content)) == digest
                ? (content, null)
                : (null, null);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return (null, null);
        }
        catch (Exception error)
        {
            return (null, error);
        }
    }

    /// <summary>
    /// Null for a file that holds more than that, or more than it states, as a file that the system makes up as it is
    /// read may. Only regular files are opened.
    /// </summary>
    static byte[]? ReadAtMost(string path, int largest)
    {
        using FileStream file = RegularFile.OpenRead(path);
        if (!file.CanSeek || file.Length > largest)
            return null;
        // One byte more than it states, so that a file that holds more is found out.
        byte[] content = new byte[file.Length + 1];
        int length = file.ReadAtLeast(content, content.Length, throwOnEndOfStream: false);
        return length == file.Length ? content[..length] : null;
    }

    /// <summary>The name by which the journal lists a file of its set.</summary>
    static string NameIn(string folder, string path) => FolderOf(path) == folder
        ? Path.GetFileName(path)
        : throw new ArgumentException($"{path} does not lie beside the journal of its set.", nameof(path));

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

/// <summary>What a file of a committed set is to be read as until the set is finished.</summary>
public abstract record CommittedContent
{
    CommittedContent() { }

    /// <summary>The new content, proven by its digest, and the file that holds it: the file or its staged one.</summary>
    public sealed record Proven(byte[] Content, string Holder) : CommittedContent;

    /// <summary>The new content cannot be read for now: that file, the journal or one of its own, refused.</summary>
    public sealed record HeldBack(string Refuser) : CommittedContent;
}
