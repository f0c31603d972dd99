/*
 * Checks how AudioManager thins out one-shots and starts loops on named channels. The constructor
 * spawns a manager with one ready channel, "Fast"; others come into being when first used.
 * Host.Sounds lists what was really started, so a dropped sound shows as a missing entry.
 */
using Zel.Engine;

namespace Brakmor.Tests.Core;

public class AudioChannelTests : EngineTest
{
    readonly AudioClip hit = new(new float[100], sampleRate: 10);
    readonly AudioClip tune = new(new float[100], sampleRate: 10);
    readonly AudioManager audio;

    public AudioChannelTests() => audio = Spawn("""
        <Object><AudioManager /><Object name="Fast"><AudioSourceCtrl minInterval="0.25" /></Object></Object>
        """).Find<AudioManager>()!;

    [Fact]
    public void One_shots_are_thinned_out_for_each_channel_in_real_time()
    {
        // With game time stopped, only a real-time clock can let sounds through.
        Time.Scale = 0;
        var played = new List<int>();
        for (int quarter = 0; quarter < 5; quarter++)
        {
            AudioManager.Ins.PlayOneShot(hit, "FX");
            AudioManager.Ins.PlayOneShot(hit, "Fast");
            AudioManager.Ins.PlayOneShot(null, "Unused");
            played.Add(Host.Sounds.Count);
            Host.Sounds.Clear();
            Host.Step(0.25f);
        }

        // Nothing plays at time 0, as the interval counts from there too. Fast then plays at every
        // quarter and FX at 0.5 and 1.0. The null clip created no "Unused" channel.
        Assert.Equal([0, 1, 2, 1, 2], played);
        Assert.Equal(["Fast", "FX"], audio.Transform.Children.Select(child => child.SceneObject.Name));
    }

    [Fact]
    public void Thinning_drops_a_clip_that_comes_again_too_soon_but_not_another_clip()
    {
        // Gets past the interval that holds back the very first sound.
        Host.Step(1);
        AudioManager.Ins.PlayOneShot(hit, "FX");
        AudioManager.Ins.PlayOneShot(tune, "FX");
        // Another clip played in between does not reset the interval of this one.
        AudioManager.Ins.PlayOneShot(hit, "FX");
        Host.Step(0.3f);
        AudioManager.Ins.PlayOneShot(tune, "FX");

        Assert.Equal([hit, tune], Host.Sounds.Select(sound => sound.Clip));
    }

    [Fact]
    public void A_loop_starts_only_for_another_clip_but_a_stopped_clip_can_be_played_again()
    {
        AudioSourceCtrl music = audio.GetSourceCtrl("Music");
        audio.PlayAudioLoop(hit, "Music");
        audio.PlayAudioLoop(tune, "Music");
        music.Source.PlayClip(tune);
        music.Stop();
        // The channel still holds tune, so the loop is not started again even though it was
        // stopped; a direct PlayClip does restart it.
        audio.PlayAudioLoop(tune, "Music");
        Assert.Equal([(hit, true), (tune, true)], Host.Sounds.Select(sound => (sound.Clip, sound.Loops)));

        music.Source.PlayClip(tune);
        Assert.True(music.Source.IsPlaying);
    }
}
