/*
 * Checks which copy of a streaming file is read and which paths are refused. The constructor
 * points the host at a folder below the data folder before it ships files, then downloads a newer
 * updated.txt. A localized or downloaded copy must win over the shipped one.
 */
using Vantor.Local;
using Vantor.Update;

namespace Brakmor.Tests.Update;

public class StreamingAssetTests : EngineTest
{
    public StreamingAssetTests()
    {
        Host.App = Host.App with { StreamingFolder = Path.Combine(App.DataFolder, "streaming") };
        Ship("plain.txt", "shipped");
        Ship("updated.txt", "shipped");
        Ship("local.txt", "shipped");
        Ship("JA_JP/local.txt", "Japanese");
        Bundles.Download("updated.txt", [.. "downloaded"u8]);
    }

    static void Ship(string path, string text) =>
        AtomicFile.Write(Path.Combine(ResPath.AssetBundlePath, path), System.Text.Encoding.UTF8.GetBytes(text));

    [Theory]
    [InlineData("plain.txt", "shipped")]
    [InlineData("updated.txt", "downloaded")]
    [InlineData("local.txt", "Japanese")]
    [InlineData("missing.txt", "")]
    public void A_localized_or_downloaded_file_goes_before_the_shipped_one(string path, string text)
    {
        Localization.Language = LanguageEnum.JA_JP;
        List<WebFetch> fetches = [LResources.LoadStreamingAsset(path)];

        LResources.LoadStreamingAssetAsync(path, fetches.Add);
        // The asynchronous read waits on real file work, so the test steps frames until it ends
        // instead of running a fixed time.
        Host.StepUntil(() => fetches.Count == 2);

        // Both ways of loading must agree. A missing file gives an empty text and an error, the
        // other rows a text and no error.
        Assert.All(fetches, fetch => Assert.Equal((text, text == ""), (fetch.Text, fetch.Error != null)));
    }

    /// <summary>
    /// The rows climb out by an absolute path, by more parent steps than folders, by a backslash,
    /// by escaped dots and by a full URL.
    /// </summary>
    [Theory]
    [InlineData("/etc/hosts")]
    [InlineData("a/../../preferences.json")]
    [InlineData(@"..\preferences.json")]
    [InlineData("%2e%2e/preferences.json")]
    [InlineData("http://elsewhere.invalid/a")]
    public void A_path_that_leaves_the_folder_is_refused(string path) =>
        Assert.Throws<ArgumentException>(() => UResources.LoadStreamingAsset(path));

    [Fact]
    public void A_streaming_folder_that_is_a_url_gets_no_second_scheme()
    {
        Host.App = Host.App with { StreamingFolder = "https://assets.invalid/game" };
        Assert.Equal("https://assets.invalid/game/a/b.txt", ResManager.Ins.GetUpdatedStreamingAssetPath("a/b.txt"));
    }
}
