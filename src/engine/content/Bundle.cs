using System.Xml.Linq;

namespace Stage;

/// <summary>
/// Content from outside the application: a zip of content files, whose "Bundle.xml" lists the assets and scenes that
/// it offers. What its files refer to and it lacks is taken from the <see cref="ResourceStore"/>.
/// </summary>
public sealed class Bundle
{
    const string Manifest = "Bundle.xml";

    static readonly List<Bundle> Opened = [];

    readonly ContentLibrary library = new(ResourceStore.Library);
    readonly List<string> assets = [];
    readonly List<string> scenes = [];

    static Bundle() => Statics.OnReset(Opened.Clear);

    Bundle(IContentSource source)
    {
        if (!source.Files.Contains(Manifest))
            throw new InvalidDataException($"The archive has no {Manifest}.");
        library.Mount(source);

        var manifest = new ContentFile(library, source, Manifest);
        HashSet<string> held = [.. library.Paths];
        foreach (XElement entry in manifest.Xml.Elements())
        {
            List<string> list = entry.Name.LocalName switch
            {
                "Asset" => assets,
                "Scene" => scenes,
                _ => throw manifest.Error(entry, $"a bundle lists no <{entry.Name}>"),
            };
            string path = (string?)entry.Attribute("path") ?? "";
            list.Add(held.Contains(path) ? path : throw manifest.Error(entry, $"there is no file for \"{path}\""));
        }
    }

    public IReadOnlyList<string> AssetPaths => assets;

    public bool IsOpen => Opened.Contains(this);

    /// <summary>
    /// Until it is closed, its scenes hide built-in ones of the same name. Bytes that are no bundle throw an
    /// <see cref="InvalidDataException"/>, and a mistake in the manifest a <see cref="ContentException"/>.
    /// </summary>
    public static Bundle Open(byte[] bytes)
    {
        var bundle = new Bundle(new ZipSource(bytes));
        Opened.Add(bundle);
        return bundle;
    }

    /// <summary>The first listed asset of that type with this path or file name, in any letter case.</summary>
    public StageObject? Load(string name, Type type) => Find(assets, name, type, StringComparison.OrdinalIgnoreCase);

    /// <summary>The listed scene with exactly this path or file name.</summary>
    public SceneAsset? LoadScene(string name) =>
        (SceneAsset?)Find(scenes, name, typeof(SceneAsset), StringComparison.Ordinal);

    /// <summary>What was loaded from it stays usable.</summary>
    public void Close() => Opened.Remove(this);

    /// <summary>From the bundle opened last that has it.</summary>
    internal static SceneAsset? FindOpenScene(string name) =>
        Enumerable.Reverse(Opened).Select(bundle => bundle.LoadScene(name)).FirstOrDefault(scene => scene is not null);

    StageObject? Find(List<string> paths, string name, Type type, StringComparison comparison)
    {
        ObjectDisposedException.ThrowIf(!IsOpen, this);
        return paths
            .Where(path => path.Equals(name, comparison) || Path.GetFileName(path).Equals(name, comparison))
            .Select(path => library.Load(path, type))
            .FirstOrDefault(resource => resource is not null);
    }
}
