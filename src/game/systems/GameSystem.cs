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
            CommittedContent? last = committed.GetValueOrDefault(LoadPath);
            if (last is CommittedContent.Proven proven)
            {
                source = proven.Holder;
                return BinarySerializer.DeSerializeFromBytes<M>(proven.Content);
            }
            if (last is CommittedContent.HeldBack heldBack)
            {
                source = heldBack.Refuser;
                throw new IOException($"The last save of {LoadPath} cannot be read for now.");
            }
            return BinarySerializer.LoadData<M>(LoadPath);
        }
        catch (Exception error)
        {
            Log.Error($"读取{GetType().Name}数据异常");
            SetAside(error, source);
            return null;
        }
    }

    /// <summary>
    /// After a save that could not be read: moves what holds it out of the way of the fresh one, and keeps the game
    /// from writing over the file that holds the last save that can be read, or over one that would not be read.
    /// </summary>
    void SetAside(Exception error, string source)
    {
        if (!AtomicFile.MakeWayAfter(error, source, out string? kept))
        {
            SaveFiles.KeepOff(FilePath);
            return;
        }
        // The content that could not be read was to replace the file, which still holds the save before it: this
        // launch's first save would write over the only copy.
        if (source != LoadPath && !AtomicFile.IsMissing(LoadPath))
        {
            try
            {
                kept = AtomicFile.MoveAside(LoadPath, "previous");
                Log.Warning($"{LoadPath} holds the save before that one, and is kept as {kept}");
            }
            catch (Exception refusal) when (AtomicFile.IsRefusal(refusal))
            {
                Log.Warning(
                    $"{refusal.Message} {LoadPath} is left as it is, so this launch's changes will not be saved.");
                SaveFiles.KeepOff(FilePath);
                return;
            }
        }
        SaveFiles.SetAside(FilePath, FileName, Path.GetFileName(kept!));
    }
}

/// <summary>A saved system as the saving of all of them sees it.</summary>
interface ISavedSystem
{
    string FileName { get; }

    /// <summary>Copies the live values into the model and gives what to write where; nothing without one.</summary>
    (object Model, string Folder, string FileName)? PrepareSave();
}
