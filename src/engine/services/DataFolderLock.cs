namespace Stage;

/// <summary>
/// Keeps a data folder to one running copy of the program, which would otherwise overwrite the other's saves. The
/// lock is the system's own on an open file, so it goes with the process however that ends: a crash leaves no lock.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "running.lock";

    // What the system calls a file that another process holds: a sharing violation, or a lock that would block.
    const int SharingViolation = unchecked((int)0x80070020);
    const int WouldBlock = 11;
    const int WouldBlockOnMac = 35;

    readonly FileStream? file;

    DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>
    /// Takes the folder's lock. A folder that cannot hold one, being unwritable for instance, is not locked: the game
    /// plays on there, and its saves report their own trouble.
    /// </summary>
    /// <exception cref="DataFolderInUseException">Another copy runs on the folder.</exception>
    public static DataFolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException error) when (error.HResult is SharingViolation or WouldBlock or WouldBlockOnMac)
        {
            throw new DataFolderInUseException(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} cannot be made, so nothing keeps another copy of the game off the folder.");
            return new(null);
        }
    }

    public void Dispose() => file?.Dispose();
}

/// <summary>Another copy of the program runs on the same data folder.</summary>
public sealed class DataFolderInUseException(string folder)
    : IOException($"the game is already running with the data folder {folder}");
