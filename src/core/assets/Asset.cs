/*
 * Describes where an asset is and turns that into the form each user needs. The loaders test
 * isEngineAsset: when it is set they ask the resource store by pathNoExt, and otherwise they fetch
 * the url. The factories set the matching flag, while the writing and deleting methods use the raw
 * path and look at no flag.
 */
namespace Zel.Engine;

/// <summary>Locates one asset: a built-in resource, a local file or a network address.</summary>
public partial class Asset(string? path)
{
    const string FilePrefix = "file://";

    public static readonly string[] spriteExts = [".ase", ".png", ".jpg"];
    public static readonly string[] textureExts = [".ase", ".png", ".jpg"];
    public static readonly string[] textExts = [".txt", ".lua", ".csv", ".quillscript", ".json", ".qfen"];
    public static readonly string[] audioClipExts = [".wav", ".ogg", ".mp3"];
    public static readonly string[] prefabExts = [".ase"];

    /// <summary>
    /// A null path becomes empty, so the path properties need no null test. An empty path is also
    /// what makes a built-in load turn to loadedRes.
    /// </summary>
    public string path = path ?? "";

    /// <summary>Stands in for a path.</summary>
    public StageObject? loadedRes;

    public bool isLocalFile;
    public bool isEngineAsset;
    public bool isNetworkAsset;
    public int pixelsPerUnit = 100;

    /// <summary>With its dot.</summary>
    public string ext => Path.GetExtension(path);

    /// <summary>
    /// Keeps the folders, unlike name: "Setting/a.png" gives "Setting/a" here and "a" there.
    /// Built-in resources are looked up by this form.
    /// </summary>
    public string pathNoExt => Path.ChangeExtension(path, null);

    public string name => Path.GetFileNameWithoutExtension(path);

    public string nameWithExt => Path.GetFileName(path);

    public string url => GetUrl();

    public static Asset CreateForLocalFile(string path) => new(path) { isLocalFile = true };

    public static Asset CreateForEngineAsset(string path) => new(path) { isEngineAsset = true };

    public static Asset CreateForEngineAsset(StageObject loadedRes) =>
        new(null) { isEngineAsset = true, loadedRes = loadedRes };

    /// <summary>Copies an object, or a component with its object, or a data asset.</summary>
    public static T InstantiatePrefab<T>(T obj, Transform? parent = null) where T : StageObject => (T)(obj switch
    {
        // For a component, its whole object is copied and the component at the same index in the
        // copy is returned. This relies on the copy keeping the order of components, and it still
        // finds the right one when an object has two of the same type.
        SceneObject template => template.Copy(parent),
        Component part => part.SceneObject.Copy(parent).Components[part.SceneObject.Components.ToList().IndexOf(part)],
        DataAsset data => (StageObject)data.Copy(),
        _ => throw new ArgumentException($"A {obj.GetType().Name} cannot be copied.", nameof(obj)),
    });

    public string GetUrl() =>
        isLocalFile && !path.Contains(FilePrefix, StringComparison.Ordinal) ? FilePrefix + path : path;

    /// <summary>Makes the folder if need be.</summary>
    public void WriteAllText(string text) => AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>The folder must exist.</summary>
    public void WriteAllBytes(byte[] bytes) => File.WriteAllBytes(path, bytes);

    public void DeleteFile()
    {
        // A missing file is passed over. The test also covers a missing folder, for which
        // File.Delete would throw.
        if (File.Exists(path))
            File.Delete(path);
    }
}
