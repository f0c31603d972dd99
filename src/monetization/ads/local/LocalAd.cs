namespace Vantor.AD;

/// <summary>What the local network's ads share: the delayed load, the reports and the placeholder templates.</summary>
abstract class LocalAd(LocalAdNetwork network) : IAd
{
    const string TemplateFolder = "Ads/";

    public event Action<AdReport>? Reported;

    protected LocalAdNetwork Network => network;

    public void Load() => network.After(network.LoadSeconds, () => FinishLoad(network.IsReachable && !network.FailsLoads));

    /// <summary>Puts a placeholder on the screen, where it outlasts scene loads.</summary>
    protected static SceneObject Open(string template)
    {
        string path = TemplateFolder + template;
        SceneObject placeholder = ResourceStore.Load<SceneObject>(path)?.Copy()
            ?? throw new InvalidOperationException($"There is no ad placeholder at \"{path}\".");
        placeholder.Persistent = true;
        return placeholder;
    }

    protected abstract void FinishLoad(bool ok);

    /// <summary>Never raises inside the call, whose caller may hold a lock that the listeners need.</summary>
    protected void Report(AdReport report) => network.After(0, () => RaiseOnAnotherThread(report));

    // Waiting for the thread keeps the reports in order, and tied to the game's clock however fast that runs.
    void RaiseOnAnotherThread(AdReport report)
    {
        var thread = new Thread(() => Guard.Run(() => Reported?.Invoke(report))) { IsBackground = true };
        thread.Start();
        thread.Join();
    }
}
