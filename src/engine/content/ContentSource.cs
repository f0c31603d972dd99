using System.Text;

namespace Stage;

/// <summary>A set of content files. Their names are relative, with "/" between folders, and have extensions.</summary>
public interface IContentSource
{
    IEnumerable<string> Files { get; }

    byte[] Read(string file);
}

public sealed class FolderSource(string folder) : IContentSource
{
    public IEnumerable<string> Files => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'));

    public byte[] Read(string file) => File.ReadAllBytes(Path.Combine(folder, file));
}

public sealed class MemorySource(IReadOnlyDictionary<string, byte[]> files) : IContentSource
{
    public MemorySource(string file, string text)
        : this(new Dictionary<string, byte[]> { [file] = Encoding.UTF8.GetBytes(text) })
    {
    }

    public IEnumerable<string> Files => files.Keys;

    public byte[] Read(string file) => files[file];
}

/// <summary>A mistake in a content file. The message begins with the file and the line.</summary>
public sealed class ContentException(string file, int line, string problem) : Exception($"{file}({line}): {problem}");
