/*
 * Converts between the bytes of a RIFF file and an AudioClip, keeping no state between calls.
 * Reading finds the format and data chunks by name, so their order does not matter, and checks the
 * format before it turns the data into floats. Writing puts a fixed 44-byte header before the
 * samples.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Stage;

/// <summary>Reads uncompressed WAV files, and writes 16-bit ones.</summary>
public static class WavFile
{
    const int RiffHeaderSize = 12;
    const int ChunkHeaderSize = 8;
    const int FormatSize = 16;
    const int ExtendedEncodingAt = 24;
    const ushort Integers = 1, Floats = 3, Extended = 0xFFFE;

    public static AudioClip Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < RiffHeaderSize || !file.StartsWith("RIFF"u8) || !file[ChunkHeaderSize..].StartsWith("WAVE"u8))
            throw new FormatException("not a WAV file");
        ReadOnlySpan<byte> format = Chunk(file, "fmt "u8);
        ReadOnlySpan<byte> data = Chunk(file, "data"u8);
        if (format.Length < FormatSize)
            throw new FormatException("the WAV file's format is cut short");

        int encoding = ReadUInt16LittleEndian(format);
        // The extended form holds its real encoding further on; a chunk too short for it keeps
        // 0xFFFE and is refused below.
        if (encoding == Extended && format.Length >= ExtendedEncodingAt + sizeof(ushort))
            encoding = ReadUInt16LittleEndian(format[ExtendedEncodingAt..]);
        int channels = ReadUInt16LittleEndian(format[2..]);
        int rate = ReadInt32LittleEndian(format[4..]);
        int bits = ReadUInt16LittleEndian(format[14..]);
        if (channels == 0 || rate <= 0 || (encoding, bits) is not ((Integers, 8 or 16 or 24 or 32) or (Floats, 32)))
            throw new FormatException("the WAV file does not hold plain samples");

        int size = bits / 8;
        // Only whole frames count: 7 bytes of 16-bit stereo give 7 / 4 * 2 = 2 samples.
        var samples = new float[data.Length / (size * channels) * channels];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = Sample(data.Slice(i * size, size), encoding);
        return new AudioClip(samples, rate, channels);
    }

    public static byte[] Write(AudioClip clip)
    {
        int dataSize = clip.Samples.Length * sizeof(short);
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // Counts what follows this field: 36 + dataSize, which is 8 less than the file's length.
        writer.Write("WAVE".Length + ChunkHeaderSize + FormatSize + ChunkHeaderSize + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Integers);
        writer.Write((ushort)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * clip.Channels * sizeof(short));
        writer.Write((ushort)(clip.Channels * sizeof(short)));
        writer.Write((ushort)(8 * sizeof(short)));
        writer.Write("data"u8);
        writer.Write(dataSize);
        // Without the clamp, a sample past 1 would not fit a short.
        foreach (float sample in clip.Samples)
            writer.Write((short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
        return file.ToArray();
    }

    // A recorder that streams cannot know a chunk's size and claims too much, so the file's end has the last word.
    static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        for (int at = RiffHeaderSize; at <= file.Length - ChunkHeaderSize;)
        {
            ReadOnlySpan<byte> rest = file[(at + ChunkHeaderSize)..];
            // Compared unsigned, so a huge claim cannot turn negative.
            int size = (int)Math.Min(ReadUInt32LittleEndian(file[(at + name.Length)..]), (uint)rest.Length);
            if (file[at..].StartsWith(name))
                return rest[..size];
            // An odd chunk is followed by a padding byte: a size of 5 moves on by 8 + 5 + 1 = 14.
            at += ChunkHeaderSize + size + size % 2;
        }
        throw new FormatException("the WAV file lacks its format or its data");
    }

    /// <summary>
    /// Floats come first, since 32-bit integers have four bytes too. Single bytes are unsigned
    /// about 128, so 0 gives -1. The last arm reads the top three bytes of 24 or 32 bits: 00 00 40
    /// gives 16384 / 32768 = 0.5.
    /// </summary>
    static float Sample(ReadOnlySpan<byte> bytes, int encoding) => bytes.Length switch
    {
        _ when encoding == Floats => ReadSingleLittleEndian(bytes),
        1 => (bytes[0] - 128) / 128f,
        2 => ReadInt16LittleEndian(bytes) / 32768f,
        _ => (ReadInt16LittleEndian(bytes[^2..]) + bytes[^3] / 256f) / 32768f,
    };
}
