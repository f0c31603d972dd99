using Vantor.Security;

namespace Vantor.Update;

/// <summary>Where downloaded bundles lie, and how paths turn into the keys that they are found by.</summary>
public static class ResPath
{
    public const string VersionFileNameWithoutExtrnsion = "Version";
    public const string Extension = ".asset";
    public const string VersionFileName = VersionFileNameWithoutExtrnsion + Extension;

    /// <summary>The folder of downloaded bundles; reading this creates it.</summary>
    public static string UpdatePath => Created(Path.Combine(App.DataFolder, "Update"));

    /// <summary>The folder of files shipped as they stand; reading this creates it.</summary>
    public static string AssetBundlePath => Created(App.StreamingFolder);

    public static string VersionFilePath => Path.Combine(AssetBundlePath, VersionFileName);

    /// <summary>The resource key: the path within the update folder, without ".asset".</summary>
    public static string GetResPath(string fullPath)
    {
        string key = FormatAssetPath(fullPath.Replace(UpdatePath, ""), lowerFileName: false);
        return (key.StartsWith('/') ? key[1..] : key).Replace(Extension, "");
    }

    /// <summary>The path with the digest of its lower-cased name in place of that name.</summary>
    public static string GetEncryptFilePath(string path)
    {
        (string folder, string name) = Split(path);
        string digest = MD5Util.GetMD5(Path.GetFileNameWithoutExtension(name).ToLowerInvariant());
        return FormatAssetPath(folder + digest + Path.GetExtension(name), lowerFileName: false);
    }

    /// <summary>The path with forward slashes, doubled ones made single, and no white space around it.</summary>
    public static string FormatAssetPath(string filePath, bool lowerFileName)
    {
        (string folder, string name) = Split(filePath);
        return (folder + (lowerFileName ? name.ToLowerInvariant() : name)).Replace('\\', '/').Replace("//", "/").Trim();
    }

    public static string ReExtension(string path, string extension) =>
        (path.Contains('.') ? path[..path.LastIndexOf('.')] : path) + extension;

    /// <summary>Whether the path, put after a folder or a URL, names something within it.</summary>
    internal static bool StaysInside(string path)
    {
        // Unescaped, since it becomes part of a URL, where "%2e%2e" climbs as well as "..".
        string plain = Uri.UnescapeDataString(path).Replace('\\', '/');
        if (plain.StartsWith('/') || plain.Contains(':'))
            return false;

        int depth = 0;
        foreach (string step in plain.Split('/', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            depth += step switch { ".." => -1, "." => 0, _ => 1 };
            if (depth < 0)
                return false;
        }
        return true;
    }

    static (string Folder, string Name) Split(string path)
    {
        int nameStart = path.LastIndexOfAny(['/', '\\']) + 1;
        return (path[..nameStart], path[nameStart..]);
    }

    static string Created(string folder)
    {
        if (!folder.Contains("://"))
            Directory.CreateDirectory(folder);
        return folder;
    }
}
