using System.IO.Compression;

namespace Stage;

/// <summary>The files of a zip archive, unpacked into memory and checked. Nothing is written to disk.</summary>
public sealed class ZipSource : IContentSource
{
    // A small archive can unpack to any size at all.
    const long MaxUnpackedBytes = 512L << 20;
    const uint ChecksumPolynomial = 0xEDB88320;

    static readonly uint[] ChecksumSteps = [.. Enumerable.Range(0, 256).Select(ChecksumStep)];

    readonly Dictionary<string, byte[]> files = [];

    /// <summary>A damaged archive throws an <see cref="InvalidDataException"/>.</summary>
    public ZipSource(byte[] archive)
    {
        using var zip = new ZipArchive(new MemoryStream(archive));
        long room = MaxUnpackedBytes;
        foreach (ZipArchiveEntry entry in zip.Entries.Where(entry => entry.Name.Length > 0))
        {
            if (entry.Length < 0 || (room -= entry.Length) < 0)
                throw new InvalidDataException("The archive is too large.");
            files[entry.FullName.Replace('\\', '/')] = Unpack(entry);
        }
    }

    public IEnumerable<string> Files => files.Keys;

    public byte[] Read(string file) => files[file];

    // The base library does not compare an entry with its checksum.
    static byte[] Unpack(ZipArchiveEntry entry)
    {
        byte[] content = new byte[entry.Length];
        using Stream stream = entry.Open();
        stream.ReadAtLeast(content, content.Length, throwOnEndOfStream: false);

        uint checksum = uint.MaxValue;
        foreach (byte next in content)
            checksum = ChecksumSteps[(byte)checksum ^ next] ^ (checksum >> 8);
        return ~checksum == entry.Crc32 ? content : throw new InvalidDataException($"{entry.FullName} is damaged.");
    }

    static uint ChecksumStep(int value)
    {
        uint step = (uint)value;
        for (int bit = 0; bit < 8; bit++)
            step = (step >> 1) ^ ((step & 1) * ChecksumPolynomial);
        return step;
    }
}
