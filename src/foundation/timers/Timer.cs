using Vantor.Common;

namespace Vantor.Timers;

/// <summary>Fires callbacks after a delay, at an interval or daily. Each is known by the key it was given.</summary>
public class Timer : StageSingleton<Timer>
{
    static readonly Dictionary<int, TimerEvent> TimerEventDic = [];
    static readonly List<TimerEvent> TimerEventList = [];
    static readonly List<int> RemoveKeys = [];

    /// <summary>The place in the list that the frame's walk takes next.</summary>
    static int nextInWalk;

    static Timer() => Statics.OnReset(() =>
    {
        TimerEventDic.Clear();
        TimerEventList.Clear();
    });

    /// <summary>Until the local clock next reads that full hour; during that hour, this is tomorrow's.</summary>
    public static long GetSecondsToNextHour(int hour) => TimeUtil.SecondsToNextHour(Time.LocalNow, hour);

    /// <summary>A count of 0 fires without end.</summary>
    public int CreateTimerEvent(Action? action, float delay, float interval, int count, bool timeScale = true)
    {
        var timerEvent = new TimerEvent(action, delay, interval, count, timeScale);
        TimerEventDic.Add(timerEvent.Key, timerEvent);
        TimerEventList.Add(timerEvent);
        return timerEvent.Key;
    }

    public int Delay(Action? action, float delay, bool timeScale = true) => Delay(action, delay, 0, 1, timeScale);

    public int Delay(Action? action, float delay, float interval, bool timeScale = true) =>
        Delay(action, delay, interval, 0, timeScale);

    public int Delay(Action? action, float delay, float interval, int count, bool timeScale = true) =>
        CreateTimerEvent(action, delay, interval, count, timeScale);

    public int Interval(Action? action, float interval, bool timeScale = true) =>
        Interval(action, interval, 0, timeScale);

    public int Interval(Action? action, float interval, int count, bool timeScale = true) =>
        CreateTimerEvent(action, 0, interval, count, timeScale);

    /// <summary>Daily at that hour. The clock is read only now; after that it counts real frame time.</summary>
    public int UpdateTimer(Action? action, int hour, int count = 0) =>
        CreateTimerEvent(action, GetSecondsToNextHour(hour), TimeUtil.SecondsForOneDay, count, timeScale: false);

    /// <summary>Throws for a key that is not registered, as that of a finished event no longer is.</summary>
    public TimerEvent GetTimerEvent(int key) => TimerEventDic[key];

    public int Count() => TimerEventList.Count;

    /// <inheritdoc cref="GetTimerEvent"/>
    public void Stop(int key)
    {
        int index = TimerEventList.IndexOf(GetTimerEvent(key));
        TimerEventDic.Remove(key);
        TimerEventList.RemoveAt(index);

        // Stopped from a callback, it must not make the walk skip the event that moves up.
        if (index < nextInWalk)
            nextInWalk--;
    }

    public void Stop(List<int>? keys) => keys?.ForEach(Stop);

    public void StopAll() => Stop([.. TimerEventDic.Keys]);

    protected override void EachFrame()
    {
        // The events are shared, so a second instance would make them run twice as fast.
        if (this != Instance && Instance.Exists())
            return;

        RemoveKeys.Clear();
        for (nextInWalk = 0; nextInWalk < TimerEventList.Count;)
        {
            TimerEvent timerEvent = TimerEventList[nextInWalk++];
            if (timerEvent.Enable)
                Guard.Run(static due => due.Update(), timerEvent);
            else
                RemoveKeys.Add(timerEvent.Key);
        }

        foreach (int key in RemoveKeys)
        {
            if (TimerEventDic.ContainsKey(key))
                Stop(key);
        }
    }
}
