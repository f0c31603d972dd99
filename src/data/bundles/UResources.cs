namespace Vantor.Update;

/// <summary>Loads by path, from a downloaded bundle where there is one and else from the built-in content.</summary>
public class UResources
{
    public static StageObject? Load(string path, Type type) =>
        Engine.IsRunning ? ResManager.Ins.Load(path, type) : ResourceStore.Load(path, type);

    public static StageObject? Load(string path) => Load(path, typeof(StageObject));

    /// <summary>The asset in its own form, which must be a <typeparamref name="T"/>.</summary>
    public static T? Load<T>(string path) where T : StageObject => (T?)Load(path);

    public static void LoadAsync(string path, Action<StageObject?> callback) => LoadAsync<StageObject>(path, callback);

    public static void LoadAsync<T>(string path, Action<StageObject?> callback) where T : StageObject =>
        LoadAsync(path, typeof(T), callback);

    public static void LoadAsync(string path, Type type, Action<StageObject?> callback) =>
        ResManager.Ins.LoadAsync(path, type, callback);

    public static FileInfo? LoadFile(string path) => ResManager.Ins.GetFileInfoFromDownloadedFiles(path);

    /// <inheritdoc cref="ResManager.LoadScene"/>
    public static bool LoadScene(string path) => ResManager.Ins.LoadScene(path);

    public static void LoadSceneAsync(string path, Action<bool> callback) =>
        ResManager.Ins.LoadSceneAsync(path, callback);

    /// <inheritdoc cref="ResManager.LoadStreamingAsset"/>
    public static WebFetch LoadStreamingAsset(string path) => ResManager.Ins.LoadStreamingAsset(path);

    public static void LoadStreamingAssetAsync(string path, Action<WebFetch> callback) =>
        ResManager.Ins.LoadStreamingAssetAsync(path, callback);
}
