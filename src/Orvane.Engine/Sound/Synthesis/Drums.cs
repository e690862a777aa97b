namespace Orvane.Engine.Sound.Synthesis;

public enum Drum
{
    Kick,
    Snare,
    ClosedHat,
    OpenHat,

    /// <summary>A soft hand shaker: the light pulse of island music.</summary>
    Shaker,
    Clap,
}

/// <summary>Drum hits made from tones and noise, each a short mono buffer that ends in silence.</summary>
public static class Drums
{
    public static float[] Hit(Drum drum, uint seed = 7) => drum switch
    {
        Drum.Kick => Kick(),
        Drum.Snare => Snare(seed),
        Drum.ClosedHat => Hat(0.05f, seed),
        Drum.OpenHat => Hat(0.28f, seed),
        Drum.Shaker => Shaker(seed),
        _ => Clap(seed),
    };

    /// <summary>A sine that drops from a knock to a low thump, with a little click on top.</summary>
    public static float[] Kick()
    {
        var body = new Oscillator(Waveform.Sine);
        var click = new OnePole(3000f);
        var noise = new Oscillator(Waveform.Noise, seed: 3);
        var env = Adsr.Pluck(0.38f, 0.001f);
        return Synth.Render(0.4f, t =>
        {
            body.Frequency = Sweep.Settle(160f, 48f, t, 0.03f);
            var tick = click.Low(noise.Next()) * MathF.Max(0f, 1f - t / 0.006f) * 0.6f;
            return (body.Next() * env.At(t, 0f) + tick) * 0.9f;
        });
    }

    /// <summary>A short tone for the drum's skin and band-passed noise for its wires.</summary>
    public static float[] Snare(uint seed = 7)
    {
        var skin = new Oscillator(Waveform.Triangle);
        var wires = new Oscillator(Waveform.Noise, seed: seed);
        var band = new StateVariableFilter(3500f, 0.8f);
        var skinEnv = Adsr.Pluck(0.09f);
        var wireEnv = Adsr.Pluck(0.2f, 0.001f);
        return Synth.Render(0.22f, t =>
        {
            skin.Frequency = Sweep.Settle(260f, 180f, t, 0.02f);
            band.Process(wires.Next());
            return skin.Next() * skinEnv.At(t, 0f) * 0.5f + (band.Band * 1.4f + band.High * 0.3f) * wireEnv.At(t, 0f) * 0.6f;
        });
    }

    /// <summary>High-passed noise; the length tells closed from open.</summary>
    public static float[] Hat(float decay, uint seed = 7)
    {
        var noise = new Oscillator(Waveform.Noise, seed: seed);
        var filter = new StateVariableFilter(8000f, 0.9f);
        var env = Adsr.Pluck(decay, 0.0005f);
        return Synth.Render(decay + 0.002f, t =>
        {
            filter.Process(noise.Next());
            return filter.High * env.At(t, 0f) * 0.45f;
        });
    }

    public static float[] Shaker(uint seed = 7)
    {
        var noise = new Oscillator(Waveform.Noise, seed: seed);
        var filter = new StateVariableFilter(6500f, 1.2f);
        var env = new Adsr(0.012f, 0.06f, 0f, 0f);
        return Synth.Render(0.075f, t =>
        {
            filter.Process(noise.Next());
            return filter.Band * env.At(t, 0f) * 0.5f;
        });
    }

    /// <summary>Three quick bursts of band-passed noise, then a short tail: hands clapping together.</summary>
    public static float[] Clap(uint seed = 7)
    {
        var noise = new Oscillator(Waveform.Noise, seed: seed);
        var filter = new StateVariableFilter(1400f, 1.5f);
        return Synth.Render(0.25f, t =>
        {
            filter.Process(noise.Next());
            var burst = t < 0.03f ? MathF.Max(0f, 1f - (t % 0.01f) / 0.01f) : 0f;
            var tail = Adsr.Pluck(0.2f).At(t - 0.02f, 0f);
            return filter.Band * MathF.Max(burst, tail) * 0.8f;
        });
    }
}
