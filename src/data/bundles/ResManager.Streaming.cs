using System.Collections;

namespace Vantor.Update;

// Streaming assets: files that are fetched as they stand. A downloaded one need not be a bundle.
public partial class ResManager
{
    const string FileScheme = "file://";

    /// <summary>The URL of the downloaded file, or else of the shipped one.</summary>
    /// <exception cref="ArgumentException">The path is rooted or climbs out of the streaming folder.</exception>
    public string GetUpdatedStreamingAssetPath(string path)
    {
        if (GetFileInfoFromDownloadedFiles(path) is { } file)
            return FileScheme + file.FullName;
        if (!ResPath.StaysInside(path))
            throw new ArgumentException($"\"{path}\" is not within the streaming folder.", nameof(path));

        string folder = App.StreamingFolder;
        return folder.Contains("://") ? $"{folder.TrimEnd('/')}/{path}" : FileScheme + Path.Combine(folder, path);
    }

    /// <summary>Holds up the frame until the fetch has ended, well or badly.</summary>
    public WebFetch LoadStreamingAsset(string path) => new WebFetch(GetUpdatedStreamingAssetPath(path)).Block();

    /// <summary>The callback also gets a fetch that failed.</summary>
    public void LoadStreamingAssetAsync(string path, Action<WebFetch> callback) =>
        StartRoutine(AsyncLoadStreamingAsset(GetUpdatedStreamingAssetPath(path), callback));

    static IEnumerator AsyncLoadStreamingAsset(string url, Action<WebFetch> callback)
    {
        var fetch = new WebFetch(url);
        yield return fetch;
        callback(fetch);
    }
}
