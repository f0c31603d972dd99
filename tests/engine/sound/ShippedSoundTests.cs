/*
 * Checks the sound files in the content folder by measuring their samples, not by listening.
 * One-shots and engine loops have different rules, so Loops splits the files into two sets of test
 * data. Clip loads a sound through the engine's own ResourceStore, and Decibels turns a run of
 * samples into a loudness that the limits are written in.
 */
namespace Brakmor.Tests;

public class ShippedSoundTests() : EngineTest(Repository.Content)
{
    static readonly string[] Loops = ["Tank_Move", "Tank_Wait"];

    /// <summary>
    /// Listed from the folder, so a new file is held to the one-shot rules unless its name is added
    /// to Loops.
    /// </summary>
    public static TheoryData<string> OneShots => new(Directory.GetFiles(Repository.PathOf("content/Audio"), "*.wav")
        .Select(file => Path.GetFileNameWithoutExtension(file)).Except(Loops));

    public static TheoryData<string> EngineLoops => new(Loops);

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_sound_is_centred_unclipped_evenly_loud_and_starts_and_ends_in_silence(string name)
    {
        float[] samples = Clip(name).Samples;
        // The peak stays clear of 1, where samples would clip, and is high enough to be heard. The
        // average near zero is what centred means.
        Assert.InRange(samples.Max(MathF.Abs), 0.1f, 0.85f);
        Assert.InRange(samples.Average(), -0.001f, 0.001f);
        // Only the loudest stretch of 4410 samples counts, so a long fade does not make a sound
        // pass for a quiet one.
        Assert.InRange(samples.Chunk(4410).Max(Decibels), -28, -13);
        Assert.InRange(samples[..3].Concat(samples[^100..]).Max(MathF.Abs), 0, 0.004f);
    }

    [Theory]
    [MemberData(nameof(EngineLoops))]
    public void An_engine_loop_is_quiet_and_no_rougher_at_its_seam_than_elsewhere(string name)
    {
        float[] samples = Clip(name).Samples;
        // How sharply the wave bends over three neighbouring samples: 0.1, 0.2, 0.3 gives 0, while
        // 0, 0.5, 0 gives 1. The index wraps round, so the last two positions reach over the seam.
        float Bend(int at) =>
            MathF.Abs(samples[at] - 2 * samples[(at + 1) % samples.Length] + samples[(at + 2) % samples.Length]);

        // Leaves out the last two positions, which are the seam and are compared with this below.
        float roughest = Enumerable.Range(0, samples.Length - 2).Max(Bend);
        Assert.InRange(MathF.Max(Bend(samples.Length - 2), Bend(samples.Length - 1)), 0, roughest);
        Assert.InRange(Decibels(samples), -42, -30);
        // The first and last 22,050 samples differ by at most 1.5 decibels, so the loudness does
        // not jump when the loop comes round.
        Assert.Equal(Decibels(samples[..22_050]), Decibels(samples[^22_050..]), 1.5);
    }

    [Fact]
    public void The_countdown_calls_on_each_of_four_seconds()
    {
        AudioClip clip = Clip("CountDown1");
        double[] tenths = [.. clip.Samples.Chunk(clip.SampleRate / 10).Select(Decibels)];
        // Finds the tenths of a second that are over 20 decibels louder than the one before; 0,
        // 10, 20 and 30 are the starts of four seconds. The first tenth has none before it and is
        // measured against silence, -90.
        Assert.Equal([0, 10, 20, 30], Enumerable.Range(0, 40).Where(i => tenths[i] > (i == 0 ? -90 : tenths[i - 1]) + 20));
    }

    [Fact]
    public void The_sound_switch_silences_a_source_that_names_no_mixer()
    {
        ResourceStore.Load<AudioMixer>("Audio/Mixer")!.SetVolume("MasterVolume", -40);
        new SceneObject().Add<AudioSource>().PlayOnce(Clip("Victory"));
        Assert.Equal(0, Assert.Single(Host.Sounds).Volume);
    }

    static AudioClip Clip(string name) => ResourceStore.Load<AudioClip>("Audio/" + name)!;

    /// <summary>
    /// Takes the mean of the squares, so a steady 0.5 gives about -6. The small addend keeps
    /// silence at -90, where the logarithm of 0 would be minus infinity.
    /// </summary>
    static double Decibels(float[] samples) => 10 * Math.Log10(samples.Average(sample => sample * sample) + 1e-9);
}
