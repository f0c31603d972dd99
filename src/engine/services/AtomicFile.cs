namespace Stage;

/// <summary>Writes a file so that a crash at any moment leaves either the old content or the new, whole.</summary>
public static class AtomicFile
{
    public enum Step { CreateFolder, OpenTemporary, Write, Flush, Replace }

    static AtomicFile() => Statics.OnReset(() => BeforeStep = null);

    /// <summary>Told of each step and the file's path; a test throws from it to cut the write short there.</summary>
    public static Action<Step, string>? BeforeStep { get; set; }

    /// <summary>Two writes of one path must not overlap.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        string temporary = path + ".tmp";
        BeforeStep?.Invoke(Step.CreateFolder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        BeforeStep?.Invoke(Step.OpenTemporary, path);
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            BeforeStep?.Invoke(Step.Write, path);
            file.Write(content);
            BeforeStep?.Invoke(Step.Flush, path);
            file.Flush(flushToDisk: true);
        }
        BeforeStep?.Invoke(Step.Replace, path);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>
    /// Renames a file that could not be read, so that the next write does not destroy it. Gives the new path.
    /// </summary>
    public static string MoveAside(string path)
    {
        string aside = path + ".unreadable";
        for (int number = 2; Path.Exists(aside); number++)
            aside = $"{path}.unreadable{number}";
        File.Move(path, aside);
        return aside;
    }
}
