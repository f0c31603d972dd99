using Vantor.Common;
using Vantor.Util;

namespace Vantor.Timers;

/// <summary>The host of delayed calls that must outlive whoever asked for them.</summary>
public class Delay : StageSingleton<Delay>
{
    /// <summary>
    /// Runs on the given host or else on the singleton; gives null at shutdown, when there is neither.
    /// </summary>
    public static Routine? Invoke(
        Action action, float delaySeconds, bool timeScale = true, StageBehaviour? host = null) =>
        (host.OrNull() ?? Ins)?.ExecuteDelay(action, delaySeconds, timeScale);
}
