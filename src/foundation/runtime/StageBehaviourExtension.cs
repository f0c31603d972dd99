using System.Collections;

namespace Vantor.Util;

/// <summary>
/// Runs an action later, as a routine of a host. Deactivating or destroying the host drops the action.
/// </summary>
public static class StageBehaviourExtension
{
    /// <summary>After seconds of game time, or else of real time; never inside this call.</summary>
    public static Routine ExecuteDelay(this StageBehaviour host, Action action, float seconds, bool timeScale = true) =>
        host.StartRoutine(ExecuteDelayCoroutine(action, seconds, timeScale));

    /// <summary>As soon as the condition holds, which may be inside this call. A null condition always holds.</summary>
    public static Routine ExecuteWhen(this StageBehaviour host, Action action, Func<bool>? condition) =>
        host.StartRoutine(ExecuteWhenCoroutine(action, condition));

    public static Routine ExecuteNextFrame(this StageBehaviour host, Action action) =>
        host.StartRoutine(ExecuteNextFrameCoroutine(action));

    public static Routine ExecuteEndOfFrame(this StageBehaviour host, Action action) =>
        host.StartRoutine(ExecuteEndOfFrameCoroutine(action));

    public static Routine Co(this StageBehaviour host, Func<IEnumerator> factory) =>
        host.StartRoutine(CoCoroutine(factory));

    public static Routine RestartCoroutine(this StageBehaviour host, string methodName)
    {
        host.StopRoutines(methodName);
        return host.StartRoutine(methodName);
    }

    /// <summary>The clock is first read at the first step, so any thread may build this.</summary>
    internal static IEnumerator ExecuteDelayCoroutine(Action action, float seconds, bool timeScale)
    {
        yield return timeScale ? Wait.Seconds(seconds) : Wait.RealSeconds(seconds);
        action();
    }

    static IEnumerator ExecuteNextFrameCoroutine(Action action)
    {
        yield return Wait.NextFrame;
        action();
    }

    static IEnumerator ExecuteEndOfFrameCoroutine(Action action)
    {
        yield return Wait.EndOfFrame;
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
