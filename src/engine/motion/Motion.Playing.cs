namespace Stage;

// The motions that the engine steps.
public abstract partial class Motion
{
    static readonly List<Motion> Listed = [];

    bool isListed;

    static Motion() => Statics.OnReset(Listed.Clear);

    /// <summary>
    /// Rewinds every playing motion of that target, and every sequence that holds one. The newest goes first, so that
    /// the target ends as the oldest found it.
    /// </summary>
    public static void RewindAll(object target)
    {
        for (int i = Listed.Count - 1; i >= 0; i--)
        {
            if (Listed[i].IsPlaying && Listed[i].Concerns(target))
                Listed[i].Rewind();
        }
    }

    internal static void StepAll()
    {
        for (int i = 0, count = Listed.Count; i < count; i++)
            Listed[i].Step();
        Listed.RemoveAll(static motion => !(motion.isListed = motion.IsPlaying));
    }

    void Play()
    {
        IsPlaying = true;
        if (!isListed)
            Listed.Add(this);
        isListed = true;
    }

    void Step()
    {
        if (HasLostTarget)
            Kill();
        if (!IsPlaying)
            return;
        try
        {
            Seek(elapsed += UnscaledTime ? Time.UnscaledDelta : Time.Delta);
        }
        catch (Exception error)
        {
            // It would only fail again in every frame.
            Kill();
            Log.Exception(error);
        }
    }
}
