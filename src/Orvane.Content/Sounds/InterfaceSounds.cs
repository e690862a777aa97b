using Orvane.Engine.Sound;
using Orvane.Engine.Sound.Synthesis;

namespace Orvane.Content.Sounds;

/// <summary>Recipes for the sounds of menus and panels.</summary>
public static class InterfaceSounds
{
    /// <summary>A soft wooden tock: a quickly falling tone with a breath of noise on its front.</summary>
    public static SoundClip ButtonClick()
    {
        var tone = new Oscillator(Waveform.Sine);
        var noise = new Oscillator(Waveform.Noise, seed: 11);
        var air = new StateVariableFilter(2500f, 0.8f);
        var env = Adsr.Pluck(0.07f, 0.0015f);
        var samples = Synth.Render(0.08f, t =>
        {
            tone.Frequency = Sweep.Settle(1250f, 720f, t, 0.012f);
            air.Process(noise.Next());
            var breath = air.Band * MathF.Max(0f, 1f - t / 0.01f) * 0.35f;
            return tone.Next() * env.At(t, 0f) + breath;
        });
        return Synth.Effect("button-click", samples);
    }
}
