using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Vantor.Security;

/// <summary>MD5 digests in lower-case hexadecimal. Good for naming and comparing content, not for secrets.</summary>
public static class MD5Util
{
    const string ShortAlphabet = "0123456789abcdefghijklmnopqrstuv";
    const int ShortLength = 6;
    const int BitsPerLetter = 5;

    public static string GetMD5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    public static string GetMD5(string str) => GetMD5(Encoding.UTF8.GetBytes(str));

    public static string GetMD5FormFile(string filePath)
    {
        using FileStream file = File.OpenRead(filePath);
        return Convert.ToHexStringLower(MD5.HashData(file));
    }

    /// <summary>Six characters for the low 30 bits of the magnitude of the digest's first four bytes.</summary>
    public static string GetShortMd5(string str)
    {
        long bits = Math.Abs((long)BinaryPrimitives.ReadInt32BigEndian(MD5.HashData(Encoding.UTF8.GetBytes(str))));
        Span<char> letters = stackalloc char[ShortLength];
        for (int index = ShortLength - 1; index >= 0; index--, bits >>= BitsPerLetter)
            letters[index] = ShortAlphabet[(int)(bits % ShortAlphabet.Length)];
        return new string(letters);
    }
}
