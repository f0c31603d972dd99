namespace Vantor.Util;

/// <summary>Anything that walks a path towards a goal.</summary>
public interface IPathWalker
{
    float DistanceLeft { get; }

    /// <summary>How far from the goal it stops.</summary>
    float StopsWithin { get; }
}

/// <summary>Tells when a walker is as good as there.</summary>
public static class NavmeshAgentExtension
{
    const float Slack = 0.5f;

    public static bool IsArrive(this IPathWalker agent) => agent.DistanceLeft <= agent.StopsWithin + Slack;
}
