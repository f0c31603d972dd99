namespace Vantor.Analysis;

/// <summary>An analytics service that depends on nothing, keeps its events in a file and transmits nothing.</summary>
public sealed class LocalAnalytics(EventFile file) : IAnalyticsService
{
    public AnalyticsApp DefaultApp { get; } = new(App.Id);

    public Task<DependencyState> CheckDependencies() => Task.FromResult(DependencyState.Available);

    public void Record(string name, IReadOnlyList<(string Name, string Value)> arguments) =>
        file.Append(name, arguments.Select(argument => (argument.Name, (object?)argument.Value)));
}
