/*
 * Checks the sound mixer by reading the samples it produces: levels, fades, panning, limiting,
 * pitch and the end of playback. A Rig holds a strict world whose sound is pulled by the test
 * through Mix, in place of a device. The usual path is to add a source, call Play, mix a stretch
 * and measure its peaks. Mixing moves playback on, so the order and length of Mix calls decide
 * what a later one contains.
 */
using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Sound;

namespace Orvane.Tests.Engine.Sound;

public class MixerTests
{
    private const int Rate = SoundClip.SampleRate;

    /// <summary>
    /// A constant level makes the output show the gain directly, with no waveform in the way.
    /// </summary>
    private static SoundClip Steady(float level = 0.5f, float seconds = 1f) =>
        new("steady", Enumerable.Repeat(level, (int)(seconds * Rate)).ToArray());

    private static SoundClip Sine(float amplitude = 0.5f, float seconds = 1f, float frequency = 440f) =>
        new("sine", Enumerable.Range(0, (int)(seconds * Rate)).Select(i => amplitude * MathF.Sin(MathF.Tau * frequency * i / Rate)).ToArray());

    private sealed class Rig
    {
        public Rig()
        {
            World = new World { Strict = true };
            Sound = SoundSystem.Of(World);
            // The test acts as the device, so playback moves on with Mix. The last test leaves
            // this unset and lets frames do it.
            Sound.DevicePulls = true;
        }

        public World World { get; }
        public SoundSystem Sound { get; }

        public SoundSource Source(SoundClip clip, Action<SoundSource>? setup = null, Vector3 at = default)
        {
            // The setup runs after the clip is set, so it can replace it. The source stays silent
            // until the caller plays it.
            var o = new SceneObject("source").With<SoundSource>(s => { s.Clip = clip; setup?.Invoke(s); });
            o.Transform.Position = at;
            World.Add(o);
            return o.GetComponent<SoundSource>()!;
        }

        public float[] Mix(float seconds)
        {
            var frames = (int)(seconds * Rate);
            // Stereo output with left and right interleaved, hence two floats per frame.
            var buffer = new float[frames * 2];
            Sound.Mix(buffer, frames);
            return buffer;
        }
    }

    /// <summary>
    /// The peak of one channel, 0 for left and 1 for right, from a given frame on. Starting later
    /// skips the fade-in. Max throws on an empty sequence, so fromFrame must lie inside the buffer.
    /// </summary>
    private static float Channel(float[] interleaved, int channel, int fromFrame) =>
        interleaved.Where((_, i) => i % 2 == channel && i / 2 >= fromFrame).Max(MathF.Abs);

    [Fact]
    public void Volume_and_mixer_levels_in_decibels_scale_the_output()
    {
        var rig = new Rig();
        var mixer = Mixer.CreateDefault();
        var source = rig.Source(Steady(0.5f), s => { s.Group = mixer.Sfx; s.Volume = 0.8f; });
        source.Play();

        // 0.5 from the clip times 0.8 volume.
        Assert.Equal(0.4f, Channel(rig.Mix(0.05f), 0, 480), 3);

        // A slider at one half is about -6 dB, which halves 0.4 to 0.2. A frame runs before each
        // mix that is to show a new level.
        Assert.True(mixer.SetFloat("SfxVolume", Decibels.FromSlider(0.5f)));
        rig.World.Frame(1 / 60.0);
        Assert.Equal(0.2f, Channel(rig.Mix(0.05f), 1, 480), 2);

        mixer.SetFloat("MasterVolume", Decibels.Silence);
        rig.World.Frame(1 / 60.0);
        Assert.Equal(0f, Channel(rig.Mix(0.05f), 0, 480));
        // An unknown name is answered with false, not an exception.
        Assert.False(mixer.SetFloat("NoSuchVolume", 0f));
    }

    [Fact]
    public void A_clip_kept_as_16_bit_samples_plays_as_its_float_original()
    {
        var original = Sine(0.7f, 0.2f);
        var compact = SoundClip.Compacted("sine", original.Samples, 1);
        float[] Played(SoundClip clip)
        {
            // A fresh rig for each clip gives both the same starting state. Pitch 1.3 makes
            // playback read between samples, so that path is compared too.
            var rig = new Rig();
            rig.Source(clip, s => s.Pitch = 1.3f).Play();
            return rig.Mix(0.1f);
        }

        var a = Played(original);
        var b = Played(compact);
        Assert.Equal(original.Frames, compact.Frames);
        // Guards against two silent mixes passing as equal.
        Assert.True(a.Max(MathF.Abs) > 0.5f);
        // The tolerance is about three steps of a 16-bit sample, each roughly 0.00003.
        Assert.True(a.Zip(b).Max(p => MathF.Abs(p.First - p.Second)) < 1e-4f);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.02f)]
    [InlineData(0f, -80f)]
    [InlineData(-1f, -80f)]
    [InlineData(3f, 0f)]
    public void Sliders_turn_into_decibels_and_back(float slider, float db)
    {
        Assert.Equal(db, Decibels.FromSlider(slider), 2);
        // Sliders outside 0 to 1 come back clamped: 3 gives 0 dB and returns as 1, while -1 gives
        // the -80 dB floor and returns as 0.
        Assert.Equal(Math.Clamp(slider, 0f, 1f), Decibels.ToSlider(Decibels.FromSlider(slider)), 3);
    }

    [Fact]
    public void Starting_and_stopping_fade_in_a_few_milliseconds_without_a_jump()
    {
        var rig = new Rig();
        var source = rig.Source(Steady(0.8f, 2f), s => s.Loop = true);
        source.Play();
        var start = rig.Mix(0.01f);
        source.Stop();
        var stop = rig.Mix(0.01f);
        // Left channel only, with both mixes joined, so that a jump at the seam between them would
        // show as well.
        var all = start.Concat(stop).Where((_, i) => i % 2 == 0).ToArray();

        Assert.True(MathF.Abs(all[0]) < 0.01f, "starts from silence");
        Assert.Equal(0.8f, all[200], 3);
        // The clip itself is flat, so a difference between neighbouring samples comes from the
        // fades. At under 0.01 a step, reaching 0.8 takes more than 80 samples.
        var largestStep = all.Zip(all.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        Assert.True(largestStep < 0.01f, $"step {largestStep}");
        Assert.Equal(0f, all[^1]);
        Assert.False(source.IsPlaying);
        // The fade-out has ended within the second mix and its voice is given back.
        Assert.Equal(0, rig.Sound.PlayingVoices);
    }

    [Fact]
    public void A_positional_source_is_panned_to_its_side_and_quieter_far_away()
    {
        var rig = new Rig();
        rig.World.Add(new SceneObject("ears").With<SoundListener>());
        var near = rig.Source(Steady(), s => { s.SpatialBlend = 1f; s.MinDistance = 2f; }, at: new Vector3(1, 0, 1));
        near.Play();
        var nearMix = rig.Mix(0.02f);
        near.Stop();
        // Lets the fade-out of the near source finish, so that none of it gets into the far mix.
        rig.Mix(0.02f);
        var far = rig.Source(Steady(), s => { s.SpatialBlend = 1f; s.MinDistance = 2f; }, at: new Vector3(-40, 0, 0));
        far.Play();
        var farMix = rig.Mix(0.02f);

        Assert.True(Channel(nearMix, 1, 300) > Channel(nearMix, 0, 300) * 1.3f, "right of the listener, louder on the right");
        Assert.True(Channel(farMix, 0, 300) > Channel(farMix, 1, 300), "left of the listener");
        Assert.True(Channel(farMix, 0, 300) < Channel(nearMix, 1, 300) * 0.2f, "far away is quieter");
    }

    [Fact]
    public void Many_loud_voices_are_held_under_full_scale()
    {
        var rig = new Rig();
        for (var i = 0; i < 20; i++)
        {
            // Twenty full-scale sines from 200 to 903 Hz would add up to far more than 1.
            rig.Source(Sine(1f, frequency: 200f + i * 37f)).Play();
        }

        var mix = rig.Mix(0.5f);
        Assert.All(mix, s => Assert.InRange(s, -1f, 1f));
        // Holding the level down must not make the mix quiet.
        Assert.True(mix.Max() > 0.85f, "still loud");
    }

    [Fact]
    public void Pitch_resamples_and_the_same_calls_give_the_same_samples()
    {
        float[] Run()
        {
            var rig = new Rig();
            // At pitch 2 a clip of 0.5 s lasts 0.25 s: still playing after 0.2 s, finished after
            // 0.26 s.
            var source = rig.Source(Sine(0.5f, 0.5f), s => s.Pitch = 2f);
            source.Play();
            rig.Source(Sine(0.3f, 0.2f, 660f)).PlayOneShot(Sine(0.3f, 0.2f, 990f), 0.5f);
            var mix = rig.Mix(0.2f);
            Assert.True(source.IsPlaying);
            rig.Mix(0.06f);
            Assert.False(source.IsPlaying);
            return mix;
        }

        // Two runs in separate rigs must match sample for sample, with no tolerance.
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Without_a_device_the_frames_play_sounds_to_their_end()
    {
        var world = new World { Strict = true };
        // Game time stands still, yet the sound must go on by the length of the frames.
        world.Time.Scale = 0f;
        var o = new SceneObject("pool").With<SoundSource>(s => s.Clip = Steady(0.5f, 0.2f));
        world.Add(o);
        var source = o.GetComponent<SoundSource>()!;
        source.Play();

        for (var i = 0; i < 10; i++)
        {
            world.Frame(0.016);
        }

        Assert.True(source.IsPlaying);
        // Ten frames of 0.016 make 0.16 s of a 0.2 s clip. Five more make 0.24 s, past its end.
        Assert.InRange(source.Time, 0.15f, 0.17f);
        for (var i = 0; i < 5; i++)
        {
            world.Frame(0.016);
        }

        Assert.False(source.IsPlaying);
    }
}
