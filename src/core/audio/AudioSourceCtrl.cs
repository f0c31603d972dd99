using Vantor.Util;

namespace Zel.Engine;

/// <summary>
/// One audio channel: a looping clip, and one-shots that are thinned out when the same clip comes again too fast.
/// </summary>
public class AudioSourceCtrl : StageBehaviour
{
    /// <summary>In real seconds; a one-shot that follows the last one of the same clip sooner is dropped.</summary>
    public float MinInterval = 0.5f;

    // By clip, so that a burst of hits is thinned, but a window's sound is not lost to the death just before it.
    readonly Dictionary<AudioClip, float> lastOneShotTimes = [];

    public AudioSource Source => field ??= SceneObject.GetOrAddComponent<AudioSource>();

    public void PlayOneShot(AudioClip clip)
    {
        if (Time.Real - lastOneShotTimes.GetValueOrDefault(clip) < MinInterval)
            return;
        Source.PlayOnce(clip);
        lastOneShotTimes[clip] = Time.Real;
    }

    /// <summary>Does nothing for the clip that the source holds already, even when that has been stopped.</summary>
    public void PlayAudioLoop(AudioClip? clip)
    {
        if (!clip.Exists() || Source.Clip == clip)
            return;
        Source.Loops = true;
        Source.PlayClip(clip);
    }

    public void Stop() => Source.Stop();

    protected override void WhenCreated() => _ = Source;
}

/// <summary>Switches an audio source between clips.</summary>
public static class AudioSourceEx
{
    /// <summary>Plays the clip from its start, unless it is playing already.</summary>
    public static void PlayClip(this AudioSource source, AudioClip? clip)
    {
        if (source.IsPlaying && source.Clip == clip)
            return;
        source.Clip = clip;
        source.Play();
    }
}
