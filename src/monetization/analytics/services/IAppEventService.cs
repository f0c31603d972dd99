namespace Vantor.Analysis;

/// <summary>An analytics service whose events carry a value to sum and a table of typed arguments.</summary>
public interface IAppEventService
{
    bool IsStarted { get; }

    bool IsLoggedIn { get; }

    /// <summary>Calls back on any thread, whether it has started or not.</summary>
    void Start(Action whenDone);

    /// <summary>Tells it that the application is in use.</summary>
    void Activate();

    /// <summary>The table may change once this returns.</summary>
    void Record(string name, float valueToSum, IReadOnlyDictionary<string, object?> arguments);
}
