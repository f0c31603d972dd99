namespace Brakmor.Tests;

/// <summary>The checkout that the tests were built from.</summary>
public static class Repository
{
    public static readonly string Root = FindRoot(AppContext.BaseDirectory);

    /// <summary>The game's real content.</summary>
    public static IContentSource Content => new FolderSource(PathOf("content"));

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    /// <summary>Level 12, with 1234.5 coins and rewards of 120, 45.5 and 300 pending.</summary>
    public static void CopyEarlierSavesTo(string dataFolder)
    {
        string saves = Directory.CreateDirectory(Path.Combine(dataFolder, "GameData")).FullName;
        foreach (string file in Directory.GetFiles(PathOf("tests/saves"), "*.data"))
            File.Copy(file, Path.Combine(saves, Path.GetFileName(file)));
    }

    static string FindRoot(string folder) =>
        File.Exists(Path.Combine(folder, "Brakmor.slnx")) ? folder : FindRoot(Path.GetDirectoryName(folder)!);
}

/// <summary>An empty folder that is deleted with all it holds.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("brakmor-").FullName;

    public string PathOf(string relative) => System.IO.Path.Combine(Path, relative);

    public void Dispose()
    {
        if (Directory.Exists(Path))
            Directory.Delete(Path, recursive: true);
    }
}
