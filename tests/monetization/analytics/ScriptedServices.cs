/*
 * Constructing the object installs it as both services, so that has to happen before
 * AnalysisManager.Init. Start only stores the callback that FinishStart runs later, and Check
 * supplies the task for the dependency check, so a test settles the two services separately and in
 * either order.
 */
using Vantor.Analysis;

namespace Brakmor.Tests;

/// <summary>Both analytics services in one: they start when the test says so, and keep what they are sent.</summary>
sealed class ScriptedServices : IAppEventService, IAnalyticsService
{
    /// <summary>
    /// Null until Start is called, so FinishStart throws if it runs before Init has led to Start.
    /// </summary>
    Action? started;

    public ScriptedServices() => (AnalyticsServices.Facebook, AnalyticsServices.Firebase) = (this, this);

    public TaskCompletionSource<DependencyState> Check { get; } = new();
    public List<(string Name, Dictionary<string, object?> Args)> Facebook { get; } = [];
    public List<(string Name, Dictionary<string, string> Args)> Firebase { get; } = [];
    public bool IsActivated { get; private set; }
    public bool IsStarted { get; private set; }
    public bool IsLoggedIn => false;
    public AnalyticsApp DefaultApp { get; } = new("test");

    /// <summary>Starts analytics with both services ready.</summary>
    public static ScriptedServices Running()
    {
        var services = new ScriptedServices();
        services.Check.SetResult(DependencyState.Available);
        AnalysisManager.Init();
        services.FinishStart(true);
        return services;
    }

    public void FinishStart(bool ok)
    {
        // Set before the callback runs, so that the callback can read the outcome.
        IsStarted = ok;
        started!();
    }

    public void Start(Action whenDone) => started = whenDone;

    public void Activate() => IsActivated = true;

    public Task<DependencyState> CheckDependencies() => Check.Task;

    /// <summary>
    /// Keeps a copy, so later changes to the caller's dictionary do not alter the record;
    /// valueToSum is not kept.
    /// </summary>
    public void Record(string name, float valueToSum, IReadOnlyDictionary<string, object?> arguments) =>
        Facebook.Add((name, arguments.ToDictionary()));

    /// <summary>
    /// Throws if one event carries the same name twice.
    /// </summary>
    public void Record(string name, IReadOnlyList<(string Name, string Value)> arguments) =>
        Firebase.Add((name, arguments.ToDictionary()));
}
