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
        // A set that this launch wrote whole left no journal, and none is written but here.
        if (files.All(IsWrittenAlready))
            return true;
        foreach ((string path, _) in files)
            Written.TryRemove(path, out _);
        string[] paths = [.. files.Select(file => file.Path)];
        if (!Recover(journal, paths))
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
        if (!Try(journal, () => Commit(journal, listing)) || !Recover(journal, paths))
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
    /// Finishes the set that the journal commits, if there is one, and gives whether nothing is left to finish. It
    /// puts contents in place unread, so it serves before a save: a launch has read back what it found by then, and
    /// any later journal is this launch's own.
    /// </summary>
    public static bool Recover(string journal, IReadOnlyList<string> paths) => Look(journal, paths) switch
    {
        SavedSet.Found { IsCommitted: true } found => Finish(journal, found, [], new Dictionary<string, string>()),
        SavedSet.Found found => found.IsSettled,
        _ => false,
    };

    /// <summary>
    /// Finds what each file of the set is to be read as, asking the disk once for each file: the contents that the
    /// journal commits, proven by their digests, or else the files' own. Where anything cannot be read for now, the
    /// whole set is held back, since the files may be half replaced. A set whose new content was lost is given up,
    /// which leaves the old files, if none has been replaced yet. So is a damaged journal: one too long for a listing
    /// of the given files, one that is no text, or one with a line that is not a digest and the name of one of the
    /// given files beside it. A folder in the journal's place commits nothing. Nothing but those files is opened,
    /// moved or deleted, and nothing is replaced.
    /// </summary>
    public static SavedSet Look(string journal, IReadOnlyList<string> paths)
    {
        Journal listing;
        try
        {
            listing = EntriesOf(journal, paths);
        }
        catch (Exception error)
        {
            return HeldBy(journal, error);
        }

        var own = new Dictionary<string, FileContent>();
        foreach (string path in paths)
        {
            try
            {
                own[path] = AtomicFile.Read(path, LargestFile);
            }
            catch (Exception error)
            {
                return HeldBy(path, error);
            }
        }
        if (listing.Entries is not { } entries)
        {
            bool settled = !listing.IsDamaged || Try(journal, () => AtomicFile.Delete(journal));
            return new SavedSet.Found([.. paths.Select(path => SavedFile.Plain(path, own[path]))], false, settled);
        }

        var files = paths.ToDictionary(path => path, path => SavedFile.Plain(path, own[path]));
        var lost = new List<string>();
        foreach ((string path, string digest) in entries)
        {
            if (IsOf(own[path], digest))
            {
                files[path] = files[path] with { State = SavedState.Placed };
                continue;
            }
            string staged = AtomicFile.TemporaryOf(path);
            FileContent content;
            try
            {
                content = AtomicFile.Read(staged, LargestFile);
            }
            catch (Exception error)
            {
                return HeldBy(staged, error);
            }
            if (IsOf(content, digest))
                files[path] = new SavedFile(path, content, SavedState.Waiting, own[path].IsThere);
            else
                lost.Add(path);
        }
        if (lost.Count == 0)
            return new SavedSet.Found([.. paths.Select(path => files[path])], true, false);

        string names = string.Join(", ", lost);
        bool noneReplaced = entries.All(entry => files[entry.Path].State != SavedState.Placed);
        Log.Warning(noneReplaced
            ? $"The new content of {names} is damaged, so the files keep their last save together."
            : $"The new content of {names} is damaged; the other files of its save have taken theirs.");
        bool givenUp = true;
        foreach (SavedFile file in files.Values)
        {
            if (file.State == SavedState.Waiting)
                givenUp &= Try(file.Path, () => AtomicFile.Delete(AtomicFile.TemporaryOf(file.Path)));
        }
        givenUp = givenUp && Try(journal, () => AtomicFile.Delete(journal));
        return new SavedSet.Found([.. paths.Select(path => SavedFile.Plain(path, own[path]))], false, givenUp);
    }

    /// <summary>
    /// Puts the committed contents that <see cref="Look"/> found in their files' places, then ends the journal; gives
    /// whether all of it is done. A file whose committed content could not be read back is not replaced: the file
    /// that it was to replace is kept as <c>.previous</c> and that content as <c>.tmp.unreadable</c>, or, where the
    /// file holds that content already, the file as <c>.unreadable</c>. <paramref name="kept"/> then gives by path the
    /// name of the file that keeps the last save that can be read, or else the one that keeps the content itself.
    /// </summary>
    public static bool Finish(
        string journal,
        SavedSet.Found found,
        IReadOnlyCollection<string> unreadable,
        IDictionary<string, string> kept)
    {
        bool done = true;
        foreach (SavedFile file in found.Files)
        {
            if (file.State == SavedState.Plain || unreadable.Contains(file.Path))
                continue;
            // A file that holds its new content already may still have it staged beside it, when it had not changed.
            done &= file.State == SavedState.Waiting
                ? Try(file.Path, () => AtomicFile.Replace(file.Path))
                : Try(file.Path, () => AtomicFile.Delete(AtomicFile.TemporaryOf(file.Path)));
        }
        // Only then: a journal whose content had gone before the others were placed would be given up at the next look,
        // and the contents that can be read with it.
        foreach (SavedFile file in found.Files)
        {
            if (done && file.State != SavedState.Plain && unreadable.Contains(file.Path))
                done = Try(file.Path, () => KeepAside(file, kept));
        }
        // The files' new names must outlast a power cut before the journal that would bring them back goes.
        return done
            && Try(journal, () => AtomicFile.FlushFolder(FolderOf(journal)))
            && Try(journal, () => AtomicFile.Delete(journal));
    }

    /// <summary>The last save that can be read first: while it is moved, the journal still names the content.</summary>
    static void KeepAside(SavedFile file, IDictionary<string, string> kept)
    {
        if (file.State == SavedState.Placed)
        {
            kept[file.Path] = AtomicFile.MoveAside(file.Path, "unreadable");
            AtomicFile.Delete(AtomicFile.TemporaryOf(file.Path));
            return;
        }
        string? previous = file.HadFile ? AtomicFile.MoveAside(file.Path, "previous") : null;
        string content = AtomicFile.MoveAside(AtomicFile.TemporaryOf(file.Path), "unreadable");
        kept[file.Path] = previous ?? content;
        Log.Warning(previous is null
            ? $"The last save of {file.Path} cannot be read back, and is kept as {content}"
            : $"The last save of {file.Path} cannot be read back, and is kept as {content}; the one before it is "
                + $"kept as {previous}");
    }

    /// <summary>What cannot be read for now holds the whole set back; it is logged for its file.</summary>
    static SavedSet HeldBy(string path, Exception error)
    {
        AtomicFile.NotRead(path, error);
        return new SavedSet.Held(path);
    }

    static bool IsOf(FileContent content, string digest) =>
        content.Bytes is { } bytes && Convert.ToHexString(SHA256.HashData(bytes)) == digest;

    static bool IsWrittenAlready((string Path, byte[] Content) file) =>
        Written.TryGetValue(file.Path, out byte[]? last) && last.AsSpan().SequenceEqual(file.Content);

    /// <summary>The journal's rename commits the set only once it would outlast a power cut.</summary>
    static void Commit(string journal, byte[] listing)
    {
        AtomicFile.Write(journal, listing);
        AtomicFile.FlushFolder(FolderOf(journal));
    }

    /// <summary>
    /// The files that the journal names, with their digests; none where there is no journal, or where it is damaged,
    /// which is told. A journal that cannot be opened or read is not damaged, and its refusal is thrown.
    /// </summary>
    static Journal EntriesOf(string journal, IReadOnlyList<string> paths)
    {
        string folder = FolderOf(journal);
        Dictionary<string, string> unnamed = paths.ToDictionary(path => NameIn(folder, path));
        // A line for each file at most: a digest, a space, the name and the line's end.
        int largest = unnamed.Keys.Sum(name => DigestLength + 2 + Encoding.UTF8.GetByteCount(name));
        FileContent listing;
        try
        {
            listing = AtomicFile.Read(journal, largest);
        }
        catch (NotARegularFileException error) when (error.Kind == FileKind.Folder)
        {
            // A journal is only ever renamed into its place, so a folder there commits nothing.
            return new Journal(null, false);
        }
        if (!listing.IsThere)
            return new Journal(null, false);
        try
        {
            byte[] bytes = listing.Bytes
                ?? throw new FormatException($"it holds more than the {largest} bytes of a listing of its files.");
            List<(string, string)> entries = [];
            foreach (string line in StrictUtf8.GetString(bytes).Split('\n'))
            {
                entries.Add(line.Split(' ', 2) is [{ Length: DigestLength } digest, string name]
                    && digest.All(char.IsAsciiHexDigitUpper) && unnamed.Remove(name, out string? path)
                    ? (path, digest)
                    : throw new FormatException("a line names none of its files."));
            }
            return new Journal(entries, false);
        }
        catch (Exception error) when (error is FormatException or DecoderFallbackException)
        {
            Log.Warning($"{journal} is damaged, so the files keep their last save: {error.Message}");
            return new Journal(null, true);
        }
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

/// <summary>What a journal lists, if there is one that can be read: its files and their digests.</summary>
readonly record struct Journal(List<(string Path, string Digest)>? Entries, bool IsDamaged);

/// <summary>What a launch finds of a set of files.</summary>
public abstract record SavedSet
{
    SavedSet() { }

    /// <summary>Something of the set cannot be read for now: nothing beside it is to be read, nor anything written.
    /// </summary>
    public sealed record Held(string Refuser) : SavedSet;

    /// <summary>
    /// Each file's content, as it is to be read; whether a journal commits it, and then its files are yet to be put in
    /// place; and otherwise whether anything is left of a journal that was given up.
    /// </summary>
    public sealed record Found(IReadOnlyList<SavedFile> Files, bool IsCommitted, bool IsSettled) : SavedSet;
}

/// <summary>Where a file's content stands: in the file, named by no journal; in it, as committed; or staged beside it.
/// </summary>
public enum SavedState { Plain, Placed, Waiting }

/// <summary>A file of a set as it was found, and whether there was a file at its own name.</summary>
public sealed record SavedFile(string Path, FileContent Content, SavedState State, bool HadFile)
{
    /// <summary>The file that holds the content.</summary>
    public string Holder => State == SavedState.Waiting ? AtomicFile.TemporaryOf(Path) : Path;

    public static SavedFile Plain(string path, FileContent content) =>
        new(path, content, SavedState.Plain, content.IsThere);
}
