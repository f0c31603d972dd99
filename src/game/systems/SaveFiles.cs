using System.Runtime.Serialization;
using Brakmor;
using Zel.Serialize;

namespace GameSystems;

/// <summary>What the saved systems have in common: they are found once a launch, together, and written as one.
/// </summary>
/// <remarks>
/// The states in which a launch can find the saves, what it plays in each, and what the player is told. A file that
/// cannot be read for now is never taken for a missing one, nor for a damaged one: only bytes that were read can be
/// found wrong.
/// <list type="number">
/// <item>Nothing on disk: a fresh game; nothing told.</item>
/// <item>Staged, not committed (new contents beside the files, no journal): the files; nothing told, and the next save
/// writes over what is staged.</item>
/// <item>Committed, none replaced: the journal's save, read back before it takes the files' places; nothing told.
/// </item>
/// <item>Half replaced: the same.</item>
/// <item>All replaced, with the journal left: the files, and the journal goes; nothing told.</item>
/// <item>Staged content lost (missing, or not of the journal's digest): the set is given up, and the files keep what
/// they hold; a warning in the log. Where another file of the set holds its new content already, the files hold
/// parts of two saves, and the player is told so.</item>
/// <item>Committed content that cannot be deserialised: it replaces nothing. It is kept as <c>.tmp.unreadable</c>, the
/// file that it was to replace as <c>.previous</c>, and that system starts afresh while the other plays its committed
/// content; told which save, and the file that keeps the one before it, or else the one that keeps that content.
/// </item>
/// <item>The same, with the finish cut short after the earlier file was moved: the launch that finds the journal
/// there finds that content where it was kept, or still staged, and finishes; told which save, and the last file kept
/// as <c>.previous</c>, which is the one that the moved file took unless earlier ones have gone since.</item>
/// <item>The journal damaged (no text, too long, or a line that names no file of the set; a line's end of another
/// system, or lower-case digits, are no damage): it is given up, and the files keep their last save; a warning in the
/// log. Where one file has its new content staged and another not, they may hold parts of two saves; told so.</item>
/// <item>Anything of the set that cannot be read for now (the journal, a file or a staged file held by another
/// program, a pipe or a device in its place, a failing disk, a read that ends short of the file's length, a file where
/// a folder of the path should be): the files may be half replaced, so nothing is read and every system starts afresh,
/// and nothing is written; told that the saves cannot be read.</item>
/// <item>A folder as the journal: no save was committed, so the files are played; no journal can be written, and
/// every save fails; told that the game cannot write.</item>
/// <item>A folder at a staged name, with no journal: the files; it is not taken away, so every save fails until it
/// is; told that the game cannot write.</item>
/// <item>A replacement refused: the committed contents are played, and the save is finished when the refusal ends,
/// at a later save or launch; told that the game cannot write while it lasts. Where committed content that cannot be
/// deserialised waits beside it, nothing is written, and the set is finished at a later launch; told that the last
/// save cannot be finished. Where that content is kept aside already and only the journal is left, the next save
/// ends it.</item>
/// <item>A pipe at a staged name: the files; the next save takes the pipe away; nothing told.</item>
/// <item>A plain file damaged: it is kept as <c>.unreadable</c>, and that system starts afresh; told which save, and
/// the file that keeps it. Where it cannot be renamed, nothing is written; told that the saves cannot be read.</item>
/// <item>A full disk, or no folder: the files if there are any; told that the game cannot write.</item>
/// </list>
/// </remarks>
static class SaveFiles
{
    /// <summary>Beside the save files; it lasts only from the commit of a save until its files are in place.</summary>
    public const string JournalName = "saves.journal";

    /// <summary>
    /// The files saved together, and how each is read. All are found at once, before any system takes its own: the
    /// journal of a save that a crash cut short may name these files and no others, and each committed content must
    /// be read back before it takes its file's place.
    /// </summary>
    static readonly (string Name, Func<byte[], object> Read)[] Saves =
    [
        (FileNameOf(typeof(EconomicSystem)), BinarySerializer.DeSerializeFromBytes<EconomicModel>),
        (FileNameOf(typeof(BrakmorSys)), BinarySerializer.DeSerializeFromBytes<BrakmorModel>),
    ];

    static readonly List<ISavedSystem> Systems = [];

    /// <summary>By folder, what this launch found there, by file name.</summary>
    static readonly Dictionary<string, Dictionary<string, SavedModel>> Found = [];

    static SaveTrouble? trouble;

    static SaveFiles() => Statics.OnReset(() =>
    {
        IsSavingStopped = false;
        trouble = null;
        Systems.Clear();
        lock (Found)
            Found.Clear();
    });

    /// <summary>
    /// No save is written for the rest of the launch: the saves could not be read, one could not be moved out of the
    /// way, or the last save could not be finished, and what is on the disk must not be replaced by fresh saves. None
    /// at all is written, since coins move between the systems, and would be taken from one file without reaching the
    /// other.
    /// </summary>
    public static bool IsSavingStopped { get; private set; }

    /// <summary>
    /// The first trouble of this launch with the saves, if any; one that keeps them from being read, finished or
    /// written takes the place of one that lets saving go on, which matters less.
    /// </summary>
    public static SaveTrouble? Trouble => Volatile.Read(ref trouble);

    public static string FileNameOf(Type system) => system.Name + ".data";

    public static void Join(ISavedSystem system)
    {
        if (!Saves.Any(save => save.Name == system.FileName))
            throw new InvalidOperationException($"{system.FileName} is not among the files that are saved together.");
        Systems.Add(system);
    }

    public static void Leave(ISavedSystem system) => Systems.Remove(system);

    /// <summary>
    /// What this launch is to play of that file: its model, or none for a fresh start, or why it cannot be played,
    /// which has been dealt with. The whole folder is looked at the first time, and never again this launch.
    /// </summary>
    public static SavedModel Take(string folder, string fileName)
    {
        lock (Found)
        {
            string key = Path.GetFullPath(folder);
            if (!Found.TryGetValue(key, out Dictionary<string, SavedModel>? files))
                Found[key] = files = LookAt(key);
            return files[fileName];
        }
    }

    public static void SaveAll()
    {
        if (IsSavingStopped)
            return;
        List<(object, string, string)> saves = [];
        foreach (ISavedSystem system in Systems)
        {
            if (system.PrepareSave() is { } save)
                saves.Add(save);
        }
        if (saves is [(_, string folder, _), ..])
            BinarySerializer.SaveTogetherAsync(Path.Combine(folder, JournalName), saves, failed: NotSaved);
    }

    /// <summary>
    /// Finds the set, reads back each content, and finishes a save that a crash cut short after its commit, putting
    /// in place only what could be read back.
    /// </summary>
    static Dictionary<string, SavedModel> LookAt(string folder)
    {
        BinarySerializer.WaitForSaves();
        string journal = Path.Combine(folder, JournalName);
        string[] paths = [.. Saves.Select(save => Path.Combine(folder, save.Name))];
        if (AtomicFileSet.Look(journal, paths) is not SavedSet.Found found)
        {
            Log.Warning($"The saves in {folder} cannot be read for now, so none is read, and this launch's changes "
                + "will not be saved.");
            StopSaving(folder, SaveTroubleKind.CannotRead);
            var held = new IOException($"The saves in {folder} cannot be read for now.");
            return Saves.ToDictionary(save => save.Name, _ => new SavedModel(null, held));
        }

        var models = new Dictionary<string, SavedModel>();
        foreach (((string name, Func<byte[], object> read), SavedFile file) in Saves.Zip(found.Files))
            models[name] = ReadBack(file, read);
        SavedFile[] unreadable =
            [.. found.Files.Where(file => models[Path.GetFileName(file.Path)].Error is not null)];
        if (found.IsMixed)
            Record(new SaveTrouble(SaveTroubleKind.Mixed, folder));

        if (found.IsCommitted)
        {
            string[] unreadableCommitted =
                [.. unreadable.Where(file => file.State != SavedState.Plain).Select(file => file.Path)];
            var kept = new Dictionary<string, KeptFile>();
            bool finished = AtomicFileSet.Finish(journal, found, unreadableCommitted, kept);
            // Told as far as it went: the earlier file may have been moved by a finish that did not end.
            foreach ((string path, KeptFile keeper) in kept)
            {
                (SaveTroubleKind kind, string name) = keeper.Earlier is { } earlier
                    ? (SaveTroubleKind.EarlierKept, earlier)
                    : (SaveTroubleKind.SetAside, keeper.Content!);
                Record(new SaveTrouble(kind, folder, Path.GetFileName(path), Path.GetFileName(name)));
            }
            // Once every content that cannot be read is kept aside, the next save ends the journal; before that, a
            // save would put such a content in its file's place.
            if (!finished && unreadableCommitted.Any(path => kept.GetValueOrDefault(path).Content is null))
            {
                Log.Warning($"The last save in {folder} cannot be finished for now, so this launch's changes will not "
                    + "be saved.");
                StopSaving(folder, SaveTroubleKind.CannotFinish);
            }
        }
        foreach (SavedFile file in unreadable.Where(file => file.State == SavedState.Plain))
            SetAside(file, models[Path.GetFileName(file.Path)].Error!);
        return models;
    }

    /// <summary>Bytes that were read and make no model are damage.</summary>
    static SavedModel ReadBack(SavedFile file, Func<byte[], object> read)
    {
        if (file.State == SavedState.KeptAside)
        {
            return new SavedModel(
                null, new SerializationException($"{file.Holder} holds a last save that could not be read back."));
        }
        if (file.Content.IsTooLarge)
            return new SavedModel(null, new SerializationException($"{file.Holder} holds far more than any save."));
        if (file.Content.Bytes is not { } bytes)
            return new SavedModel(null, null);
        try
        {
            return new SavedModel(read(bytes), null);
        }
        catch (Exception error)
        {
            return new SavedModel(null, error);
        }
    }

    /// <summary>
    /// Moves a file that holds damage out of the way of the fresh save; where it stays, the game must not write over
    /// it.
    /// </summary>
    static void SetAside(SavedFile file, Exception damage)
    {
        string folder = Path.GetDirectoryName(file.Path)!;
        try
        {
            string kept = AtomicFile.MoveAside(file.Path, "unreadable");
            Log.Warning($"{damage.Message} The file is kept as {kept}");
            string name = Path.GetFileName(file.Path);
            Record(new SaveTrouble(SaveTroubleKind.SetAside, folder, name, Path.GetFileName(kept)));
        }
        catch (Exception refusal)
        {
            Log.Warning($"{damage.Message} {file.Path} is left as it is, so this launch's changes will not be saved: "
                + refusal.Message);
            StopSaving(folder, SaveTroubleKind.CannotRead);
        }
    }

    static void StopSaving(string folder, SaveTroubleKind why)
    {
        IsSavingStopped = true;
        Record(new SaveTrouble(why, folder));
    }

    /// <summary>On the worker that writes the saves, or on the main thread for one that could not be serialised.</summary>
    static void NotSaved(string journal, SaveFailure failure)
    {
        SaveTroubleKind kind = failure == SaveFailure.CannotSerialise
            ? SaveTroubleKind.CannotSerialise
            : SaveTroubleKind.CannotWrite;
        Record(new SaveTrouble(kind, Path.GetDirectoryName(Path.GetFullPath(journal))!));
    }

    /// <summary>Keeps the first trouble, unless it let saving go on and this one does not.</summary>
    internal static void Record(SaveTrouble met)
    {
        SaveTrouble? now = Volatile.Read(ref trouble);
        while (now is null || (now.LetsSavingGoOn && !met.LetsSavingGoOn))
        {
            SaveTrouble? seen = Interlocked.CompareExchange(ref trouble, met, now);
            if (ReferenceEquals(seen, now))
                return;
            now = seen;
        }
    }
}

/// <summary>What a launch found of one save: its model, none for a fresh start, or why it cannot be played.</summary>
public readonly record struct SavedModel(object? Model, Exception? Error);

/// <summary>What went wrong with the saves.</summary>
public enum SaveTroubleKind
{
    /// <summary>The saves could not be read, or one could not be moved aside, so none is written this launch.</summary>
    CannotRead,

    /// <summary>
    /// The last save was read and is played, but could not be finished on the disk, so none is written this launch.
    /// </summary>
    CannotFinish,

    /// <summary>The disk or the folder refuses the saves.</summary>
    CannotWrite,

    /// <summary>What is to be saved could not be turned into a save; the disk is not to blame.</summary>
    CannotSerialise,

    /// <summary>A save was damaged, and is kept under another name while its system starts afresh.</summary>
    SetAside,

    /// <summary>
    /// The last save of a file could not be read back, so it replaced nothing: the file that holds the one before it is
    /// kept under another name, and its system starts afresh.
    /// </summary>
    EarlierKept,

    /// <summary>
    /// Part of the last save was lost on the disk after some of its files had taken it, so the files are played as
    /// they are, and may not be of one save.
    /// </summary>
    Mixed,
}

/// <summary>
/// Why the saves of a launch are not being kept as they were, and in which folder they are; for a save kept aside,
/// its file's name and the name of the file kept.
/// </summary>
public sealed record SaveTrouble(SaveTroubleKind Kind, string Folder, string? FileName = null, string? Kept = null)
{
    /// <summary>
    /// Found once, at the launch, with the saves going on after it: it matters less than saves that cannot be read,
    /// finished or written.
    /// </summary>
    public bool LetsSavingGoOn => Kind is SaveTroubleKind.SetAside or SaveTroubleKind.EarlierKept
        or SaveTroubleKind.Mixed;
}
