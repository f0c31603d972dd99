using System.Collections;

namespace Vantor.Update;

// Scenes. These only make a downloaded scene available; the caller then loads it through Scenes like any other.
public partial class ResManager
{
    /// <summary>Tells whether a scene of that name can now be loaded.</summary>
    public bool LoadScene(string path)
    {
        if (UnopenedSceneFile(path) is { } file)
            OpenScene(path, Read(path, file));
        return Scenes.CanLoad(path);
    }

    /// <summary>With no bundle to open, the callback runs inside this call.</summary>
    public void LoadSceneAsync(string path, Action<bool> callback)
    {
        if (UnopenedSceneFile(path) is not { } file)
            callback(Scenes.CanLoad(path));
        else if (StartWaiting(AsyncLoadingSceneQueue, path, callback))
            StartRoutine(CreateAssetBundleRequestSceneAsync(path, Read(path, file)));
    }

    IEnumerator CreateAssetBundleRequestSceneAsync(string path, byte[]? bytes)
    {
        Queue<Action<bool>> waiters = AsyncLoadingSceneQueue[path];
        yield return null;
        if (!CachedSceneBundles.ContainsKey(path))
            OpenScene(path, bytes);
        Answer(AsyncLoadingSceneQueue, path, waiters, Scenes.CanLoad(path));
    }

    FileInfo? UnopenedSceneFile(string name) =>
        CachedSceneBundles.ContainsKey(name) ? null : GetFileInfoFromDownloadedFiles(name);

    // The scene is decoded here, so that a broken one never hides the built-in scene of its name.
    void OpenScene(string name, byte[]? bytes)
    {
        if (Open(name, bytes) is not { } bundle)
            return;
        if (OrLog(name, () => bundle.LoadScene(name)) != null)
            CachedSceneBundles[name] = bundle;
        else
            bundle.Close();
    }
}
