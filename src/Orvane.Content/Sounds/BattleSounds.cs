using Orvane.Engine.Sound;
using Orvane.Engine.Sound.Synthesis;

namespace Orvane.Content.Sounds;

/// <summary>Recipes for the sounds of the battle field.</summary>
public static class BattleSounds
{
    /// <summary>Two bright chimes a fourth apart, the second ringing on.</summary>
    public static SoundClip Coin()
    {
        var first = Chime(Pitch.Frequency("B5"), 0.12f);
        var second = Chime(Pitch.Frequency("E6"), 0.4f);
        var samples = Synth.Buffer(0.48f);
        Synth.Add(samples, first, 0);
        Synth.Add(samples, second, (int)(0.07f * Synth.Rate));
        return Synth.Effect("coin", samples);

        static float[] Chime(float frequency, float decay)
        {
            var square = new Oscillator(Waveform.Pulse, frequency);
            var bell = new Oscillator(Waveform.Sine, frequency * 2f);
            var soften = new OnePole(5000f);
            var env = Adsr.Pluck(decay, 0.002f);
            return Synth.Render(decay + 0.002f, t =>
                (soften.Low(square.Next()) * 0.5f + bell.Next() * 0.25f * MathF.Exp(-t / 0.05f)) * env.At(t, 0f));
        }
    }

    /// <summary>A toy cannon: a falling thump under a puff of noise that darkens as it goes.</summary>
    public static SoundClip Shot()
    {
        var body = new Oscillator(Waveform.Triangle);
        var noise = new Oscillator(Waveform.Noise, seed: 5);
        var puff = new StateVariableFilter(4000f, 0.7f);
        var bodyEnv = Adsr.Pluck(0.16f, 0.001f);
        var puffEnv = Adsr.Pluck(0.22f, 0.002f);
        var samples = Synth.Render(0.24f, t =>
        {
            body.Frequency = Sweep.Settle(520f, 110f, t, 0.035f);
            puff.Set(Sweep.Exponential(5000f, 500f, t, 0.2f), 0.8f);
            puff.Process(noise.Next());
            return body.Next() * bodyEnv.At(t, 0f) * 0.8f + puff.Low * puffEnv.At(t, 0f) * 0.7f;
        });
        return Synth.Effect("shot", samples);
    }

    /// <summary>A round boom: rumbling noise closing from bright to dark over a sinking sub thump, with a few crackles.</summary>
    public static SoundClip Explosion()
    {
        var noise = new Oscillator(Waveform.Noise, seed: 9);
        var crackleNoise = new Oscillator(Waveform.Noise, seed: 21);
        var rumble = new StateVariableFilter(3000f, 0.6f);
        var thump = new Oscillator(Waveform.Sine);
        var bodyEnv = new Adsr(0.004f, 1.1f, 0f, 0f);
        var thumpEnv = Adsr.Pluck(0.5f, 0.003f);
        var crackle = 0f;
        var samples = Synth.Render(1.15f, t =>
        {
            rumble.Set(Sweep.Exponential(3200f, 160f, t, 0.8f), 0.7f);
            rumble.Process(noise.Next());
            thump.Frequency = Sweep.Settle(90f, 38f, t, 0.12f);

            // Sparse clicks that die away: debris settling.
            var c = crackleNoise.Next();
            crackle = c > 0.9993f - t * 0.0004f ? 0.5f * MathF.Exp(-t / 0.3f) : crackle * 0.93f;
            return rumble.Low * bodyEnv.At(t, 0f) * 0.9f + thump.Next() * thumpEnv.At(t, 0f) * 0.8f + crackle * c;
        });
        return Synth.Effect("explosion", samples);
    }
}
