/*
 * Checks the synthesis side of sound: a song rendered as a seamless loop, note names turned into
 * frequencies, and clips written as WAV files. The tests look at the finished samples or bytes, so
 * they hold whatever steps lead there.
 */
using Orvane.Engine.Sound;
using Orvane.Engine.Sound.Synthesis;

namespace Orvane.Tests.Engine.Sound;

public class RecipeTests
{
    [Fact]
    public void A_note_ringing_past_the_end_of_a_loop_comes_back_at_its_start()
    {
        var ring = Instruments.Tone(Waveform.Sine, new Adsr(0.01f, 0.1f, 0.8f, 0.6f));
        // The note fills the last beat after a rest of three, so its 0.6 s release runs past the
        // end and has to wrap.
        var clip = new Song("test", tempo: 120f, bars: 1)
            .Line(ring, "-:3 A4:1")
            .Render();

        Assert.True(SoundMeasure.SeamRatio(clip.Samples, 2) < 1.5f);
        // The song opens with a rest, so sound here can only be the wrapped tail.
        Assert.True(SoundMeasure.RmsDb(clip.Samples.AsSpan(0, 9600)) > -40f, "the tail sounds at the start");
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("Bb3", 233.08f)]
    [InlineData("F#5", 739.99f)]
    [InlineData("A1", 55f)]
    public void Note_names_give_their_frequencies(string note, float hz) => Assert.Equal(hz, Pitch.Frequency(note), 1);

    [Fact]
    public void A_wav_file_holds_the_clip_as_16_bit_samples()
    {
        using var stream = new MemoryStream();
        WavFile.Write(stream, SoundClip.Stereo("pair", [0.5f, -1f], [0f, 1f]));
        var bytes = stream.ToArray();

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // A header of 44 bytes, then two frames of two channels at two bytes each.
        Assert.Equal(44 + 8, bytes.Length);
        Assert.Equal(2, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(48000, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(16384, BitConverter.ToInt16(bytes, 44));
        // Samples are scaled by 32767, so -1 gives -32767. Byte 48 is the left sample of the
        // second frame.
        Assert.Equal(-32767, BitConverter.ToInt16(bytes, 48));
    }
}
