namespace Stage;

/// <summary>Plays clips on its object and those below it. Each clip is a state that goes by the clip's name.</summary>
public sealed class Animator : Component, IAdvancing, IChecksContent
{
    [ContentItems]
    public List<AnimationClip> Clips = [];

    /// <summary>Shared clips, which come after its own.</summary>
    public AnimationSet? Set;

    /// <summary>The name of the default state; when empty, it is the first.</summary>
    public string Default = "";

    /// <summary>Whether the default state starts each time the animator is enabled.</summary>
    public bool PlaysOnEnable = true;

    public bool UnscaledTime;

    readonly List<AnimationState> states = [];

    public IReadOnlyList<AnimationState> States => CurrentStates();

    public AnimationState? DefaultState => Default.Length > 0 ? State(Default) : States.Count > 0 ? States[0] : null;

    /// <summary>The state that was last started, even if it has come to its end.</summary>
    public AnimationState? Current { get; private set; }

    public bool IsPlaying => states.Exists(static state => state.Enabled);

    public AnimationState? State(string name)
    {
        foreach (AnimationState state in CurrentStates())
        {
            if (state.Name == name)
                return state;
        }
        return null;
    }

    /// <summary>Plays that state from its start, in place of any other. False when there is none of that name.</summary>
    public bool Play(string name) => Start(State(name));

    public bool Play() => Start(DefaultState);

    /// <summary>The pose stays as it is.</summary>
    public void Stop() => states.ForEach(static state => state.Enabled = false);

    /// <summary>Applies the pose of the playing states at once.</summary>
    public void Sample()
    {
        foreach (AnimationState state in CurrentStates())
        {
            if (state.Enabled)
                state.Pose();
        }
    }

    void IChecksContent.Check()
    {
        if (Default.Length > 0 && DefaultState is null)
            throw new FormatException($"there is no clip \"{Default}\"");
    }

    void IAdvancing.Advance()
    {
        float seconds = UnscaledTime ? Time.CappedUnscaledDelta : Time.Delta;
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i].Enabled)
                states[i].Advance(seconds);
        }
    }

    protected override void WhenEnabled()
    {
        if (PlaysOnEnable && !IsPlaying)
            Play();
    }

    protected override void WhenDisabled() => Stop();

    private protected override void LivenessChanged() => FramePass.Poses.Update(this);

    bool Start(AnimationState? state)
    {
        if (state is null)
            return false;
        Stop();
        Current = state;
        state.Enabled = true;
        state.Time = state.Speed < 0 && !state.Clip.Loops ? state.Clip.Length : 0;
        state.Pose();
        return true;
    }

    // The clips may be changed at any time; a clip that keeps its place keeps its state.
    List<AnimationState> CurrentStates()
    {
        int count = Clips.Count + (Set?.Clips.Count ?? 0);
        if (states.Count > count)
            states.RemoveRange(count, states.Count - count);
        for (int i = 0; i < count; i++)
        {
            AnimationClip clip = i < Clips.Count ? Clips[i] : Set!.Clips[i - Clips.Count];
            if (i == states.Count)
                states.Add(new AnimationState(this, clip));
            else if (states[i].Clip != clip)
                states[i] = new AnimationState(this, clip);
        }
        return states;
    }
}
