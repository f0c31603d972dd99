using Brakmor;
using Zel.Serialize;

namespace GameSystems;

/// <summary>A component that owns one model and keeps it in a save file of its own.</summary>
public abstract class GameSystem<T, M> : StageBehaviour, ISavedSystem
    where T : GameSystem<T, M>
    where M : Model, new()
{
    static GameSystem() => Statics.OnReset(() => Ins = null!);

    public static T Ins { get; private set; } = null!;

    public M Data { get; private set; } = null!;

    /// <summary>No save file has been read.</summary>
    public bool IsNewData { get; private set; } = true;

    public virtual string FilePath => Path.Combine(App.DataFolder, "GameData");

    public virtual string FileName => SaveFiles.FileNameOf(GetType());

    public string LoadPath => Path.Combine(FilePath, FileName);

    /// <summary>
    /// The file is written in the background, and together with those of the other systems: coins move between them,
    /// and must be neither in both files nor in neither after a crash.
    /// </summary>
    public void Save() => SaveFiles.SaveAll();

    public void ResetData()
    {
        Data = new M();
        AdoptData();
        Save();
    }

    protected override void WhenCreated()
    {
        Ins = (T)this;
        Init();
        SaveFiles.Join(this);
    }

    protected override void WhenDestroyed() => SaveFiles.Leave(this);

    protected virtual void Init()
    {
        M? stored = Read();
        IsNewData = stored is null;
        Data = stored ?? new M();
        AdoptData();
    }

    /// <summary>Takes the system's live values from a model that has just been loaded or reset.</summary>
    protected virtual void AdoptData() { }

    /// <summary>Copies the system's live values into the model.</summary>
    protected virtual void BeforeSave() { }

    protected override void WhenAppPaused(bool paused)
    {
        if (paused)
            Save();
    }

    protected override void WhenAppQuits() => Save();

    (object Model, string Folder, string FileName)? ISavedSystem.PrepareSave()
    {
        if (Data is null)
            return null;
        BeforeSave();
        return (Data, FilePath, FileName);
    }

    M? Read()
    {
        // Outside the guard: trouble with the journal is no sign of a damaged save.
        IReadOnlyDictionary<string, CommittedContent> committed = SaveFiles.Finish(FilePath);
        // What cannot be read is set aside: the file, or the committed content that waits to take its place.
        string source = LoadPath;
        try
        {
            if (!committed.TryGetValue(LoadPath, out CommittedContent last))
                return BinarySerializer.LoadData<M>(LoadPath);
            source = last.Holder;
            return last.Content is null
                ? throw new IOException($"The last save of {LoadPath} cannot be read for now.")
                : BinarySerializer.DeSerializeFromBytes<M>(last.Content);
        }
        catch (Exception error)
        {
            Log.Error($"读取{GetType().Name}数据异常");
            if (!AtomicFile.MakeWayAfter(error, source))
                SaveFiles.KeepOff(FilePath);
            return null;
        }
    }
}

/// <summary>A saved system as the saving of all of them sees it.</summary>
interface ISavedSystem
{
    string FileName { get; }

    /// <summary>Copies the live values into the model and gives what to write where; nothing without one.</summary>
    (object Model, string Folder, string FileName)? PrepareSave();
}

/// <summary>What the saved systems have in common: they are written together, as one.</summary>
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

    /// <summary>The first trouble of this launch that keeps the saves from being read or written, if any.</summary>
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
        Meet(new SaveTrouble(CannotRead: true, folder));
    }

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
            BinarySerializer.SaveTogetherAsync(Path.Combine(folder, JournalName), saves, failed: NotWritten);
    }

    /// <summary>
    /// Completes a save that a crash cut short after its commit, before anything is read; see
    /// <see cref="BinarySerializer.FinishSaves"/>.
    /// </summary>
    public static IReadOnlyDictionary<string, CommittedContent> Finish(string folder) => BinarySerializer.FinishSaves(
        Path.Combine(folder, JournalName), [.. FileNames.Select(name => Path.Combine(folder, name))]);

    /// <summary>On the worker that writes the saves.</summary>
    static void NotWritten(string journal) =>
        Meet(new SaveTrouble(CannotRead: false, Path.GetDirectoryName(Path.GetFullPath(journal))!));

    static void Meet(SaveTrouble met) => Interlocked.CompareExchange(ref trouble, met, null);
}

/// <summary>Why the saves of a launch are not being kept, and in which folder they are.</summary>
public sealed record SaveTrouble(bool CannotRead, string Folder);
