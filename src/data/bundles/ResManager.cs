namespace Vantor.Update;

/// <summary>
/// Lets the bundles of the update folder take the place of built-in assets and scenes. A bundle that cannot be read
/// is logged and gives nothing. Main thread only.
/// </summary>
public partial class ResManager : StageBehaviour
{
    static ResManager? _ins;

    public readonly Dictionary<string, FileInfo> DownloadedFiles = [];
    public readonly Dictionary<string, StageObject> CachedObjects = [];
    public readonly Dictionary<string, Bundle> CachedSceneBundles = [];
    public readonly Dictionary<string, Queue<Action<StageObject?>>> AsyncLoadingQueue = [];
    public readonly Dictionary<string, Queue<Action<bool>>> AsyncLoadingSceneQueue = [];

    static ResManager() => Statics.OnReset(() => _ins = null);

    public static ResManager Ins
    {
        get => _ins.OrNull() ?? new SceneObject(nameof(ResManager))
        {
            HideFlags = HideFlags.Transient | HideFlags.KeptLoaded,
            Persistent = true,
        }.Add<ResManager>();
        set => _ins = value;
    }

    /// <summary>Looks through the update folder again. Loads under way still answer those who wait for them.</summary>
    public void UpdateCache() => CacheDownloadRes();

    /// <summary>By the hashed name, else by the lower-cased name, else by the path as it stands.</summary>
    public FileInfo? GetFileInfoFromDownloadedFiles(string path) =>
        DownloadedFiles.GetValueOrDefault(ResPath.GetEncryptFilePath(path))
        ?? DownloadedFiles.GetValueOrDefault(ResPath.FormatAssetPath(path, lowerFileName: true))
        ?? DownloadedFiles.GetValueOrDefault(path);

    /// <summary>What came from bundles is kept for one scene only.</summary>
    public void OnSceneLoaded(string scene) => DropLoaded();

    protected override void WhenCreated()
    {
        Ins = this;
        Scenes.Loaded += OnSceneLoaded;
        CacheDownloadRes();
    }

    protected override void WhenDestroyed()
    {
        if (_ins == this)
            _ins = null;
        Scenes.Loaded -= OnSceneLoaded;
        DropLoaded();
    }

    /// <summary>Adds the callback to those who wait for the key, and tells whether it is the first of them.</summary>
    static bool StartWaiting<T>(Dictionary<string, Queue<Action<T>>> pending, string key, Action<T> callback)
    {
        bool first = pending.TryAdd(key, []);
        pending[key].Enqueue(callback);
        return first;
    }

    /// <summary>Calls every waiter, whatever the others throw, and those who join meanwhile too.</summary>
    static void Answer<T>(Dictionary<string, Queue<Action<T>>> pending, string key, Queue<Action<T>> waiters, T result)
    {
        while (waiters.TryDequeue(out Action<T>? waiter))
            Guard.Run(waiter, result);
        // After an UpdateCache the key may belong to a newer load.
        if (pending.GetValueOrDefault(key) == waiters)
            pending.Remove(key);
    }

    // Any error counts, since a downloaded file may hold anything at all.
    static T? OrLog<T>(string path, Func<T?> step) where T : class
    {
        try
        {
            return step();
        }
        catch (Exception error)
        {
            Log.Error($"\"{path}\" could not be loaded: {error.Message}");
            return null;
        }
    }

    static byte[]? Read(string path, FileInfo file) => OrLog(path, () => File.ReadAllBytes(file.FullName));

    static Bundle? Open(string path, byte[]? bytes) => bytes == null ? null : OrLog(path, () => Bundle.Open(bytes));

    void CacheDownloadRes()
    {
        DropLoaded();
        DownloadedFiles.Clear();
        AsyncLoadingQueue.Clear();
        AsyncLoadingSceneQueue.Clear();

        // In order, so that of "a" and "a.asset", which share a key, the bundle wins everywhere.
        string[] files = Directory.GetFiles(ResPath.UpdatePath, "*", SearchOption.AllDirectories);
        foreach (string file in files.Order(StringComparer.Ordinal))
            DownloadedFiles[ResPath.GetResPath(file)] = new FileInfo(file);
    }

    void DropLoaded()
    {
        foreach (Bundle bundle in CachedSceneBundles.Values)
            bundle.Close();
        CachedSceneBundles.Clear();
        CachedObjects.Clear();
    }
}
