namespace Stage;

/// <summary>
/// Content files addressed by their path without extension, each decoded once. What its own files refer to and it
/// lacks is taken from the <paramref name="fallback"/>.
/// </summary>
public sealed class ContentLibrary(ContentLibrary? fallback = null)
{
    readonly Dictionary<string, List<ContentFile>> files = new(StringComparer.Ordinal);
    readonly Dictionary<(string Path, Type Type), StageObject?> answers = [];

    /// <summary>Every resource path, in ordinal order.</summary>
    public IEnumerable<string> Paths => files.Keys.Order(StringComparer.Ordinal);

    /// <summary>Adds a source; its files hide earlier ones of the same name.</summary>
    public void Mount(IContentSource source)
    {
        answers.Clear();
        foreach (string name in source.Files)
        {
            string path = name[..^Path.GetExtension(name).Length];
            if (!files.TryGetValue(path, out List<ContentFile>? variants))
                files[path] = variants = [];
            variants.RemoveAll(file => file.Name == name);
            variants.Add(new ContentFile(this, source, name));
        }
    }

    /// <summary>
    /// The resource as that type, or null when it is missing or is something else. Asking for a component gives
    /// that component of a template. A broken file throws a <see cref="ContentException"/>.
    /// </summary>
    public StageObject? Load(string path, Type type)
    {
        if (answers.TryGetValue((path, type), out StageObject? known) && known is not { IsDestroyed: true })
            return known;
        return files.ContainsKey(path) ? answers[(path, type)] = Decode(path, type) : null;
    }

    internal StageObject? Resolve(string path, Type type) => Load(path, type) ?? fallback?.Resolve(path, type);

    internal ContentFile? FindXml(string path) =>
        files.GetValueOrDefault(path)?.Find(file => file.Extension == ".xml") ?? fallback?.FindXml(path);

    StageObject? Decode(string path, Type type) =>
        files[path].Select(file => file.As(type)).FirstOrDefault(resource => resource is not null);
}
