/*
 * Measures how long code takes, in two ways. Start and Stop bracket a stretch of code under an
 * integer key, with a stopwatch per running key in a shared dictionary, while the Test methods run
 * a delegate on one shared stopwatch. Both routes end in Report, which logs on request and hands
 * the time back.
 */
using System.Diagnostics;
using System.Globalization;
using Vantor.Util;

namespace Vantor.DebugTool;

/// <summary>Times code in whole milliseconds, on the machine's own clock. Main thread only.</summary>
public class StopwatchUtil
{
    public static readonly Dictionary<int, Stopwatch> Dic = [];
    public static readonly Stopwatch Stopwatch = new();

    static StopwatchUtil() => Statics.OnReset(Dic.Clear);

    /// <summary>
    /// A key that is still running starts again from zero, because Restart drops the time gathered
    /// so far.
    /// </summary>
    public static void Start(int key) => Dic.GetOrAdd(key, new Stopwatch()).Restart();

    /// <summary>The key must have been started.</summary>
    public static float Stop(int key, bool log)
    {
        Stopwatch stopwatch = Dic.GetValue(key)!;
        stopwatch.Stop();
        Dic.Remove(key);
        return Report(stopwatch.ElapsedMilliseconds, log);
    }

    public static float TestOnce(Action? action, bool log)
    {
        if (action is null)
            return 0;
        Stopwatch.Restart();
        action();
        Stopwatch.Stop();
        return Report(Stopwatch.ElapsedMilliseconds, log);
    }

    public static float TestCount(Action? action, int count, bool log)
    {
        // TestOnce gives whole milliseconds, so the fraction of each run is dropped before adding:
        // ten runs of 1.9 ms sum to 10, not 19.
        float sum = 0;
        for (int i = 0; i < count; i++)
            sum += TestOnce(action, log: false);
        return Report(sum, log);
    }

    /// <summary>
    /// The inner call is told not to log, so the average alone reaches the log. A count of 0
    /// divides 0 by 0 and gives NaN.
    /// </summary>
    public static float TestAverage(Action? action, int count, bool log) =>
        Report(TestCount(action, count, log: false) / count, log);

    public static void Log(float time) => Stage.Log.Info(string.Create(
        CultureInfo.InvariantCulture, $"{"[Stopwatch Test]".ToMarkup(Color.Yellow)} {Time.LocalNow:u}\t{time}"));

    static float Report(float time, bool log)
    {
        if (log)
            Log(time);
        return time;
    }
}
