using Zel.Serialize;

namespace GameSystems;

/// <summary>A component that owns one model and keeps it in a save file of its own.</summary>
public abstract class GameSystem<T, M> : StageBehaviour
    where T : GameSystem<T, M>
    where M : Model, new()
{
    static GameSystem() => Statics.OnReset(() => Ins = null!);

    public static T Ins { get; private set; } = null!;

    public M Data { get; private set; } = null!;

    /// <summary>No save file has been read.</summary>
    public bool IsNewData { get; private set; } = true;

    public virtual string FilePath => Path.Combine(App.DataFolder, "GameData");

    public virtual string FileName => GetType().Name + ".data";

    public string LoadPath => Path.Combine(FilePath, FileName);

    /// <summary>The file is written in the background.</summary>
    public void Save()
    {
        if (Data is null || SaveFiles.AreOffLimits)
            return;
        BeforeSave();
        BinarySerializer.SaveToFileAsync(Data, FilePath, FileName);
    }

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
    }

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

    M? Read()
    {
        try
        {
            return BinarySerializer.LoadData<M>(LoadPath);
        }
        catch (Exception error)
        {
            Log.Error($"读取{GetType().Name}数据异常");
            SaveFiles.AreOffLimits |= !AtomicFile.MakeWayAfter(error, LoadPath);
            return null;
        }
    }
}

/// <summary>What the saved systems have in common.</summary>
static class SaveFiles
{
    static SaveFiles() => Statics.OnReset(() => AreOffLimits = false);

    /// <summary>
    /// One of them could not be opened, and must not be replaced by a fresh one. Then none is written: coins move
    /// between the systems, and would be taken from one file without reaching the other.
    /// </summary>
    public static bool AreOffLimits { get; set; }
}
