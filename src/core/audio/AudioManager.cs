/*
 * Routes each clip to the channel of the given name, and leaves to the channel how repeats and
 * loops are handled. Channels already among the children are registered on creation, and others
 * are added at first use.
 */
namespace Zel.Engine;

/// <summary>Plays sounds on named channels, which are its children; a missing one is made on demand.</summary>
public class AudioManager : StageBehaviour
{
    readonly Dictionary<string, AudioSourceCtrl> channels = [];

    static AudioManager() => Statics.OnReset(() => Ins = null!);

    /// <summary>The one created last.</summary>
    public static AudioManager Ins { get; private set; } = null!;

    /// <summary>
    /// A missing clip returns before the lookup, so it makes no channel.
    /// </summary>
    public void PlayOneShot(AudioClip? clip, string channel)
    {
        if (clip.Exists())
            GetSourceCtrl(channel).PlayOneShot(clip);
    }

    public void PlayAudioLoop(AudioClip? clip, string channel)
    {
        if (clip.Exists())
            GetSourceCtrl(channel).PlayAudioLoop(clip);
    }

    public AudioSourceCtrl GetSourceCtrl(string name)
    {
        if (!channels.TryGetValue(name, out AudioSourceCtrl? channel))
            channels[name] = channel = new SceneObject(name, Transform).Add<AudioSourceCtrl>();
        return channel;
    }

    protected override void WhenCreated()
    {
        Ins = this;
        // Children without a channel component are passed over. Names must be unique among the
        // channels, since Add throws on a duplicate.
        Transform.ForeachChild(child =>
        {
            if (child.Find<AudioSourceCtrl>() is { } channel)
                channels.Add(child.SceneObject.Name, channel);
        });
    }
}
