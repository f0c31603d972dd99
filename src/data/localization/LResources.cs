/*
 * Tries a load first at the path that Localization.ConvertAssetPath puts under the current
 * language's folder, then at the path as given. Load and LoadFile fall back on null, LoadAsync on
 * an asset that fails Exists, and the streaming fetches on an Error text. The shorter overloads
 * lead to those that take a Type. While no language is current the prefix is empty, so both tries
 * use the same path.
 */
using Vantor.Update;

namespace Vantor.Local;

/// <summary>Loads from the current language's folder, and from the plain path when that has nothing.</summary>
public static class LResources
{
    public static StageObject? Load(string path, Type type) =>
        UResources.Load(Localization.ConvertAssetPath(path), type) ?? UResources.Load(path, type);

    public static StageObject? Load(string path) => Load<StageObject>(path);

    public static T? Load<T>(string path) where T : StageObject => (T?)Load(path, typeof(T));

    public static void LoadAsync(string path, Type type, Action<StageObject?> callback)
    {
        string localized = Localization.ConvertAssetPath(path);
        UResources.LoadAsync(localized, type, asset =>
        {
            // The callback is handed on to one branch only. The second result reaches it untested,
            // so it must accept null.
            if (asset.Exists())
                callback(asset);
            else
                UResources.LoadAsync(path, type, callback);
        });
    }

    public static void LoadAsync(string path, Action<StageObject?> callback) => LoadAsync<StageObject>(path, callback);

    public static void LoadAsync<T>(string path, Action<StageObject?> callback) where T : StageObject =>
        LoadAsync(path, typeof(T), callback);

    public static FileInfo? LoadFile(string path) =>
        UResources.LoadFile(Localization.ConvertAssetPath(path)) ?? UResources.LoadFile(path);

    public static WebFetch LoadStreamingAsset(string path)
    {
        WebFetch localized = UResources.LoadStreamingAsset(Localization.ConvertAssetPath(path));
        // The second fetch is returned even if it failed too, so callers still have to look at its
        // Error.
        return string.IsNullOrEmpty(localized.Error) ? localized : UResources.LoadStreamingAsset(path);
    }

    public static void LoadStreamingAssetAsync(string path, Action<WebFetch> callback) =>
        UResources.LoadStreamingAssetAsync(Localization.ConvertAssetPath(path), localized =>
        {
            if (string.IsNullOrEmpty(localized.Error))
                callback(localized);
            else
                UResources.LoadStreamingAssetAsync(path, callback);
        });
}
