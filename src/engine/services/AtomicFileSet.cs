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
        if (!Try(journal, () => Commit(journal, listing)) || !Settle(journal, paths, committedHere: true))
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
    public static bool Recover(string journal, IReadOnlyList<string> paths) =>
        Settle(journal, paths, committedHere: false);

    /// <summary>
    /// As <see cref="Recover"/>; right after a commit of this launch's own, a set that is not found committed, given
    /// up or with its journal gone, has not been saved.
    /// </summary>
    static bool Settle(string journal, IReadOnlyList<string> paths, bool committedHere)
    {
        SavedSet set = Look(journal, paths);
        if (set is SavedSet.Found { IsCommitted: true } committed)
            return Finish(journal, committed, [], new Dictionary<string, KeptFile>());
        if (set is SavedSet.Found found && !committedHere)
            return found.IsSettled;
        if (set is SavedSet.Found)
            AtomicFile.Failed(journal, new IOException("its save could not be read back whole, and was given up."));
        return false;
    }

    /// <summary>
    /// Finds what each file of the set is to be read as, asking the disk once for each file: the contents that the
    /// journal commits, proven by their digests, or else the files' own. Where anything cannot be read for now, the
    /// whole set is held back, since the files may be half replaced. A committed content that an earlier launch set
    /// aside as unreadable, and whose file is gone, is found where it was kept. A set whose new content was lost is
    /// given up, which leaves the old files if none has been replaced yet, and otherwise a mix of two saves. So is a
    /// damaged journal: one too long for a listing of the given files, one that is no text, or one with a line that is
    /// not a digest and the name of one of the given files beside it; where some files have their new content staged
    /// and others not, it may leave a mix too. A folder in the journal's place commits nothing. Nothing but the set's
    /// files and what was kept of them is opened, nothing but those files is moved or deleted, and nothing replaced.
    /// </summary>
    public static SavedSet Look(string journal, IReadOnlyList<string> paths)
    {
        try
        {
            return Find(journal, paths);
        }
        catch (CannotTellException held)
        {
            AtomicFile.NotRead(held.Path, held.InnerException!);
            return new SavedSet.Held();
        }
    }

    static SavedSet.Found Find(string journal, IReadOnlyList<string> paths)
    {
        Journal listing = EntriesOf(journal, paths);
        Dictionary<string, FileContent> own = paths.ToDictionary(path => path, ReadOrHold);
        SavedFile[] asTheyAre = [.. paths.Select(path => SavedFile.Plain(path, own[path]))];
        if (listing.Entries is not { } entries)
        {
            bool mixed = listing.IsDamaged && MayBeMixed(paths);
            if (mixed)
            {
                Log.Warning($"Some files of the save that {journal} committed may have taken their new content, and "
                    + "others not; they are played as they are.");
            }
            bool settled = !listing.IsDamaged || Try(journal, () => AtomicFile.Delete(journal));
            return new SavedSet.Found(asTheyAre, false, settled, mixed);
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
            FileContent staged = ReadOrHold(AtomicFile.TemporaryOf(path));
            if (IsOf(staged, digest))
                files[path] = new SavedFile(path, staged, SavedState.Waiting, own[path].IsThere);
            else if (!own[path].IsThere && KeptAsideAs(path, digest) is (string kept, FileContent content))
                files[path] = new SavedFile(path, content, SavedState.KeptAside, false, kept);
            else
                lost.Add(path);
        }
        if (lost.Count == 0)
            return new SavedSet.Found([.. paths.Select(path => files[path])], true, false);

        string names = string.Join(", ", lost);
        bool isMixed = entries.Any(entry => HasTakenItsOwn(files[entry.Path]));
        Log.Warning(isMixed
            ? $"The new content of {names} is damaged; the other files of its save have taken theirs."
            : $"The new content of {names} is damaged, so the files keep their last save together.");
        bool givenUp = true;
        foreach (SavedFile file in files.Values)
        {
            if (file.State == SavedState.Waiting)
                givenUp &= Try(file.Path, () => AtomicFile.Delete(AtomicFile.TemporaryOf(file.Path)));
        }
        givenUp = givenUp && Try(journal, () => AtomicFile.Delete(journal));
        return new SavedSet.Found(asTheyAre, false, givenUp, isMixed);
    }

    /// <summary>
    /// Puts the committed contents that <see cref="Look"/> found in their files' places, then ends the journal; gives
    /// whether all of it is done. A file whose committed content could not be read back is not replaced: the file
    /// that it was to replace is kept as <c>.previous</c> and that content as <c>.tmp.unreadable</c>, or, where the
    /// file holds that content already, the file as <c>.unreadable</c>. <paramref name="kept"/> then gives by path
    /// what was kept, as far as it went, also where the finish did not end.
    /// </summary>
    public static bool Finish(
        string journal,
        SavedSet.Found found,
        IReadOnlyCollection<string> unreadable,
        IDictionary<string, KeptFile> kept)
    {
        bool done = true;
        foreach (SavedFile file in found.Files)
        {
            if (file.State == SavedState.Waiting && !unreadable.Contains(file.Path))
                done &= Try(file.Path, () => AtomicFile.Replace(file.Path));
        }
        // A file that holds its new content already may still have it staged beside it, when it had not changed. That
        // copy stays until the others are placed: it tells a look at a set given up that the file mixes nothing.
        foreach (SavedFile file in found.Files)
        {
            if (done && file.State == SavedState.Placed && !unreadable.Contains(file.Path))
                done = Try(file.Path, () => AtomicFile.Delete(AtomicFile.TemporaryOf(file.Path)));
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

    /// <summary>
    /// The last save that can be read first: while it is moved, the journal still names the content, and a launch
    /// that finds the file gone takes the last of its kept names for the one before.
    /// </summary>
    static void KeepAside(SavedFile file, IDictionary<string, KeptFile> kept)
    {
        string? earlier = file.HadFile ? null : LastKept(file.Path, "previous");
        string? content = file.Holder;
        if (file.State == SavedState.Placed)
        {
            content = AtomicFile.MoveAside(file.Path, "unreadable");
            kept[file.Path] = new KeptFile(null, content);
            AtomicFile.Delete(AtomicFile.TemporaryOf(file.Path));
        }
        else if (file.State == SavedState.Waiting)
        {
            if (file.HadFile)
            {
                earlier = AtomicFile.MoveAside(file.Path, "previous");
                kept[file.Path] = new KeptFile(earlier, null);
            }
            content = AtomicFile.MoveAside(file.Holder, "unreadable");
        }
        kept[file.Path] = new KeptFile(earlier, content);
        Log.Warning(earlier is null
            ? $"The last save of {file.Path} cannot be read back, and is kept as {content}"
            : $"The last save of {file.Path} cannot be read back, and is kept as {content}; the one before it is "
                + $"kept as {earlier}");
    }

    /// <summary>
    /// The last of the names that <see cref="AtomicFile.MoveAside"/> gives a file with that word, which is the one it
    /// gave last unless some before it have gone since; none where there is none.
    /// </summary>
    static string? LastKept(string path, string word)
    {
        HashSet<string> names = AtomicFile.NamesIn(FolderOf(path));
        string? last = null;
        for (int number = 1; names.Contains(KeptName(path, word, number)); number++)
            last = Path.Combine(FolderOf(path), KeptName(path, word, number));
        return last;
    }

    static string KeptName(string path, string word, int number) =>
        $"{Path.GetFileName(path)}.{word}{(number > 1 ? number : "")}";

    /// <summary>
    /// Where an earlier launch kept that committed content of the file, having found that it could not be read back;
    /// none where no file of those it may have kept holds it.
    /// </summary>
    static (string Kept, FileContent Content)? KeptAsideAs(string path, string digest)
    {
        HashSet<string> names;
        try
        {
            names = AtomicFile.NamesIn(FolderOf(path));
        }
        catch (Exception error)
        {
            throw new CannotTellException(FolderOf(path), error);
        }
        foreach (string file in new[] { AtomicFile.TemporaryOf(path), path })
        {
            for (int number = 1; names.Contains(KeptName(file, "unreadable", number)); number++)
            {
                string kept = Path.Combine(FolderOf(path), KeptName(file, "unreadable", number));
                FileContent content;
                try
                {
                    content = AtomicFile.Read(kept, LargestFile);
                }
                catch (NotARegularFileException)
                {
                    // Not one that the game kept.
                    continue;
                }
                catch (Exception error)
                {
                    throw new CannotTellException(kept, error);
                }
                if (IsOf(content, digest))
                    return (kept, content);
            }
        }
        return null;
    }

    /// <summary>
    /// Whether the file holds a committed content that its earlier save did not: one that held it before the save, its
    /// staged copy still beside it, had not changed.
    /// </summary>
    static bool HasTakenItsOwn(SavedFile file) => file.State == SavedState.KeptAside
        || (file.State == SavedState.Placed && !ReadOrHold(AtomicFile.TemporaryOf(file.Path)).IsThere);

    /// <summary>
    /// A damaged journal says nothing of which files took their new content. While it stands, each file has its new
    /// content staged beside it until it takes it, so a file whose staged content is gone beside one whose is there
    /// may hold another save than that one.
    /// </summary>
    static bool MayBeMixed(IReadOnlyList<string> paths) =>
        paths.Select(path => ReadOrHold(AtomicFile.TemporaryOf(path)).IsThere).Distinct().Count() > 1;

    /// <summary>A read whose failure holds the whole set back.</summary>
    static FileContent ReadOrHold(string path)
    {
        try
        {
            return AtomicFile.Read(path, LargestFile);
        }
        catch (Exception error)
        {
            throw new CannotTellException(path, error);
        }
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
    /// which is told. A journal that cannot be opened or read is not damaged, and holds the set back. A line's end
    /// of another system and hexadecimal in lower case are read too: the digests still prove every content.
    /// </summary>
    static Journal EntriesOf(string journal, IReadOnlyList<string> paths)
    {
        string folder = FolderOf(journal);
        Dictionary<string, string> unnamed = paths.ToDictionary(path => NameIn(folder, path));
        // A line for each file at most: a digest, a space, the name and the line's end, of one or two characters.
        int largest = unnamed.Keys.Sum(name => DigestLength + 3 + Encoding.UTF8.GetByteCount(name));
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
        catch (Exception error)
        {
            throw new CannotTellException(journal, error);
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
                if (line.TrimEnd('\r') is not { Length: > 0 } entry)
                    continue;
                entries.Add(entry.Split(' ', 2) is [{ Length: DigestLength } digest, string name]
                    && digest.All(char.IsAsciiHexDigit) && unnamed.Remove(name, out string? path)
                    ? (path, digest.ToUpperInvariant())
                    : throw new FormatException("a line names none of its files."));
            }
            return entries.Count > 0 ? new Journal(entries, false) : throw new FormatException("it names no file.");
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
    public sealed record Held : SavedSet;

    /// <summary>
    /// Each file's content, as it is to be read; whether a journal commits it, and then its files are yet to be put in
    /// place; otherwise whether nothing is left of a journal that was given up, and whether the files, as they are,
    /// hold or may hold parts of two saves.
    /// </summary>
    public sealed record Found(IReadOnlyList<SavedFile> Files, bool IsCommitted, bool IsSettled, bool IsMixed = false)
        : SavedSet;
}

/// <summary>
/// Where a file's content stands: in the file, named by no journal; in it, as committed; staged beside it; or, as
/// committed, under the name that an earlier launch kept it by, which could not read it back.
/// </summary>
public enum SavedState { Plain, Placed, Waiting, KeptAside }

/// <summary>A file of a set as it was found, whether there was a file at its own name, and where it was kept aside.
/// </summary>
public sealed record SavedFile(
    string Path, FileContent Content, SavedState State, bool HadFile, string? KeptAs = null)
{
    /// <summary>The file that holds the content.</summary>
    public string Holder => State switch
    {
        SavedState.Waiting => AtomicFile.TemporaryOf(Path),
        SavedState.KeptAside => KeptAs!,
        _ => Path,
    };

    public static SavedFile Plain(string path, FileContent content) =>
        new(path, content, SavedState.Plain, content.IsThere);
}

/// <summary>
/// What a finish kept of a file whose committed content could not be read back: the file that holds the save before
/// it, if any, and the one that holds that content, once it is moved there.
/// </summary>
public readonly record struct KeptFile(string? Earlier, string? Content);

/// <summary>Something of a set cannot be read for now, which holds the whole set back.</summary>
sealed class CannotTellException(string path, Exception error) : Exception(error.Message, error)
{
    public string Path { get; } = path;
}
