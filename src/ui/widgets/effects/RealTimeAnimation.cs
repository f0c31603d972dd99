/*
 * Each frame adds the real time since the last one, times the state's speed, to the progress, and
 * samples the animator there until the clip's length is reached.
 */
namespace Vantor.Util;

/// <summary>Plays the default clip of its object's animator once, in real time, whatever the time scale.</summary>
public class RealTimeAnimation : StageBehaviour
{
    float _lastFrameTime;
    float _currentTime;
    float _progressTime;

    [Runtime] public Animator Animation { get; set; } = null!;

    [Runtime] public bool IsPlaying { get; set; }

    /// <summary>
    /// Resetting the last frame time keeps time from before the call out of the first step.
    /// </summary>
    public void Play() => (_progressTime, _lastFrameTime, IsPlaying) = (0, Time.Real, true);

    protected override void WhenCreated() => (Animation, IsPlaying) = (SceneObject.GetOrAddComponent<Animator>(), false);

    protected override void WhenEnabled()
    {
        if (Animation.PlaysOnEnable)
            Play();
    }

    protected override void EachFrame()
    {
        if (!IsPlaying || Animation.DefaultState is not { } state)
            return;
        _currentTime = Time.Real;
        _progressTime += (_currentTime - _lastFrameTime) * state.Speed;
        _lastFrameTime = _currentTime;

        (state.Time, state.Enabled) = (_progressTime, true);
        Animation.Sample();
        // Comes after sampling, so a one-second clip at progress 1.02 is still posed there before
        // both flags drop.
        state.Enabled = IsPlaying = _progressTime < state.Clip.Length;
    }
}
