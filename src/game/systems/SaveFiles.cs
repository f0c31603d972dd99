using Brakmor;
using Zel.Serialize;

namespace GameSystems;

/// <summary>What the saved systems have in common: they are written together, as one.</summary>
/// <remarks>
/// The states in which a launch can find the saves, what it plays in each, and what the player is told:
/// <list type="number">
/// <item>Nothing on disk: a fresh game; nothing told.</item>
/// <item>Staged, not committed (new contents beside the files, no journal): the files; nothing told, and the next save
/// writes over what is staged.</item>
/// <item>Committed, none replaced: the journal's save, put in place before anything is read; nothing told.</item>
/// <item>Half replaced: the same.</item>
/// <item>All replaced, with the journal left: the files, and the journal goes; nothing told.</item>
/// <item>Staged content lost (missing, or not of the journal's digest): the set is given up, and the files keep what
/// they hold; a warning in the log, nothing told.</item>
/// <item>Committed content that cannot be deserialised: it is set aside as <c>.tmp.unreadable</c>, the file that it was
/// to replace is kept as <c>.previous</c>, and that system starts afresh; told which save, and the file kept.</item>
/// <item>The journal damaged (no text, too long, or a line that names no file of the set): it is given up, and the
/// files keep their last save; a warning in the log, nothing told.</item>
/// <item>The journal held by another program: the files may be half replaced, so neither is read, and nothing is
/// written; told that the saves cannot be read.</item>
/// <item>A pipe or a device as the journal: not opened, and the same as a held one.</item>
/// <item>A folder as the journal: no save was committed, so the files are played; no journal can be written, and
/// every save fails; told that the game cannot write.</item>
/// <item>A staged file of a committed save that cannot be read for now (held, a folder, a pipe, a device): that
/// system starts afresh, the other plays its committed content, and nothing is written; told that the saves cannot
/// be read.</item>
/// <item>A replacement refused: the committed contents are played, and the save is finished when the refusal ends,
/// at a later save or launch; told that the game cannot write while it lasts.</item>
/// <item>A pipe at a staged name: the files; the next save takes the pipe away; nothing told.</item>
/// <item>A plain file held, or a pipe: that system starts afresh, and nothing is written; told that the saves cannot
/// be read.</item>
/// <item>A plain file damaged: it is kept as <c>.unreadable</c>, and that system starts afresh; told which save, and
/// the file kept.</item>
/// <item>A full disk, or no folder: the files if there are any; told that the game cannot write.</item>
/// </list>
/// </remarks>
static class SaveFiles
{
    /// <summary>Beside the save files; it lasts only from the commit of a save until its files are in place.</summary>
    public const string JournalName = "saves.journal";

    /// <summary>
    /// The files saved together, named before the first of them is read: each system finishes a save that a crash cut
    /// short before it reads its file, and the journal of that save may name these files and no others.
    /// </summary>
    static readonly string[] FileNames = [FileNameOf(typeof(EconomicSystem)), FileNameOf(typeof(BrakmorSys))];

    static readonly List<ISavedSystem> Systems = [];

    static SaveTrouble? trouble;

    static SaveFiles() => Statics.OnReset(() =>
    {
        AreOffLimits = false;
        trouble = null;
        Systems.Clear();
    });

    /// <summary>
    /// One of them could not be opened, and must not be replaced by a fresh one. Then none is written: coins move
    /// between the systems, and would be taken from one file without reaching the other.
    /// </summary>
    public static bool AreOffLimits { get; set; }

    /// <summary>
    /// The first trouble of this launch with the saves, if any; one that keeps them from being read or written takes
    /// the place of a save set aside, which matters less.
    /// </summary>
    public static SaveTrouble? Trouble => Volatile.Read(ref trouble);

    public static string FileNameOf(Type system) => system.Name + ".data";

    public static void Join(ISavedSystem system)
    {
        if (!FileNames.Contains(system.FileName))
            throw new InvalidOperationException($"{system.FileName} is not among the files that are saved together.");
        Systems.Add(system);
    }

    public static void Leave(ISavedSystem system) => Systems.Remove(system);

    /// <summary>A file of the folder could not be read, and is left as it is: then nothing is written there.</summary>
    public static void KeepOff(string folder)
    {
        AreOffLimits = true;
        Meet(new SaveTrouble(SaveTroubleKind.CannotRead, folder));
    }

    /// <summary>The save of that file could not be read, and its system starts afresh; the file kept holds it.</summary>
    public static void SetAside(string folder, string fileName, string kept) =>
        Meet(new SaveTrouble(SaveTroubleKind.SetAside, folder, fileName, kept));

    public static void SaveAll()
    {
        if (AreOffLimits)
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
    /// Completes a save that a crash cut short after its commit, before anything is read; see
    /// <see cref="BinarySerializer.FinishSaves"/>.
    /// </summary>
    public static IReadOnlyDictionary<string, CommittedContent> Finish(string folder) => BinarySerializer.FinishSaves(
        Path.Combine(folder, JournalName), [.. FileNames.Select(name => Path.Combine(folder, name))]);

    /// <summary>On the worker that writes the saves, or on the main thread for one that could not be serialised.</summary>
    static void NotSaved(string journal, SaveFailure failure)
    {
        SaveTroubleKind kind = failure == SaveFailure.CannotSerialise
            ? SaveTroubleKind.CannotSerialise
            : SaveTroubleKind.CannotWrite;
        Meet(new SaveTrouble(kind, Path.GetDirectoryName(Path.GetFullPath(journal))!));
    }

    static void Meet(SaveTrouble met)
    {
        SaveTrouble? now = Volatile.Read(ref trouble);
        while (now is null || (now.Kind == SaveTroubleKind.SetAside && met.Kind != SaveTroubleKind.SetAside))
        {
            SaveTrouble? seen = Interlocked.CompareExchange(ref trouble, met, now);
            if (ReferenceEquals(seen, now))
                return;
            now = seen;
        }
    }
}

/// <summary>What went wrong with the saves.</summary>
public enum SaveTroubleKind
{
    /// <summary>A save could not be opened, so none is written this launch.</summary>
    CannotRead,

    /// <summary>The disk or the folder refuses the saves.</summary>
    CannotWrite,

    /// <summary>What is to be saved could not be turned into a save; the disk is not to blame.</summary>
    CannotSerialise,

    /// <summary>A save was damaged, and is kept under another name while its system starts afresh.</summary>
    SetAside,
}

/// <summary>
/// Why the saves of a launch are not being kept as they were, and in which folder they are; for a save set aside,
/// its file's name and the name of the file that keeps it.
/// </summary>
public sealed record SaveTrouble(SaveTroubleKind Kind, string Folder, string? FileName = null, string? Kept = null);
