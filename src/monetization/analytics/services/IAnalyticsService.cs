namespace Vantor.Analysis;

/// <summary>An analytics service whose events carry texts, and which must check what it depends on first.</summary>
public interface IAnalyticsService
{
    AnalyticsApp DefaultApp { get; }

    /// <summary>Mends what it can. The task may end on any thread.</summary>
    Task<DependencyState> CheckDependencies();

    void Record(string name, IReadOnlyList<(string Name, string Value)> arguments);
}

public enum DependencyState { Available, Missing, Outdated }

/// <summary>The application as an analytics service knows it.</summary>
public sealed record AnalyticsApp(string Id);
