using Vantor.Analysis;

namespace Brakmor;

/// <summary>Sends the game's analytics events, with their arguments in the order given.</summary>
static class GameAnalytics
{
    public static void Send(string name, params (string Key, object? Value)[] arguments) =>
        AnalysisManager.Instance.Event(name, arguments.ToDictionary());
}
