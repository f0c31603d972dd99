namespace Stage;

/// <summary>The application's own content, by path without extension. One path always gives the same object.</summary>
public static class ResourceStore
{
    static ResourceStore() => Statics.OnReset(() =>
    {
        Library = new ContentLibrary();
        Broken = null;
    });

    /// <summary>
    /// Raised before a broken file's exception is thrown, so that the host hears of it whoever catches it.
    /// </summary>
    public static event Action<ContentException>? Broken;

    public static ContentLibrary Library { get; private set; } = new();

    public static T? Load<T>(string path) where T : StageObject => (T?)Load(path, typeof(T));

    /// <inheritdoc cref="ContentLibrary.Load"/>
    public static StageObject? Load(string path, Type type)
    {
        try
        {
            return Library.Load(path, type);
        }
        catch (ContentException error)
        {
            Broken?.Invoke(error);
            throw;
        }
    }

    /// <summary>For code that parses a text asset itself: tells the host of a mistake, and gives it to throw.</summary>
    public static ContentException Refuse(string file, int line, string problem)
    {
        var error = new ContentException(file, line, problem);
        Broken?.Invoke(error);
        return error;
    }

    /// <summary>Everything of that type in a folder and below it, in order of path.</summary>
    public static List<T> LoadAll<T>(string folder) where T : StageObject =>
        [.. PathsIn(folder).Select(Load<T>).OfType<T>()];

    internal static IEnumerable<string> PathsIn(string folder)
    {
        string prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        return Library.Paths.Where(path => path.StartsWith(prefix, StringComparison.Ordinal));
    }

    internal static void Open(IContentSource[] sources) =>
        Array.ForEach([new BuiltInContent(), .. sources], Library.Mount);
}
