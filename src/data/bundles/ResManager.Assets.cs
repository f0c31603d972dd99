/*
 * Loads an asset by key from the cache, else from a downloaded bundle, else from ResourceStore.
 * Load does so in one call; LoadAsync queues the callback and has a routine do the loading after a
 * yield and pass the result to Answer. Both bundle paths end in TakeAsset, which fills
 * CachedObjects and closes the bundle; what ResourceStore returns is not cached here.
 */
using System.Collections;

namespace Vantor.Update;

// Assets. Where there is a downloaded bundle it alone answers, even when it lacks the asset.
public partial class ResManager
{
    public StageObject? Load(string path, Type type)
    {
        string key = ResPath.GetResPath(path);
        if (Cached(key) is { } cached)
            return cached;
        return GetFileInfoFromDownloadedFiles(key) is { } file
            ? TakeAsset(key, type, Open(key, Read(key, file)))
            : ResourceStore.Load(key, type);
    }

    /// <summary>Requests for one key share one load. A cached asset is handed over inside this call.</summary>
    public void LoadAsync(string path, Type type, Action<StageObject?> callback)
    {
        string key = ResPath.GetResPath(path);
        if (Cached(key) is { } cached)
        {
            callback(cached);
        }
        else if (StartWaiting(AsyncLoadingQueue, key, callback))
        {
            StartRoutine(GetFileInfoFromDownloadedFiles(key) is { } file
                ? CreateAssetBundleRequestObjectAsync(key, type, Read(key, file))
                : ResourcesLoadAsync(key, type));
        }
    }

    IEnumerator ResourcesLoadAsync(string path, Type type)
    {
        Queue<Action<StageObject?>> waiters = AsyncLoadingQueue[path];
        yield return null;
        Answer(AsyncLoadingQueue, path, waiters, OrLog(path, () => ResourceStore.Load(path, type)));
    }

    IEnumerator CreateAssetBundleRequestObjectAsync(string path, Type type, byte[]? bytes)
    {
        Queue<Action<StageObject?>> waiters = AsyncLoadingQueue[path];
        yield return null;
        Bundle? bundle = Open(path, bytes);
        yield return null;
        // The queue was taken before the first yield. If its entry has since been dropped or
        // replaced, the asset still goes to those waiters but is not cached.
        bool indexUnchanged = AsyncLoadingQueue.GetValueOrDefault(path) == waiters;
        Answer(AsyncLoadingQueue, path, waiters, TakeAsset(path, type, bundle, cache: indexUnchanged));
    }

    StageObject? Cached(string key) => CachedObjects.GetValueOrDefault(key).OrNull();

    StageObject? TakeAsset(string key, Type type, Bundle? bundle, bool cache = true)
    {
        // A Load of the same key may have filled the cache during the wait, and its asset is then
        // reused. The bundle is asked for the key's last part only: "ui/coin" looks up "coin".
        StageObject? asset = Cached(key) ?? OrLog(key, () => bundle?.Load(Path.GetFileName(key), type));
        bundle?.Close();
        // A failed load is not remembered, so the next request tries again.
        if (asset != null && cache)
            CachedObjects[key] = asset;
        return asset;
    }
}
