namespace Vantor.Analysis;

/// <summary>An app-event service that keeps its events in a file and transmits nothing.</summary>
public sealed class LocalAppEvents(EventFile file) : IAppEventService
{
    public bool IsStarted { get; private set; }

    public bool IsLoggedIn => false;

    public void Start(Action whenDone)
    {
        IsStarted = true;
        whenDone();
    }

    /// <summary>The file holds only the game's own events, whose first already marks the launch.</summary>
    public void Activate() { }

    public void Record(string name, float valueToSum, IReadOnlyDictionary<string, object?> arguments) =>
        file.Append(name, arguments.Select(entry => (entry.Key, entry.Value)), valueToSum);
}
