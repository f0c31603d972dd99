namespace Stage;

/// <summary>How one animator is playing one of its clips.</summary>
public sealed class AnimationState
{
    readonly Animator animator;
    List<BoundTrack>? tracks;

    internal AnimationState(Animator animator, AnimationClip clip) => (this.animator, Clip) = (animator, clip);

    public AnimationClip Clip { get; }
    public string Name => Clip.Name;

    /// <summary>Whether it is playing. Off at the end of a clip that does not loop; its pose stays.</summary>
    public bool Enabled { get; set; }

    /// <summary>How strongly its pose replaces that of the states before it, 0..1.</summary>
    public float Weight { get; set; } = 1;

    public float Speed { get; set; } = 1;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    internal void Pose()
    {
        foreach (BoundTrack track in tracks ??= BoundTrack.Bind(Clip, animator.Transform))
            track.Apply(Clip.Within(Time), Maths.Clamp01(Weight));
    }

    internal void Advance(float seconds)
    {
        float from = Time;
        float to = from + seconds * Speed;
        bool ends = !Clip.Loops && (Speed < 0 ? to <= 0 : to >= Clip.Length);
        Time = Clip.Within(to);
        Pose();
        Enabled = !ends;

        // By index, since a receiver may add or remove events.
        for (int i = 0; i < Clip.Events.Count; i++)
        {
            AnimationEvent cue = Clip.Events[i];
            float due = Clip.Loops && cue.Time < from ? cue.Time + Clip.Length : cue.Time;
            if (from <= due && (due < to || ends && due == to))
                animator.SceneObject.Send(cue.Method, cue.Argument);
        }
    }
}
