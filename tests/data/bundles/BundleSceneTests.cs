/*
 * Checks how a scene from a downloaded bundle stands in for a built-in one. LoadScene and
 * LoadSceneAsync only prepare a scene and answer whether it can be loaded; Scenes.Load or
 * Scenes.LoadAsync then brings it up. The name of the object found afterwards tells which version
 * was used.
 */
using Vantor.Update;
using static Brakmor.Tests.Bundles;

namespace Brakmor.Tests.Update;

public class BundleSceneTests : EngineTest
{
    public BundleSceneTests() => AddContent("Level.xml", "<Scene><Object name='BuiltIn'/></Scene>");

    static byte[] WithScene(string name, string objects) =>
        Zip($"<Scene path='scenes/{name}'/>", ($"scenes/{name}.xml", $"<Scene>{objects}</Scene>"));

    [Fact]
    public void A_prepared_scene_replaces_the_built_in_one_for_a_single_load()
    {
        Download("level.asset", WithScene("Level", "<Object name='Downloaded'/>"));

        Assert.True(UResources.LoadScene("Level"));
        Operation load = Scenes.LoadAsync("Level");
        Host.RunUntil(() => load.IsDone);
        Assert.NotNull(Scenes.FindObject("Downloaded"));

        // The first load used up the prepared scene, so without another LoadScene the built-in one
        // returns.
        Scenes.Load("Level");
        Assert.NotNull(Scenes.FindObject("BuiltIn"));
    }

    [Fact]
    public void Preparing_answers_at_once_without_a_bundle_and_later_with_one()
    {
        Download("Extra.asset", WithScene("Extra", ""));
        Download("Wrong.asset", WithScene("Other", ""));
        var answers = new List<(string, bool)>();

        foreach (string name in (string[])["Extra", "Extra", "Wrong", "Level", "Missing"])
            UResources.LoadSceneAsync(name, can => answers.Add((name, can)));
        Host.Run(0.1f);

        // Level and Missing have no bundle and are answered inside the call, ahead of those that
        // wait for a file. Wrong has a bundle, but it lists only the scene Other.
        Assert.Equal([("Level", true), ("Missing", false), ("Extra", true), ("Extra", true), ("Wrong", false)], answers);
        Assert.False(Scenes.CanLoad("Other"));
    }

    [Fact]
    public void A_broken_downloaded_scene_leaves_the_built_in_one_in_place()
    {
        Download("Level.asset", WithScene("Level", "<Object><Nonsense/></Object>"));

        // Preparing succeeds although the scene's content is broken; the later load then falls
        // back to the built-in scene.
        Assert.True(UResources.LoadScene("Level"));
        Scenes.Load("Level");

        Assert.NotNull(Scenes.FindObject("BuiltIn"));
        Assert.Single(Host.TakeErrors());
    }
}
