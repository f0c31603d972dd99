/*
 * Checks how AudioSource starts, stops and sets the volume of sounds, as seen in Host.Sounds,
 * which lists them in the order they were started. The two resources in memory make "Mixer" the
 * project's default, so a source that names no mixer is governed by it. The tests move time on
 * with Host.Run or Host.Step.
 */
namespace Brakmor.Tests;

public class AudioSourceTests() : EngineTest(
    new MemorySource("Project.xml", """<ProjectSettings defaultMixer="Mixer" />"""),
    new MemorySource("Mixer.xml", """<AudioMixer exposes="Master" silentAt="-40" />"""))
{
    /// <summary>
    /// 100 samples at 100 a second, so it lasts one second.
    /// </summary>
    readonly AudioClip second = new(new float[100], sampleRate: 100);

    [Fact]
    public void A_clip_plays_its_length_in_real_time_and_a_loop_until_its_object_is_deactivated()
    {
        AudioSource once = Playing(loops: false), looping = Playing(loops: true);
        // Stopping game time must not stop the sound: at 0.9 seconds the clip still plays, at 1.1
        // it is over.
        Time.Scale = 0;
        Host.Run(0.9f);
        Assert.True(once.IsPlaying);
        Host.Run(0.2f);
        Assert.Equal((false, true), (once.IsPlaying, looping.IsPlaying));

        looping.SceneObject.Active = false;
        looping.PlayOnce(second);
        Assert.False(looping.IsPlaying);
        // The first sound ended by itself and so was not stopped, the loop was. Two entries also
        // show that PlayOnce on an inactive object started nothing.
        Assert.Equal([false, true], Host.Sounds.Select(sound => sound.WasStopped));
    }

    [Fact]
    public void Playing_anew_replaces_the_clip_but_not_the_one_shots()
    {
        AudioSource source = Playing(loops: true);
        source.PlayOnce(second);
        source.PlayOnce(null);
        source.Play();
        // In order: the first loop, stopped by the second Play; the one-shot, left alone; the new
        // loop. The null clip added no sound.
        Assert.Equal([true, false, false], Host.Sounds.Select(sound => sound.WasStopped));
    }

    [Fact]
    public void The_default_mixer_and_the_pauses_govern_what_is_already_sounding()
    {
        Playing(loops: true).Volume = 0.5f;
        AudioMixer mixer = ResourceStore.Load<AudioMixer>("Mixer")!;
        float VolumeAfter(Action change)
        {
            change();
            // The step carries the change to a sound that is already playing.
            Host.Step();
            return Host.Sounds[0].Volume;
        }

        // -20 decibels is a factor of 0.1, and 0.1 times the source's 0.5 is 0.05. At silentAt,
        // -40, the result is a true 0 instead of 0.005.
        Assert.Equal(0.05f, VolumeAfter(() => mixer.SetVolume("Master", -20)), 1e-5f);
        Assert.Equal(0, VolumeAfter(() => mixer.SetVolume("Master", -40)));
        // The mixer does not expose "Other", so setting it must leave the silence from the line
        // before.
        Assert.Equal(0, VolumeAfter(() => mixer.SetVolume("Other", 0)));
        Assert.Equal(0.5f, VolumeAfter(() => mixer.SetVolume("Master", 0)));
        Assert.Equal(0, VolumeAfter(() => Time.Frozen = true));
        Assert.Equal(0.5f, VolumeAfter(() => Time.Frozen = false));
        Engine.SetPaused(true);
        // No step comes in between: pausing the engine has to silence the sound at once.
        Assert.Equal(0, Host.Sounds[0].Volume);
    }

    AudioSource Playing(bool loops)
    {
        AudioSource source = new SceneObject().Add<AudioSource>();
        (source.Clip, source.Loops) = (second, loops);
        source.Play();
        return source;
    }
}
