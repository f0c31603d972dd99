using System.IO.Compression;

namespace Vantor.Util;

/// <summary>Gzip packing of bytes, of a file, or of the files directly in a folder.</summary>
public static class CompressUtil
{
    const string PackedExtension = ".gz";
    const int BufferSize = 4096;

    /// <summary>A gzip member without data. The compressor writes nothing at all until it is given a byte.</summary>
    static ReadOnlySpan<byte> EmptyMember => [0x1f, 0x8b, 8, 0, 0, 0, 0, 0, 0, 0xff, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    public static byte[] Compress(byte[] inputBytes) => InMemory(inputBytes, Pack);

    public static byte[] Decompress(byte[] inputBytes) => InMemory(inputBytes, Unpack);

    /// <summary>Writes the file's name plus ".gz" beside it. Hidden files and ".gz" files are skipped.</summary>
    public static void Compress(FileInfo fileToCompress)
    {
        using FileStream source = fileToCompress.OpenRead();
        if (!fileToCompress.Attributes.HasFlag(FileAttributes.Hidden) && !IsPacked(fileToCompress))
            ToFile(source, fileToCompress.FullName + PackedExtension, Pack);
    }

    /// <summary>Unpacks a ".gz" file to its name without that ending; any other file is refused.</summary>
    public static void Decompress(FileInfo fileToDecompress)
    {
        if (!IsPacked(fileToDecompress))
            throw new ArgumentException($"Not a .gz file: {fileToDecompress.Name}", nameof(fileToDecompress));
        using FileStream source = fileToDecompress.OpenRead();
        ToFile(source, fileToDecompress.FullName[..^PackedExtension.Length], Unpack);
    }

    public static void Compress(DirectoryInfo dir)
    {
        foreach (FileInfo file in dir.GetFiles())
            Compress(file);
    }

    /// <summary>Unpacks the ".gz" files and leaves the others alone.</summary>
    public static void Decompress(DirectoryInfo dir)
    {
        foreach (FileInfo file in dir.GetFiles().Where(IsPacked))
            Decompress(file);
    }

    static bool IsPacked(FileInfo file) => file.Extension == PackedExtension;

    static void Pack(Stream source, Stream target)
    {
        using (var packer = new GZipStream(target, CompressionMode.Compress, leaveOpen: true))
            source.CopyTo(packer, BufferSize);
        if (target.Length == 0)
            target.Write(EmptyMember);
    }

    static void Unpack(Stream source, Stream target)
    {
        if (source.Length == 0)
            throw new InvalidDataException("There is no gzip data.");
        using var unpacker = new GZipStream(source, CompressionMode.Decompress, leaveOpen: true);
        unpacker.CopyTo(target, BufferSize);
    }

    static byte[] InMemory(byte[] input, Action<Stream, Stream> convert)
    {
        var output = new MemoryStream();
        convert(new MemoryStream(input), output);
        return output.ToArray();
    }

    // Through a temporary file, so that a failure leaves whatever is at the path as it was.
    static void ToFile(Stream source, string path, Action<Stream, Stream> convert)
    {
        string temporary = Path.Combine(Path.GetDirectoryName(path)!, Path.GetRandomFileName());
        try
        {
            using (var target = new FileStream(temporary, FileMode.CreateNew))
                convert(source, target);
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }
}
