// The engine is one per process, so the tests of one assembly take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Brakmor.Tests;

/// <summary>
/// A test with a freshly started headless engine and an empty data folder. It fails if an error was logged that it
/// did not take with <see cref="HeadlessHost.TakeErrors"/>.
/// </summary>
public abstract class EngineTest : IDisposable
{
    readonly TemporaryFolder data = new();
    readonly IContentSource[] content;

    protected EngineTest(params IContentSource[] content)
    {
        this.content = content;
        Host = new HeadlessHost(data.Path, content);
    }

    protected HeadlessHost Host { get; private set; }

    protected IEnumerable<string> LogLines => Host.Logged.Select(entry => entry.Text);

    public virtual void Dispose()
    {
        Host.Dispose();
        data.Dispose();
        GC.SuppressFinalize(this);
        AssertNoErrors();
    }

    /// <summary>Adds a file, named with its extension, to the resource store.</summary>
    protected static void AddContent(string file, string text) =>
        ResourceStore.Library.Mount(new MemorySource(file, text));

    /// <summary>Puts the template that this XML describes into the scene.</summary>
    protected static SceneObject Spawn(string xml, Transform? parent = null)
    {
        AddContent("Spawned.xml", xml);
        return ResourceStore.Load<SceneObject>("Spawned")!.Copy(parent);
    }

    /// <summary>Quits, and starts again on the same data folder.</summary>
    protected void Relaunch()
    {
        Host.Dispose();
        AssertNoErrors();
        Host = new HeadlessHost(data.Path, content);
    }

    void AssertNoErrors()
    {
        if (Host.TakeErrors() is [_, ..] errors)
            Assert.Fail("Logged errors:\n" + string.Join("\n", errors.Take(5)));
    }
}
