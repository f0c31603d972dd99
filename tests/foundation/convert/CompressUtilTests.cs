/*
 * Checks gzip packing of byte arrays, single files and whole folders. xUnit creates and disposes
 * the class around each test case, so each one works in its own temporary folder, and Files lists
 * what is in it.
 */
using Vantor.Util;

namespace Brakmor.Tests.Conversion;

public sealed class CompressUtilTests : IDisposable
{
    readonly TemporaryFolder folder = new();

    /// <summary>
    /// Sorted because GetFiles promises no order.
    /// </summary>
    IEnumerable<string?> Files => Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal);

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(10_000)]
    public void Bytes_come_back_as_they_were(int length)
    {
        byte[] bytes = RandUtil.RandBytes(length);

        Assert.Equal(bytes, CompressUtil.Decompress(CompressUtil.Compress(bytes)));
    }

    [Fact]
    public void A_folder_pass_packs_and_unpacks_each_file_once()
    {
        File.WriteAllText(folder.PathOf("a.txt"), "first");
        CompressUtil.Compress(new DirectoryInfo(folder.Path));
        CompressUtil.Compress(new DirectoryInfo(folder.Path));
        File.WriteAllText(folder.PathOf("a.txt"), "changed");

        // The second packing made no a.txt.gz.gz. Unpacking overwrites the changed text and keeps
        // the archive.
        CompressUtil.Decompress(new DirectoryInfo(folder.Path));

        Assert.Equal(["a.txt", "a.txt.gz"], Files);
        Assert.Equal("first", File.ReadAllText(folder.PathOf("a.txt")));
    }

    /// <summary>
    /// In turn: valid data under the wrong extension, a header without its first byte, and a stream
    /// cut short.
    /// </summary>
    [Theory]
    [InlineData("a.txt", 0, 0)]
    [InlineData("a.gz", 1, 0)]
    [InlineData("a.gz", 0, 500)]
    public void Bad_input_is_an_error_and_touches_no_output(string name, int lostAtStart, int lostAtEnd)
    {
        File.WriteAllText(folder.PathOf("a"), "precious");
        // Random bytes hardly shrink, so the cut stream still holds plenty of readable data before
        // the error. The output file "a" must survive even then, with no partial file left beside
        // it.
        File.WriteAllBytes(folder.PathOf(name), CompressUtil.Compress(RandUtil.RandBytes(9000))[lostAtStart..^lostAtEnd]);

        Assert.NotNull(Record.Exception(() => CompressUtil.Decompress(new FileInfo(folder.PathOf(name)))));

        Assert.Equal(["a", name], Files);
        Assert.Equal("precious", File.ReadAllText(folder.PathOf("a")));
    }
}
