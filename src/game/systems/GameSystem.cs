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
        if (Data is null)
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
        if (!File.Exists(LoadPath))
            return null;
        try
        {
            return BinarySerializer.LoadData<M>(LoadPath) ?? throw new InvalidDataException("The file holds nothing.");
        }
        catch (Exception error)
        {
            Log.Error($"读取{GetType().Name}数据异常");
            // The next save would destroy what someone may yet recover.
            Guard.Run(() => Log.Warning($"{error.Message} The file is kept as {AtomicFile.MoveAside(LoadPath)}"));
            return null;
        }
    }
}
