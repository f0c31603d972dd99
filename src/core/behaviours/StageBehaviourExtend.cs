using Vantor.Util;

namespace Zel.Engine;

/// <summary>Delayed calls on any behaviour.</summary>
public static class StageBehaviourExtend
{
    /// <summary>After seconds of game time, or else of real time; without a delay, inside this call.</summary>
    public static Routine DelayAction(this StageBehaviour host, float delay, Action action, bool timeScale = true) =>
        delay > 0 ? host.ExecuteDelay(action, delay, timeScale) : host.ExecuteWhen(action, condition: null);
}
