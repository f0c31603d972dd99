/*
 * Checks the path from a WAV file's bytes to mixed samples: WavFile.Read decodes a file that Wav
 * puts together, and VoiceMixer.Fill mixes the voices started with Play. The mixer keeps its place
 * between calls, so the order of Play, Stop and Next decides what is heard. Rate is low and the
 * clips are two samples long, so that expected output can be worked out by hand.
 */
namespace Brakmor.Tests;

public class SignalTests
{
    const int Rate = 1000;

    readonly VoiceMixer mixer = new(Rate);

    [Theory]
    [InlineData("0100", "0800", "C040")]
    [InlineData("0100", "1000", "004000C0")]
    [InlineData("0100", "1800", "0000400000C0")]
    [InlineData("0300", "2000", "0000003F000000BF")]
    public void Wav_files_of_each_depth_are_read_past_other_chunks(string encoding, string bits, string data)
    {
        // Each row encodes the same 0.5 and -0.5. Eight bits are unsigned round 128, so C0, 192,
        // is 64 / 128; sixteen are signed and little-endian, so 0040 is 16384 / 32768. Encoding 3
        // holds floats.
        AudioClip clip = WavFile.Read(Wav(encoding, bits, data));
        Assert.Equal([0.5f, -0.5f], clip.Samples);
        Assert.Equal((8000, 2, 1), (clip.SampleRate, clip.Channels, clip.FrameCount));
    }

    [Fact]
    public void Compressed_or_cut_off_wav_files_are_refused()
    {
        Assert.Throws<FormatException>(() => WavFile.Read(Wav("0200", "0400", "0000")));
        byte[] empty = Wav("0100", "1000", "");
        // Cuts the file at every length short of the whole, so a header broken off anywhere must
        // give a FormatException and not an index error.
        for (int length = 0; length < empty.Length; length++)
            Assert.Throws<FormatException>(() => WavFile.Read(empty.AsSpan(0, length)));
    }

    [Fact]
    public void One_shots_overlap_and_end_by_themselves()
    {
        var clip = new AudioClip([0.25f, 0.25f], Rate);
        mixer.Play(1, clip, 1, loops: false);
        Next(1);
        mixer.Play(2, clip, 0.5f, loops: false);
        // Voice 1 has one frame left: 0.25 + 0.25 * 0.5 = 0.375, then voice 2 alone gives 0.125,
        // then both are over.
        Assert.Equal([0.375f, 0.125f, 0], Next(3));
    }

    [Fact]
    public void A_loop_at_another_rate_wraps_without_a_gap_and_stops_without_a_click()
    {
        mixer.Play(1, new AudioClip([0.5f, 0.25f], Rate / 2), 1, loops: true);
        // At half the mixer's rate the loop takes 4 frames, so after 100 it is back at its start.
        // The fourth value, 0.375, lies between the last sample and the first, which shows that
        // the seam is interpolated too.
        Next(100);
        Assert.Equal([0.5f, 0.375f, 0.25f, 0.375f, 0.5f], Next(5));

        mixer.Stop(1);
        float[] tail = Next(40);
        // The next frame would have been 0.375; the fade sets in close to it and reaches 0 within
        // 40 frames.
        Assert.InRange(tail[0], 0.3f, 0.375f);
        Assert.Equal(0, tail[^1]);
    }

    [Fact]
    public void A_din_is_turned_down_with_its_shape_kept()
    {
        // Added up plainly the two frames would be 80 and -40. The output must stay within 1, with
        // the second frame still about minus half the first.
        for (int voice = 1; voice <= 100; voice++)
            mixer.Play(voice, new AudioClip([0.8f, -0.4f], Rate), 1, loops: false);
        float[] heard = Next(2);
        Assert.InRange(heard[0], 0.9f, 1);
        Assert.InRange(heard[1], -0.6f, -0.45f);
    }

    // Stereo at 8000 Hz, with a chunk of odd size first and a data chunk that claims the largest size there is.
    static byte[] Wav(string encoding, string bits, string data) =>
    [
        .. "RIFF....WAVE"u8,
        .. "note"u8, .. Convert.FromHexString("01000000" + "0700"),
        .. "fmt "u8, .. Convert.FromHexString($"10000000{encoding}0200401F0000000000000000{bits}"),
        .. "data"u8, .. Convert.FromHexString("FFFFFFFF" + data),
    ];

    /// <summary>
    /// Moves the mixer on by this many frames and gives back the second channel only, on which a
    /// clip with one channel must be heard as well.
    /// </summary>
    float[] Next(int frames)
    {
        var stereo = new float[frames * VoiceMixer.Channels];
        mixer.Fill(stereo);
        return [.. stereo.Chunk(VoiceMixer.Channels).Select(frame => frame[1])];
    }
}
