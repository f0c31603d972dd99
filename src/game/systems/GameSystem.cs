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

    /// <summary>The model that this launch found for the system; none for a fresh start.</summary>
    M? Read()
    {
        SavedModel saved = SaveFiles.Take(FilePath, FileName);
        if (saved.Error is null)
            return (M?)saved.Model;
        Log.Error($"读取{GetType().Name}数据异常");
        return null;
    }
}

/// <summary>A saved system as the saving of all of them sees it.</summary>
interface ISavedSystem
{
    string FileName { get; }

    /// <summary>Copies the live values into the model and gives what to write where; nothing without one.</summary>
    (object Model, string Folder, string FileName)? PrepareSave();
}
