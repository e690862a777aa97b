/*
 * Checks the rendered music: the format, level and loop seam of each piece, the strength of its
 * beat, and how the library shares clips. The tempo is tested on the sound itself, by
 * BeatStrength, which turns the samples into a loudness curve and compares its swing at the beat
 * frequency with other frequencies.
 */
using Orvane.Content.Sounds;
using Orvane.Engine.Sound;
using Orvane.Engine.Sound.Synthesis;

namespace Orvane.Tests.Content.Sounds;

public class MusicTests
{
    /// <summary>
    /// Tempo in beats per minute; the test divides by 60, so 120 becomes 2 Hz.
    /// </summary>
    public static TheoryData<string, float> Pieces => new()
    {
        { "MENU_MUSIC", 120f },
        { "LOADING_SCREEN", 90f },
        { "FOREST_MUSIC", 104f },
        { "BATTLEGROUND_MUSIC", 138f },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public async Task Each_piece_is_a_long_seamless_stereo_loop_with_a_beat_at_its_tempo(string name, float tempo)
    {
        SoundLibrary.PrepareMusic();
        var clip = await SoundLibrary.MusicAsync(name);
        var s = clip.Samples;

        Assert.Equal(2, clip.Channels);
        Assert.True(clip.Length >= 30f, $"{name} lasts {clip.Length} s");
        Assert.True(SoundMeasure.SeamRatio(s, 2) < 1.5f, $"{name} clicks where it loops");
        Assert.True(SoundMeasure.PeakDb(s) <= Synth.PeakCeiling + 0.01f);
        Assert.True(MathF.Abs(SoundMeasure.Offset(s)) < 1e-3f);
        Assert.True(SoundMeasure.RmsDb(s) > -25f, $"{name} is nearly silent");

        var beat = BeatStrength(s, tempo / 60f);
        Assert.True(beat > 8f, $"{name}: the beat stands only {beat:0.0} times above the unrelated rhythms");
    }

    [Fact]
    public async Task A_piece_is_shared_while_held_and_rendered_again_once_let_go()
    {
        var held = await SoundLibrary.MusicAsync("LOADING_SCREEN");
        var shared = SoundLibrary.MusicAsync("LOADING_SCREEN");
        // While the clip is held, the second request must be complete at once, without a new
        // render.
        Assert.True(shared.IsCompleted);
        Assert.Same(held, await shared);
        // Plain values are kept for the comparison, since the reference to the clip is dropped
        // next.
        var frames = held.Frames;
        var first = held.Samples[1000];
        held = null;
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var again = await SoundLibrary.MusicAsync("LOADING_SCREEN");
        // The second request must give the same length and the same sample, so rendering has to be
        // repeatable.
        Assert.Equal(frames, again.Frames);
        Assert.Equal(first, again.Samples[1000]);
    }

    /// <summary>
    /// How much the loudness swings at the beat frequency, against the median swing at frequencies that no
    /// note grid of the piece lands on: a drone or a loose rhythm scores about 1.
    /// </summary>
    private static float BeatStrength(float[] stereo, float beatHz)
    {
        const int hop = 480;
        // One value per 480 stereo frames; a remainder shorter than that is left out.
        var envelope = new float[stereo.Length / 2 / hop];
        for (var k = 0; k < envelope.Length; k++)
        {
            double sum = 0;
            for (var i = k * hop; i < (k + 1) * hop; i++)
            {
                var m = (stereo[2 * i] + stereo[2 * i + 1]) * 0.5f;
                sum += m * m;
            }

            envelope[k] = (float)Math.Sqrt(sum / hop);
        }

        // The mean is subtracted below, so that a steady level does not count as a swing.
        var mean = envelope.Average();
        var rate = SoundClip.SampleRate / (float)hop;
        // Squared strength of one frequency in the envelope, from its cosine and sine sums.
        float Power(float hz)
        {
            double re = 0, im = 0;
            for (var k = 0; k < envelope.Length; k++)
            {
                var a = 2 * Math.PI * hz * k / rate;
                re += (envelope[k] - mean) * Math.Cos(a);
                im += (envelope[k] - mean) * Math.Sin(a);
            }

            return (float)(re * re + im * im);
        }

        // Grid lines lie at multiples of a quarter of the beat frequency: 0.5 Hz for a 2 Hz beat.
        var grid = beatHz / 4f;
        var unrelated = new List<float>();
        for (var hz = 0.4f; hz < 8f; hz += 0.037f)
        {
            // Distance to the nearest grid line, in grid steps. With a 0.5 Hz grid, 0.75 Hz is 1.5
            // steps, so 0.5 away and used; 0.95 Hz is 0.1 away and skipped.
            var fromGrid = MathF.Abs(hz / grid - MathF.Round(hz / grid));
            if (fromGrid > 0.2f)
            {
                unrelated.Add(Power(hz));
            }
        }

        unrelated.Sort();
        return Power(beatHz) / unrelated[unrelated.Count / 2];
    }
}
