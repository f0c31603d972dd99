using System.Security.Cryptography;
using System.Text;
using Vantor.Serialization;

namespace Vantor.Util;

/// <summary>Bytes as text, numbers, digests, files and streams, and the bits of one byte (0 is the lowest).</summary>
public static class ByteExtension
{
    public static string ToHex(this byte b) => Convert.ToHexString([b]);

    public static string ToHex(this IEnumerable<byte> bytes) => Convert.ToHexString(bytes.ToArray());

    /// <summary>Every pair is followed by a blank, the last one too.</summary>
    public static string ToHexWithSpace(this IEnumerable<byte> bytes) =>
        string.Concat(bytes.Select(b => b.ToHex() + " "));

    public static string ToBase64String(this byte[] bytes) => Convert.ToBase64String(bytes);

    public static int ToInt(this byte[] bytes, int startIndex) => BitConverter.ToInt32(bytes, startIndex);

    public static long ToLong(this byte[] bytes, int startIndex) => BitConverter.ToInt64(bytes, startIndex);

    public static char ToChar(this byte[] bytes, int startIndex) => BitConverter.ToChar(bytes, startIndex);

    public static float ToFloat(this byte[] bytes, int startIndex) => BitConverter.ToSingle(bytes, startIndex);

    public static double ToDouble(this byte[] bytes, int startIndex) => BitConverter.ToDouble(bytes, startIndex);

    public static bool ToBoolean(this byte[] bytes, int startIndex) => BitConverter.ToBoolean(bytes, startIndex);

    public static string ToString(this byte[] bytes, int startIndex) => BitConverter.ToString(bytes, startIndex);

    /// <summary>Reads a stored object graph; only T, its declared member types and their subclasses are built.</summary>
    public static T ToType<T>(this byte[] bytes) => ObjectGraph.Read<T>(new MemoryStream(bytes));

    public static string Decode(this byte[] bytes, Encoding encoding) => encoding.GetString(bytes);

    /// <summary>
    /// The digest by a name such as "MD5", "SHA-256" or "System.Security.Cryptography.SHA384"; SHA-1 without one,
    /// null for a name that no digest has.
    /// </summary>
    public static byte[]? Hash(this byte[] bytes, string? hashName = null) =>
        hashName?.Replace("-", "").ToUpperInvariant() switch
        {
            null or "" or "SHA" or "SHA1" => SHA1.HashData(bytes),
            "MD5" => MD5.HashData(bytes),
            "SHA256" => SHA256.HashData(bytes),
            "SHA384" => SHA384.HashData(bytes),
            "SHA512" => SHA512.HashData(bytes),
            _ => HashByAnyName(bytes, hashName),
        };

    /// <summary>
    /// The other names that the runtime's cryptography knows. A keyed digest is refused: with a key made up on the
    /// spot, it would differ at every call.
    /// </summary>
    static byte[]? HashByAnyName(byte[] bytes, string name)
    {
        object? made = CryptoConfig.CreateFromName(name);
        using var disposal = made as IDisposable;
        return made is HashAlgorithm algorithm and not KeyedHashAlgorithm ? algorithm.ComputeHash(bytes) : null;
    }

    public static bool GetBit(this byte b, int index) => (b & 1 << index) != 0;

    public static byte SetBit(this byte b, int index) => (byte)(b | 1 << index);

    public static byte ClearBit(this byte b, int index) => (byte)(b & ~(1 << index));

    public static byte ReverseBit(this byte b, int index) => (byte)(b ^ 1 << index);

    public static void Save(this byte[] bytes, string path) => File.WriteAllBytes(path, bytes);

    /// <summary>A stream over the array itself, not over a copy.</summary>
    public static MemoryStream ToMemoryStream(this byte[] bytes) => new(bytes);
}
