using System.Collections;

namespace Vantor.Util;

/// <summary>
/// Runs an action later, as a routine of a host. Deactivating or destroying the host drops the action.
/// </summary>
public static class StageBehaviourExtension
{
    /// <summary>After seconds of game time, or else of real time; never inside this call.</summary>
    public static Routine ExecuteDelay(this StageBehaviour host, Action action, float seconds, bool timeScale = true) =>
        host.StartRoutine(After(timeScale ? Wait.Seconds(seconds) : Wait.RealSeconds(seconds), action));

    /// <summary>As soon as the condition holds, which may be inside this call. A null condition always holds.</summary>
    public static Routine ExecuteWhen(this StageBehaviour host, Action action, Func<bool>? condition) =>
        host.StartRoutine(ExecuteWhenCoroutine(action, condition));

    public static Routine ExecuteNextFrame(this StageBehaviour host, Action action) =>
        host.StartRoutine(After(Wait.NextFrame, action));

    public static Routine ExecuteEndOfFrame(this StageBehaviour host, Action action) =>
        host.StartRoutine(After(Wait.EndOfFrame, action));

    public static Routine Co(this StageBehaviour host, Func<IEnumerator> factory) =>
        host.StartRoutine(CoCoroutine(factory));

    public static Routine RestartCoroutine(this StageBehaviour host, string methodName)
    {
        host.StopRoutines(methodName);
        return host.StartRoutine(methodName);
    }

    static IEnumerator After(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    static IEnumerator ExecuteWhenCoroutine(Action action, Func<bool>? condition)
    {
        while (condition is not null && !condition())
            yield return null;
        action();
    }

    static IEnumerator CoCoroutine(Func<IEnumerator> factory)
    {
        yield return factory();
    }
}
