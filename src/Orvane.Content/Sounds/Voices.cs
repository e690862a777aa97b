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
}
