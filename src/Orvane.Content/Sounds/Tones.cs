using Orvane.Engine.Sound;
using Orvane.Engine.Sound.Synthesis;

namespace Orvane.Content.Sounds;

/// <summary>
/// The small sounds that effect recipes are put together from: mallets and bells, gliding tones, coloured
/// noise, knocks, plucked strings and horns. Each returns a mono buffer that starts and ends in silence.
/// </summary>
internal static class Tones
{
    /// <summary>A struck bar: the wood's knock (a fourfold overtone) fading fast into a round sine.</summary>
    public static float[] Mallet(float frequency, float decay = 0.6f, float knock = 2.2f)
    {
        var bar = new FmVoice(4f);
        var body = new Oscillator(Waveform.Sine, frequency);
        var env = Adsr.Pluck(decay, 0.002f);
        return Synth.Render(decay + 0.003f, t =>
        {
            var index = knock * MathF.Exp(-t / 0.025f) + 0.15f;
            return (bar.Next(frequency, index) * 0.6f + body.Next() * 0.4f) * env.At(t, 0f);
        });
    }

    /// <summary>A bell or chime: two sines, the brightness falling away faster than the ring.</summary>
    public static float[] Bell(float frequency, float decay = 0.5f, float ratio = 3.5f, float brightness = 1.6f)
    {
        var fm = new FmVoice(ratio);
        var env = Adsr.Pluck(decay, 0.002f);
        return Synth.Render(decay + 0.003f, t => fm.Next(frequency, brightness * MathF.Exp(-t / (decay * 0.25f))) * env.At(t, 0f));
    }

    /// <summary>A tone gliding from one pitch to another while it fades, softened by a low-pass.</summary>
    public static float[] Glide(Waveform waveform, float from, float to, float seconds, float glide, float cutoff = 4000f, float attack = 0.003f)
    {
        var osc = new Oscillator(waveform, from);
        var filter = new OnePole(cutoff);
        var env = Adsr.Pluck(seconds, attack);
        return Synth.Render(seconds + 0.003f, t =>
        {
            osc.Frequency = Sweep.Exponential(from, to, t, glide);
            return filter.Low(osc.Next()) * env.At(t, 0f);
        });
    }

    /// <summary>A tone that drops fast and settles: thumps, bonks and pops.</summary>
    public static float[] Drop(Waveform waveform, float from, float to, float seconds, float settle, float cutoff = 4000f)
    {
        var osc = new Oscillator(waveform, from);
        var filter = new OnePole(cutoff);
        var env = Adsr.Pluck(seconds, 0.0015f);
        return Synth.Render(seconds + 0.003f, t =>
        {
            osc.Frequency = Sweep.Settle(from, to, t, settle);
            return filter.Low(osc.Next()) * env.At(t, 0f);
        });
    }

    /// <summary>Noise through a resonant filter whose cutoff glides from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static float[] Noise(float seconds, float from, float to, Band band = Band.Band, float q = 0.8f, float attack = 0.003f, uint seed = 5)
    {
        var noise = new Oscillator(Waveform.Noise, seed: seed);
        var filter = new StateVariableFilter(from, q);
        var env = Adsr.Pluck(seconds, attack);
        return Synth.Render(seconds + 0.003f, t =>
        {
            filter.Set(Sweep.Exponential(from, to, t, seconds), q);
            filter.Process(noise.Next());
            var x = band switch
            {
                Band.Low => filter.Low,
                Band.High => filter.High,
                _ => filter.Band,
            };
            return x * env.At(t, 0f);
        });
    }

    /// <summary>Noise that swells and falls back: wind, whooshes and fizz.</summary>
    public static float[] Swell(float seconds, float peakAt, float from, float to, float q = 1.2f, uint seed = 5, float soften = 8000f)
    {
        var noise = new Oscillator(Waveform.Noise, seed: seed);
        var filter = new StateVariableFilter(from, q);
        var dark = new OnePole(soften);
        return Synth.Render(seconds, t =>
        {
            filter.Set(Sweep.Exponential(from, to, t, seconds), q);
            filter.Process(noise.Next());
            var x = t < peakAt ? t / peakAt : 1f - (t - peakAt) / (seconds - peakAt);
            return dark.Low(filter.Band) * x * x;
        });
    }

    /// <summary>A hollow knock on wood or a shell: a short tone with a breath of band-passed noise on its front.</summary>
    public static float[] Knock(float frequency, float decay = 0.08f, float noise = 0.5f, uint seed = 11)
    {
        var tone = new Oscillator(Waveform.Sine);
        var hiss = new Oscillator(Waveform.Noise, seed: seed);
        var air = new StateVariableFilter(frequency * 3f, 1.2f);
        var env = Adsr.Pluck(decay, 0.001f);
        return Synth.Render(decay + 0.003f, t =>
        {
            tone.Frequency = Sweep.Settle(frequency * 1.6f, frequency, t, 0.01f);
            air.Process(hiss.Next());
            var breath = air.Band * MathF.Max(0f, 1f - t / 0.012f) * noise;
            return tone.Next() * env.At(t, 0f) + breath;
        });
    }

    /// <summary>A plucked string: a burst of noise circulating through a damped delay the length of one period.</summary>
    public static float[] PluckString(float frequency, float decay = 0.5f, float brightness = 0.5f, uint seed = 3)
    {
        var period = Math.Max(2, (int)(Synth.Rate / frequency));
        var line = new float[period];
        var noise = new Oscillator(Waveform.Noise, seed: seed);
        var soften = new OnePole(1500f + 6000f * brightness);
        for (var i = 0; i < period; i++)
        {
            line[i] = soften.Low(noise.Next());
        }

        // The loss per round trip that brings the string down by 60 dB over the decay.
        var loss = MathF.Pow(0.001f, 1f / (decay * frequency));
        var at = 0;
        var previous = 0f;
        var env = Adsr.Pluck(decay, 0.0005f);
        return Synth.Render(decay + 0.003f, t =>
        {
            var x = line[at];
            line[at] = (x + previous) * 0.5f * loss;
            previous = x;
            at = (at + 1) % period;
            return x * MathF.Min(1f, env.At(t, 0f) * 4f);
        });
    }

    /// <summary>A soft toy horn: a saw under a low-pass that opens with the breath, with a slow vibrato.</summary>
    public static float[] Horn(float frequency, float seconds, float attack = 0.04f, float release = 0.15f, float brightness = 1f, float bend = 0f)
    {
        var osc = new Oscillator(Waveform.Saw, frequency);
        var body = new Oscillator(Waveform.Sine, frequency);
        var wobble = new Oscillator(Waveform.Sine, 5.5f);
        var filter = new StateVariableFilter(1200f, 0.8f);
        var env = new Adsr(attack, 0.2f, 0.75f, release);
        var length = env.Length(seconds);
        return Synth.Render(length + 0.003f, t =>
        {
            var level = env.At(t, seconds);
            var vibrato = 1f + wobble.Next() * 0.006f * MathF.Min(1f, t / 0.25f);
            var f = frequency * vibrato * MathF.Pow(2f, bend * MathF.Min(1f, t / MathF.Max(0.001f, length)) / 12f);
            osc.Frequency = f;
            body.Frequency = f;
            filter.Set(300f + 2200f * brightness * level, 0.8f);
            filter.Process(osc.Next());
            return (filter.Low * 0.7f + body.Next() * 0.3f) * level;
        });
    }

    /// <summary>A crackle of electric sparks: sparse clicks through a bright band, fading over the sound.</summary>
    public static float[] Crackle(float seconds, float density = 0.02f, uint seed = 17)
    {
        var noise = new Oscillator(Waveform.Noise, seed: seed);
        var dice = new Oscillator(Waveform.Noise, seed: seed + 1);
        var band = new StateVariableFilter(2200f, 1.2f);
        var soft = new OnePole(4500f);
        var spark = 0f;
        var env = Adsr.Pluck(seconds, 0.002f);
        return Synth.Render(seconds + 0.003f, t =>
        {
            spark = dice.Next() > 1f - density * 2f ? 1f : spark * 0.985f;
            band.Process(noise.Next() * spark);
            return soft.Low(band.Band) * env.At(t, 0f);
        });
    }

    /// <summary>A quick rising run of notes, each a sound made by <paramref name="note"/>, <paramref name="step"/> seconds apart.</summary>
    public static float[] Run(string[] notes, float step, Func<float, float[]> note, float fade = 1f)
    {
        var sounds = notes.Select(n => note(Pitch.Frequency(n))).ToArray();
        var length = step * (notes.Length - 1) + sounds[^1].Length / Synth.Rate;
        var samples = Synth.Buffer(length);
        for (var i = 0; i < sounds.Length; i++)
        {
            Synth.Add(samples, sounds[i], (int)(i * step * Synth.Rate), MathF.Pow(fade, i));
        }

        return samples;
    }

    /// <summary>Notes struck together.</summary>
    public static float[] Chord(string[] notes, Func<float, float[]> note)
    {
        var sounds = notes.Select(n => note(Pitch.Frequency(n))).ToArray();
        var samples = new float[sounds.Max(s => s.Length)];
        foreach (var s in sounds)
        {
            Synth.Add(samples, s, 0, 1f / MathF.Sqrt(sounds.Length));
        }

        return samples;
    }

    public static float F(string note) => Pitch.Frequency(note);
}

internal enum Band
{
    Low,
    Band,
    High,
}

/// <summary>An effect being put together: sounds added at times with gains, then finished and levelled.</summary>
internal sealed class Mix(float seconds)
{
    public float[] Samples { get; } = Synth.Buffer(seconds);

    public Mix Add(float at, float[] sound, float gain = 1f)
    {
        Synth.Add(Samples, sound, (int)MathF.Round(at * Synth.Rate), gain);
        return this;
    }

    /// <summary>Runs a whole-sound effect, such as an echo, over what has been added.</summary>
    public Mix Through(Func<float, float> effect)
    {
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] = effect(Samples[i]);
        }

        return this;
    }

    public SoundClip Finish(string name) => Synth.Effect(name, Samples);
}
