using System.IO.Compression;
using System.Text;
using Vantor.Update;

namespace Brakmor.Tests;

/// <summary>Makes bundles and puts them where the loader looks.</summary>
static class Bundles
{
    /// <summary>Uncompressed, so that a test can find a text among the bytes.</summary>
    public static byte[] Zip(string listed, params (string Name, string Text)[] files)
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach ((string name, string text) in files.Append(("Bundle.xml", $"<Bundle>{listed}</Bundle>")))
            {
                using Stream entry = zip.CreateEntry(name, CompressionLevel.NoCompression).Open();
                entry.Write(Encoding.UTF8.GetBytes(text));
            }
        }
        return bytes.ToArray();
    }

    public static byte[] WithText(string name, string text) => Zip($"<Asset path='{name}'/>", (name + ".txt", text));

    public static string Download(string file, byte[] bytes)
    {
        string path = Path.Combine(ResPath.UpdatePath, file);
        AtomicFile.Write(path, bytes);
        return path;
    }
}
