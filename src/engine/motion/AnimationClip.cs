namespace Stage;

/// <summary>Curves that pose an object and those below it over time.</summary>
public sealed class AnimationClip : DataAsset
{
    /// <summary>In seconds. Content may leave it out; it is then the time of the last key.</summary>
    public float Length;

    public bool Loops;

    [ContentItems]
    public List<Track> Tracks = [];

    public List<AnimationEvent> Events = [];

    internal float Within(float time) => Loops && Length > 0 ? Maths.Wrap(time, Length) : Math.Clamp(time, 0, Length);

    protected internal override void WhenLoaded()
    {
        if (Length <= 0)
            Length = Tracks.Select(track => track.End).Concat(Events.Select(cue => cue.Time)).Append(0).Max();
    }
}

/// <summary>A message that a playing clip sends to the components of its animator's object.</summary>
[Authored]
public sealed class AnimationEvent
{
    public float Time;
    public string Method = "";
    public string? Argument;
}

/// <summary>Named clips that several animators share.</summary>
public sealed class AnimationSet : DataAsset
{
    [ContentItems]
    public List<AnimationClip> Clips = [];
}
