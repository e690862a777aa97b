using Orvane.Engine.Sound.Synthesis;

namespace Orvane.Content.Sounds;

/// <summary>The instruments of the island music: wooden mallets, a round plucked bass, a soft pad and a bright pluck.</summary>
internal static class Voices
{
    /// <summary>A marimba-like bar: a sine with a fourfold overtone that fades fast, the wood's knock.</summary>
    public static readonly Instrument Mallet = (frequency, _, velocity) =>
    {
        var bar = new FmVoice(4f);
        var body = new Oscillator(Waveform.Sine, frequency);
        var env = Adsr.Pluck(0.9f, 0.002f);
        return Synth.Render(0.9f, t =>
        {
            var index = 2.2f * MathF.Exp(-t / 0.025f) + 0.15f;
            return (bar.Next(frequency, index) * 0.6f + body.Next() * 0.4f) * env.At(t, 0f) * velocity;
        });
    };

    /// <summary>A saw under a closing low-pass: round, with just enough edge to be heard on small speakers.</summary>
    public static readonly Instrument Bass = (frequency, gate, velocity) =>
    {
        var osc = new Oscillator(Waveform.Saw, frequency);
        var sub = new Oscillator(Waveform.Sine, frequency);
        var filter = new StateVariableFilter(800f, 0.9f);
        var env = new Adsr(0.004f, 0.3f, 0.45f, 0.08f);
        return Synth.Render(env.Length(gate), t =>
        {
            filter.Set(250f + 1400f * MathF.Exp(-t / 0.06f), 0.9f);
            filter.Process(osc.Next());
            return (filter.Low * 0.7f + sub.Next() * 0.5f) * env.At(t, gate) * velocity;
        });
    };

    /// <summary>Two slightly detuned triangles that swell and fade: the warm bed under the tune.</summary>
    public static readonly Instrument Pad = (frequency, gate, velocity) =>
    {
        var a = new Oscillator(Waveform.Triangle, frequency * 1.003f);
        var b = new Oscillator(Waveform.Triangle, frequency * 0.997f) { Phase = 0.37f };
        var filter = new OnePole(1800f);
        var env = new Adsr(0.3f, 0.5f, 0.7f, 0.6f);
        return Synth.Render(env.Length(gate), t => filter.Low((a.Next() + b.Next()) * 0.5f) * env.At(t, gate) * velocity);
    };

    /// <summary>A short, hollow pluck for the broken chords.</summary>
    public static readonly Instrument Pluck = (frequency, _, velocity) =>
    {
        var osc = new Oscillator(Waveform.Pulse, frequency) { PulseWidth = 0.3f };
        var filter = new StateVariableFilter(2400f, 0.7f);
        var env = Adsr.Pluck(0.22f, 0.002f);
        return Synth.Render(0.23f, t =>
        {
            filter.Process(osc.Next());
            return filter.Low * env.At(t, 0f) * velocity;
        });
    };

    /// <summary>A thumb piano's tine: a sine with a high, uneven overtone that fades in a flash.</summary>
    public static readonly Instrument Kalimba = (frequency, _, velocity) =>
    {
        var tine = new FmVoice(5.4f);
        var body = new Oscillator(Waveform.Sine, frequency);
        var env = Adsr.Pluck(1.1f, 0.002f);
        return Synth.Render(1.1f, t =>
        {
            var index = 1.2f * MathF.Exp(-t / 0.015f);
            return (tine.Next(frequency, index) * 0.45f + body.Next() * 0.55f) * env.At(t, 0f) * velocity;
        });
    };

    /// <summary>A wooden flute: a sine with a little second harmonic, a breathy start and a vibrato that comes in late.</summary>
    public static readonly Instrument Flute = (frequency, gate, velocity) =>
    {
        var tone = new Oscillator(Waveform.Sine, frequency);
        var octave = new Oscillator(Waveform.Sine, frequency * 2f);
        var wobble = new Oscillator(Waveform.Sine, 5f);
        var breath = new Oscillator(Waveform.Noise, seed: 77);
        var air = new StateVariableFilter(frequency * 2f, 2f);
        var env = new Adsr(0.05f, 0.2f, 0.8f, 0.12f);
        return Synth.Render(env.Length(gate), t =>
        {
            var vibrato = 1f + wobble.Next() * 0.005f * Math.Clamp((t - 0.2f) / 0.3f, 0f, 1f);
            tone.Frequency = frequency * vibrato;
            octave.Frequency = frequency * 2f * vibrato;
            air.Process(breath.Next());
            var level = env.At(t, gate);
            var chiff = MathF.Exp(-t / 0.04f) * 0.6f + 0.12f;
            return (tone.Next() * 0.8f + octave.Next() * 0.12f + air.Band * chiff) * level * velocity;
        });
    };

    /// <summary>A steel pan: a bright metallic note, its partials an octave and a twelfth up, ringing short.</summary>
    public static readonly Instrument SteelPan = (frequency, _, velocity) =>
    {
        var fundamental = new Oscillator(Waveform.Sine, frequency);
        var octave = new Oscillator(Waveform.Sine, frequency * 2.005f);
        var twelfth = new Oscillator(Waveform.Sine, frequency * 3.01f);
        var env = Adsr.Pluck(0.55f, 0.003f);
        return Synth.Render(0.56f, t =>
        {
            var bright = MathF.Exp(-t / 0.08f);
            var swell = MathF.Min(1f, t / 0.02f);
            var x = fundamental.Next() * 0.6f + octave.Next() * (0.35f * swell + 0.2f * bright) + twelfth.Next() * 0.2f * bright;
            return x * env.At(t, 0f) * velocity;
        });
    };

    /// <summary>A slit log drum: a pitched knock that drops a little as it sounds.</summary>
    public static readonly Instrument LogDrum = (frequency, _, velocity) =>
    {
        var body = new Oscillator(Waveform.Sine);
        var overtone = new Oscillator(Waveform.Sine);
        var env = Adsr.Pluck(0.3f, 0.001f);
        return Synth.Render(0.3f, t =>
        {
            body.Frequency = Sweep.Settle(frequency * 1.25f, frequency, t, 0.012f);
            overtone.Frequency = body.Frequency * 2.3f;
            return (body.Next() + overtone.Next() * 0.3f * MathF.Exp(-t / 0.02f)) * env.At(t, 0f) * velocity;
        });
    };

    /// <summary>A round, soft bass for the quiet pieces: sine and triangle, no edge at all.</summary>
    public static readonly Instrument SoftBass = (frequency, gate, velocity) =>
    {
        var sine = new Oscillator(Waveform.Sine, frequency);
        var triangle = new Oscillator(Waveform.Triangle, frequency);
        var env = new Adsr(0.01f, 0.4f, 0.6f, 0.12f);
        return Synth.Render(env.Length(gate), t => (sine.Next() * 0.7f + triangle.Next() * 0.35f) * env.At(t, gate) * velocity);
    };

    /// <summary>
    /// A soft kick: a sine dropping from a knock to a thump, its click rising over half a millisecond so that
    /// a loop starting on a kick starts without a jump.
    /// </summary>
    public static readonly Instrument Kick = (_, _, velocity) =>
    {
        var body = new Oscillator(Waveform.Sine);
        var click = new OnePole(3000f);
        var noise = new Oscillator(Waveform.Noise, seed: 3);
        var env = Adsr.Pluck(0.38f, 0.001f);
        return Synth.Render(0.4f, t =>
        {
            body.Frequency = Sweep.Settle(160f, 48f, t, 0.03f);
            var tick = click.Low(noise.Next()) * MathF.Min(t / 0.0005f, MathF.Max(0f, 1f - t / 0.006f)) * 0.6f;
            return (body.Next() * env.At(t, 0f) + tick) * 0.9f * velocity;
        });
    };
}
