namespace Stage;

/// <summary>
/// A change over time, made in code. It plays from the moment it is made, unless it is put into a
/// <see cref="MotionSequence"/>, and it ends by itself once its target is destroyed.
/// </summary>
public abstract partial class Motion
{
    public const int Endless = -1;

    double elapsed;
    long pass;
    bool hasBegun;
    int interruptions;

    private protected Motion() => Play();

    public bool IsPlaying { get; private set; }
    public bool IsComplete { get; private set; }

    /// <summary>The length of one pass.</summary>
    public float Seconds { get; private protected set; }

    internal MotionEase Ease { get; set; }
    internal int Passes { get; set; } = 1;
    internal bool Yoyo { get; set; }
    internal bool UnscaledTime { get; set; }
    internal object? Target { get; set; }
    internal Action? Completed { get; set; }
    internal MotionSequence? Owner { get; set; }

    internal double TotalSeconds =>
        Passes < 0 && Seconds > 0 ? double.PositiveInfinity : (double)Seconds * Math.Max(1, Passes);

    internal virtual bool HasLostTarget => Target is StageObject { IsDestroyed: true };

    /// <summary>Changes when a callback stops or restarts its own motion, which must then go no further.</summary>
    private protected int Interruptions => Owner?.Interruptions ?? interruptions;

    /// <summary>Stops where it is, without completing.</summary>
    public void Kill()
    {
        IsPlaying = false;
        interruptions++;
    }

    /// <summary>Stops, and puts back what it has changed.</summary>
    public void Rewind()
    {
        Kill();
        elapsed = 0;
        if (!HasLostTarget)
            Reset();
    }

    /// <summary>Plays again from the beginning, even after it has completed or been killed.</summary>
    public void Restart()
    {
        Rewind();
        Play();
    }

    internal virtual bool Concerns(object target) => ReferenceEquals(Target, target);

    internal void Reset()
    {
        if (hasBegun)
            Undo();
        hasBegun = IsComplete = false;
        pass = 0;
    }

    /// <summary>Shows the state at that many seconds after the start, repeats included.</summary>
    internal void Seek(double time)
    {
        hasBegun = true;
        int before = Interruptions;
        bool ends = time >= TotalSeconds;
        long due = ends ? Math.Max(1, Passes) - 1 : (long)(time / Seconds);
        if (due > pass)
        {
            ShowInPass(Seconds);
            if (Interruptions != before)
                return;
            if (!Yoyo)
                Undo();
        }
        pass = due;
        ShowInPass(ends ? Seconds : (float)(time - pass * (double)Seconds));
        if (Interruptions != before || ends == IsComplete)
            return;

        IsComplete = ends;
        if (!ends)
            return;
        IsPlaying = false;
        Completed?.Invoke();
    }

    /// <summary>Shows the state at that time of one pass.</summary>
    private protected abstract void Show(float time);

    /// <summary>Goes back to how things were before the first <see cref="Show"/>.</summary>
    private protected abstract void Undo();

    void ShowInPass(float time) => Show(Yoyo && pass % 2 == 1 ? Seconds - time : time);
}
