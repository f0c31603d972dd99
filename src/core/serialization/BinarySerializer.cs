using System.Reflection.Metadata;
using System.Runtime.Serialization;
using Vantor.Serialization;

namespace Zel.Serialize;

/// <summary>
/// Object graphs as MS-NRBF bytes and save files. The generic reads build a T, its declared member types and their
/// subclasses, and nothing else. The untyped reads do the same for whichever saved model is the stream's root.
/// </summary>
public static class BinarySerializer
{
    /// <summary>A real save holds a few hundred bytes; a file far beyond that is damage, and is not read.</summary>
    public const int LargestFile = AtomicFileSet.LargestFile;

    public static readonly VersionDeserializationBinder Binder = new();

    public static byte[] SerializeToBytes(object obj) => ObjectGraph.Write(obj);

    /// <summary>The graph must not change until the task has ended.</summary>
    public static Task<byte[]> SerializeToBytesAsync(object obj) => Task.Run(() => SerializeToBytes(obj));

    public static T DeSerializeFromBytes<T>(byte[] bytes) => ObjectGraph.Read<T>(new MemoryStream(bytes));

    public static object DeSerializeFromBytes(byte[] bytes) => ReadModel(new MemoryStream(bytes));

    public static Task<T> DeSerializeFromBytesAsync<T>(byte[] bytes) => Task.Run(() => DeSerializeFromBytes<T>(bytes));

    public static Task<object> DeSerializeFromBytesAsync(byte[] bytes) => Task.Run(() => DeSerializeFromBytes(bytes));

    /// <summary>Returns when the file is written, after any earlier save. Null saves nothing.</summary>
    public static void SaveToFile(object? obj, string path, string fileName)
    {
        if (obj is null)
            return;
        string file = Path.Combine(path, fileName);
        byte[] bytes = SerializeToBytes(obj);
        SaveQueue.Enqueue(() => AtomicFile.Write(file, bytes)).GetAwaiter().GetResult();
    }

    /// <summary>
    /// Serialises at once, so the caller may go on changing the object, and leaves the disk to a worker. A failure of
    /// either is logged and leaves the file as it was.
    /// </summary>
    public static void SaveToFileAsync(object? obj, string path, string fileName)
    {
        if (obj is null)
            return;
        string file = Path.Combine(path, fileName);
        try
        {
            byte[] bytes = SerializeToBytes(obj);
            SaveQueue.Enqueue(() => AtomicFile.TryWrite(file, bytes)).Forget();
        }
        catch (Exception error)
        {
            Log.Error($"{file} could not be saved: {error.Message}");
        }
    }

    /// <summary>
    /// As <see cref="SaveToFileAsync"/>, for objects whose files must change together: after a crash at any moment,
    /// all of them are old or all new, once a launch has looked at them through the same journal. A save that
    /// fails is told to <paramref name="failed"/>, with the journal's path and why, on whichever thread it failed.
    /// </summary>
    public static void SaveTogetherAsync(
        string journal,
        IReadOnlyList<(object Obj, string Path, string FileName)> saves,
        Action<string, SaveFailure>? failed = null)
    {
        var files = new (string Path, byte[] Content)[saves.Count];
        foreach ((int index, (object obj, string path, string fileName)) in saves.Index())
        {
            string file = Path.Combine(path, fileName);
            try
            {
                files[index] = (file, SerializeToBytes(obj));
            }
            catch (Exception error)
            {
                Log.Error($"{file} could not be saved: {error.Message}");
                failed?.Invoke(journal, SaveFailure.CannotSerialise);
                return;
            }
        }
        SaveQueue.Enqueue(() =>
        {
            if (!AtomicFileSet.TryWrite(journal, files))
                failed?.Invoke(journal, SaveFailure.CannotWrite);
        }).Forget();
    }

    /// <summary>Blocks until every save started so far has ended. Quitting and loading do this themselves.</summary>
    public static void WaitForSaves() => SaveQueue.Wait();

    /// <summary>Null when there is no such file.</summary>
    public static T? LoadFromFile<T>(string? path) where T : class => Load(path, ObjectGraph.Read<T>);

    /// <inheritdoc cref="LoadFromFile{T}"/>
    public static object? LoadFromFile(string? path) => Load(path, ReadModel);

    public static T? LoadData<T>(string? path) where T : class => LoadFromFile<T>(path);

    public static object? LoadData(string? path) => LoadFromFile(path);

    public static Task<T?> LoadDataAsync<T>(string? path) where T : class => Task.Run(() => LoadData<T>(path));

    public static Task<object?> LoadDataAsync(string? path) => Task.Run(() => LoadData(path));

    static T? Load<T>(string? path, Func<Stream, T> read) where T : class
    {
        WaitForSaves();
        if (string.IsNullOrEmpty(path))
            return null;
        // Read whole first, so that a disk's failure is not taken for damaged content.
        FileContent content = AtomicFile.Read(path, LargestFile);
        if (content.IsTooLarge)
            throw new SerializationException($"{path} holds far more than any save.");
        return content.Bytes is { } bytes ? read(new MemoryStream(bytes)) : null;
    }

    static object ReadModel(Stream stream) => ObjectGraph.Read(stream, ModelNamed);

    /// <summary>A saved model is a class of the toolkit, or any class of ours that serialises itself.</summary>
    static Type ModelNamed(TypeName name) =>
        Binder.BindToType(name.AssemblyName?.FullName, name.FullName)
        ?? ContentTypes.Derived(typeof(ISerializable)).FirstOrDefault(model => model.FullName == name.FullName)
        ?? throw new SerializationException($"A {name.FullName} is not a saved model.");
}

/// <summary>Why a save was not made: its objects could not be turned into bytes, or the bytes not written.</summary>
public enum SaveFailure { CannotSerialise, CannotWrite }
