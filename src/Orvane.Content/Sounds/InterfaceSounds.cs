using Orvane.Engine.Sound;
using Orvane.Engine.Sound.Synthesis;
using static Orvane.Content.Sounds.Tones;

namespace Orvane.Content.Sounds;

/// <summary>Recipes for the sounds of menus and panels: clicks, panel openings, refusals and purchases.</summary>
public static class InterfaceSounds
{
    /// <summary>A soft wooden tock: a quickly falling tone with a breath of noise on its front.</summary>
    public static SoundClip ButtonClick() => Tock("BUTTON_CLICK_1", 1250f, 720f, seed: 11);

    /// <summary>The other half of the clicks: the same tock a little higher and rounder, so a run of taps does not drone.</summary>
    public static SoundClip ButtonClickAlternate() => Tock("BUTTON_CLICK_2", 1400f, 860f, seed: 23);

    /// <summary>A tower's panel opens: two quick mallet notes up a fourth.</summary>
    public static SoundClip TowerSelect() => new Mix(0.4f)
        .Add(0f, Mallet(F("G5"), 0.18f), 0.8f)
        .Add(0.06f, Mallet(F("C6"), 0.32f))
        .Finish("TOWER_SELECT");

    /// <summary>A hero's panel opens: a warmer three-note rise with a bell on top, grander than a tower's.</summary>
    public static SoundClip HeroSelect() => new Mix(0.62f)
        .Add(0f, Mallet(F("C5"), 0.2f), 0.7f)
        .Add(0.06f, Mallet(F("G5"), 0.22f), 0.8f)
        .Add(0.12f, Mallet(F("C6"), 0.45f))
        .Add(0.12f, Bell(F("G6"), 0.45f, ratio: 2f, brightness: 0.8f), 0.25f)
        .Finish("HERO_SELECT");

    /// <summary>A refusal that does not scold: two soft, low, muted square bumps falling a semitone.</summary>
    public static SoundClip InvalidAction() => new Mix(0.34f)
        .Add(0f, Drop(Waveform.Pulse, F("D4"), F("D4") * 0.97f, 0.11f, 0.05f, cutoff: 1800f))
        .Add(0.13f, Drop(Waveform.Pulse, F("C#4"), F("C#4") * 0.94f, 0.18f, 0.08f, cutoff: 1500f))
        .Finish("invalidAction");

    /// <summary>A perk bought: a harp-like run up the major scale with a chime at its top.</summary>
    public static SoundClip PerkPurchased() => new Mix(0.95f)
        .Add(0f, Run(["C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6"], 0.035f, f => PluckString(f, 0.45f, 0.45f), fade: 0.96f), 0.8f)
        .Add(0.28f, Bell(F("G6"), 0.6f, ratio: 2f, brightness: 1f), 0.35f)
        .Finish("perkPurchased");

    private static SoundClip Tock(string name, float from, float to, uint seed)
    {
        var tone = new Oscillator(Waveform.Sine);
        var noise = new Oscillator(Waveform.Noise, seed: seed);
        var air = new StateVariableFilter(2500f, 0.8f);
        var env = Adsr.Pluck(0.07f, 0.0015f);
        var samples = Synth.Render(0.08f, t =>
        {
            tone.Frequency = Sweep.Settle(from, to, t, 0.012f);
            air.Process(noise.Next());
            var breath = air.Band * MathF.Max(0f, 1f - t / 0.01f) * 0.35f;
            return tone.Next() * env.At(t, 0f) + breath;
        });
        return Synth.Effect(name, samples);
    }
}
