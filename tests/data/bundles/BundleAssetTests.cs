/*
 * Checks how UResources chooses between downloaded bundles and built-in content, and how it caches
 * and shares loads. The constructor adds a built-in text at ui/Main; a test then writes a bundle
 * with Download, and the text that comes back tells which source answered. Loaded assets are
 * cached, so the order of Download, Load and UpdateCache decides the result. Asynchronous answers
 * need the host to run frames, and failures are counted through Host.TakeErrors.
 */
using Vantor.Update;
using static Brakmor.Tests.Bundles;

namespace Brakmor.Tests.Update;

public class BundleAssetTests : EngineTest
{
    public BundleAssetTests() => AddContent("ui/Main.txt", "built in");

    static string? TextAt(string path) => UResources.Load<TextAsset>(path)?.Text;

    /// <summary>
    /// The last row differs in the case of the folder, and the built-in text answers: the
    /// lower-cased form applies to the file name only.
    /// </summary>
    [Theory]
    [InlineData("ui/Main.asset", "ui/Main", "downloaded")]
    [InlineData("ui/main.asset", "/ui/Main", "downloaded")]
    [InlineData("ui/fad58de7366495db4650cfefac2fcd61.asset", @"ui\Main.asset", "downloaded")]
    [InlineData("UI/main.asset", "ui/Main", "built in")]
    public void A_bundle_is_found_by_its_exact_lower_cased_or_hashed_name(string file, string path, string text)
    {
        Download(file, WithText("Main", "downloaded"));
        Assert.Equal(text, TextAt(path));
    }

    [Fact]
    public void Paths_have_a_normal_form()
    {
        // The blanks at the ends go, the backslash turns into a slash, and three slashes come out
        // as two. Only the file name is lowered, so the folder A keeps its case.
        Assert.Equal("A//b/c.txt", ResPath.FormatAssetPath(@" A///b\C.TXT ", lowerFileName: true));
        Assert.Equal("ui/apack", ResPath.GetResPath(Path.Combine(ResPath.UpdatePath, "ui/a.assetpack")));
        // Only the last extension is replaced, and a name without one gets it appended.
        Assert.Equal(("a.b.x", "a.x"), (ResPath.ReExtension("a.b.c", ".x"), ResPath.ReExtension("a", ".x")));
    }

    [Fact]
    public void A_bundle_offers_only_what_it_lists_and_the_built_in_asset_is_no_fallback()
    {
        // The archive holds the file, but its Bundle.xml lists no asset. The bundle still takes
        // the place of the built-in text, so the result is null.
        Download("ui/Main.asset", Zip("", ("Main.txt", "not listed")));
        Assert.Null(TextAt("ui/Main"));
    }

    [Fact]
    public void A_bundled_template_may_include_its_own_and_built_in_files()
    {
        AddContent("Wheel.xml", "<Object />");
        // Wheel exists only as built-in content and Door only in the bundle, so the includes must
        // search both. The asset is listed as cars/Car but asked for as Car.
        Download("Car.asset", Zip(
            "<Asset path='cars/Car'/>",
            ("cars/Car.xml", "<Object><Object include='Wheel'/><Object include='Door'/></Object>"),
            ("Door.xml", "<Object />")));

        SceneObject car = UResources.Load<SceneObject>("Car")!.Copy();

        Assert.Equal(["Wheel", "Door"], car.Transform.Children.Select(child => child.SceneObject.Name));
    }

    [Fact]
    public void An_asset_is_cached_until_a_scene_loads_and_a_new_file_is_seen_after_UpdateCache()
    {
        AddContent("Empty.xml", "<Scene />");
        Assert.Equal("built in", TextAt("ui/Main"));
        Download("ui/Main.asset", WithText("Main", "first"));
        // The built-in text is cached by now, so the new file stays unseen until UpdateCache.
        Assert.Equal("built in", TextAt("ui/Main"));

        ResManager.Ins.UpdateCache();
        Assert.Equal("first", TextAt("ui/Main"));

        Download("ui/Main.asset", WithText("Main", "second"));
        Assert.Equal("first", TextAt("ui/Main"));
        // Loading a scene drops the cached asset, which is enough for the replaced file to be
        // read, with no UpdateCache.
        Scenes.Load("Empty");
        Assert.Equal("second", TextAt("ui/Main"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Waiters_share_one_load_in_order_even_when_one_of_them_throws(bool downloaded)
    {
        if (downloaded)
            Download("ui/Main.asset", WithText("Main", "downloaded"));
        var answers = new List<(int, StageObject?)>();

        UResources.LoadAsync("ui/Main", asset => answers.Add((1, asset)));
        UResources.LoadAsync("ui/Main", _ => throw new InvalidOperationException());
        // Another spelling of the same path must join the load already under way, and the waiter
        // that throws before it must not cost it its answer.
        UResources.LoadAsync("/ui/Main.asset", asset => answers.Add((2, asset)));
        // No callback runs inside LoadAsync while the load is pending.
        Assert.Empty(answers);
        Host.RunUntil(() => answers.Count == 2);
        UResources.LoadAsync("ui/Main", asset => answers.Add((3, asset)));
        // Once loaded, a downloaded asset answers inside the call, which makes 3 answers. A
        // built-in one still answers later, so there are 2 so far.
        Assert.Equal(downloaded ? 3 : 2, answers.Count);
        Host.Run(0.1f);

        StageObject loaded = UResources.Load("ui/Main")!;
        Assert.Equal([(1, loaded), (2, loaded), (3, loaded)], answers);
        Assert.Single(Host.TakeErrors());
    }

    [Fact]
    public void A_load_under_way_at_UpdateCache_is_answered_but_does_not_hide_the_newer_file()
    {
        Download("ui/Main.asset", WithText("Main", "old"));
        var texts = new List<string>();
        UResources.LoadAsync("ui/Main", asset => texts.Add(((TextAsset)asset!).Text));

        Download("ui/Main.asset", WithText("Main", "new"));
        ResManager.Ins.UpdateCache();
        UResources.LoadAsync("ui/Main", asset => texts.Add(((TextAsset)asset!).Text));
        Host.Run(0.1f);

        // The first request keeps the file it began with. Had its result gone into the cache after
        // UpdateCache, the second request could have received "old" too.
        Assert.Equal(["old", "new"], texts);
    }

    [Theory]
    [InlineData("no archive")]
    [InlineData("flipped byte")]
    [InlineData("file missing from the archive")]
    [InlineData("broken content")]
    [InlineData("deleted")]
    public void A_corrupt_bundle_is_logged_and_everyone_gets_nothing(string damage)
    {
        byte[] flipped = WithText("Main", "needle");
        // This relies on Zip storing its entries uncompressed. The n becomes an o, so the content
        // no longer agrees with the checksum in the archive.
        flipped[flipped.AsSpan().IndexOf("needle"u8)]++;
        string file = Download("ui/Main.asset", damage switch
        {
            "flipped byte" => flipped,
            "file missing from the archive" => Zip("<Asset path='Main'/>"),
            "broken content" => Zip("<Asset path='Main'/>", ("Main.xml", "<Object><Nonsense/></Object>")),
            _ => [1, 2, 3],
        });
        ResManager.Ins.UpdateCache();
        // The file goes only after UpdateCache, so the loader has had the chance to note a file
        // that is then missing.
        if (damage == "deleted")
            File.Delete(file);
        var answers = new List<StageObject?> { UResources.Load("ui/Main") };

        UResources.LoadAsync("ui/Main", answers.Add);
        UResources.LoadAsync("ui/Main", answers.Add);
        Host.Run(0.1f);

        Assert.Equal([null, null, null], answers);
        // Three requests make two errors: one for the direct load and one for the load that both
        // waiters share.
        Assert.Equal(2, Host.TakeErrors().Count);
    }
}
