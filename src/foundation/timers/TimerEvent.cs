namespace Vantor.Timers;

/// <summary>One registration of the <see cref="Timer"/>.</summary>
public class TimerEvent(Action? action, float delay, float interval, int count, bool timeScale = true)
{
    static int nextKey;

    // Double, since a day's worth of single-precision frame times would be hours out.
    double elapsed;
    int fired;

    static TimerEvent() => Statics.OnReset(() => nextKey = 0);

    public int Key { get; set; } = nextKey++;
    public Action? Action { get; set; } = action;

    /// <summary>False once it has finished or been stopped.</summary>
    public bool Enable { get; set; } = true;

    /// <summary>The seconds before the first firing; -1 once they have passed.</summary>
    public float Delay { get; set; } = MathF.Max(0, delay);

    public float Interval { get; set; } = MathF.Max(0, interval);

    /// <summary>How many times it fires; 0 for no end.</summary>
    public int Count { get; set; } = Math.Max(0, count);

    /// <summary>It counts game time rather than real time.</summary>
    public bool TimeScale { get; set; } = timeScale;

    /// <summary>Starts over, but without a delay that has passed already.</summary>
    public void Start() => (elapsed, fired, Enable) = (0, 0, true);

    public void Stop() => Enable = false;

    public void DoAction()
    {
        fired++;
        Action?.Invoke();
    }

    public void Update()
    {
        elapsed += TimeScale ? Time.Delta : Time.UnscaledDelta;
        bool isOneShotDue = Count == 1 && Delay > 0 && elapsed >= Delay;
        try
        {
            if (Delay > 0)
                WaitOutDelay();
            else if (elapsed >= Interval)
                Fire();
        }
        finally
        {
            // Also when the callback threw, or the last firing would not be the last.
            if (isOneShotDue || (Count > 0 && fired >= Count))
                Stop();
        }
    }

    /// <summary>A single firing comes as the delay ends; the first of several comes a frame later.</summary>
    void WaitOutDelay()
    {
        if (elapsed < Delay)
            return;
        Delay = -1;
        if (Count == 1)
            DoAction();
        else
            elapsed = Interval;
    }

    void Fire()
    {
        elapsed = 0;
        DoAction();
    }
}
