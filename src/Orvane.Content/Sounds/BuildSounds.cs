using Orvane.Engine.Sound;
using Orvane.Engine.Sound.Synthesis;
using static Orvane.Content.Sounds.Tones;

namespace Orvane.Content.Sounds;

/// <summary>Recipes for towers and heroes being built, upgraded, changed and sold.</summary>
public static class BuildSounds
{
    /// <summary>Building starts: three quick mallet-on-wood taps climbing, then a soft pop as the tower rises.</summary>
    public static SoundClip TowerBuild() => new Mix(0.55f)
        .Add(0f, Knock(F("D5"), 0.07f, 0.6f), 0.8f)
        .Add(0.09f, Knock(F("F5"), 0.07f, 0.6f, seed: 12), 0.85f)
        .Add(0.18f, Knock(F("A5"), 0.07f, 0.6f, seed: 13), 0.9f)
        .Add(0.27f, Glide(Waveform.Sine, F("C5"), F("C6"), 0.22f, 0.06f), 0.7f)
        .Finish("TOWER_BUILD");

    /// <summary>An upgrade: a bright arpeggio of mallets up the major chord, the last one ringing.</summary>
    public static SoundClip TowerUpgrade() => new Mix(0.8f)
        .Add(0f, Run(["C5", "E5", "G5"], 0.07f, f => Mallet(f, 0.25f)), 0.8f)
        .Add(0.21f, Mallet(F("C6"), 0.55f))
        .Add(0.21f, Bell(F("E6"), 0.5f, ratio: 2f, brightness: 0.8f), 0.3f)
        .Finish("TOWER_UPGRADE");

    /// <summary>The tower's model changes: a soft puff with a bubbly rising "bloop".</summary>
    public static SoundClip TowerPrefabChange() => new Mix(0.4f)
        .Add(0f, Noise(0.25f, 2500f, 600f, Band.Low, q: 0.7f, attack: 0.01f, seed: 31), 0.5f)
        .Add(0.02f, Glide(Waveform.Sine, F("E4"), F("E5"), 0.2f, 0.09f), 0.9f)
        .Add(0.12f, Glide(Waveform.Sine, F("B4"), F("B5"), 0.2f, 0.08f), 0.5f)
        .Finish("TOWER_PREFAB_CHANGE");

    /// <summary>A tower sold: a little fall of coins, bright and quick.</summary>
    public static SoundClip TowerSell() => Coins("TOWER_SELL", ["E6", "B5", "G#5", "E5"], 0.06f, whoosh: true);

    /// <summary>A hero arrives: a drum thump and a short rising horn call on a fifth.</summary>
    public static SoundClip HeroBuild() => new Mix(1.0f)
        .Add(0f, Drums.Kick(), 0.8f)
        .Add(0.02f, Horn(F("G4"), 0.16f, attack: 0.02f, release: 0.08f), 0.6f)
        .Add(0.2f, Horn(F("C5"), 0.4f, attack: 0.03f, release: 0.3f), 0.7f)
        .Add(0.2f, Bell(F("G5"), 0.6f, ratio: 2f, brightness: 0.6f), 0.25f)
        .Finish("HERO_BUILD");

    /// <summary>A hero levels up: a quick run up two octaves and a shimmering chord on top.</summary>
    public static SoundClip HeroUpgrade() => new Mix(1.15f)
        .Add(0f, Run(["G4", "C5", "E5", "G5", "C6"], 0.05f, f => Mallet(f, 0.22f)), 0.75f)
        .Add(0.25f, Chord(["C6", "E6", "G6"], f => Bell(f, 0.8f, ratio: 2f, brightness: 1.2f)), 0.6f)
        .Add(0.25f, Horn(F("C5"), 0.35f, attack: 0.02f, release: 0.3f), 0.35f)
        .Finish("HERO_UPGRADE");

    /// <summary>A hero tower sold: the horn falls a fourth over a few coins.</summary>
    public static SoundClip HeroSell() => new Mix(0.8f)
        .Add(0f, Horn(F("C5"), 0.12f, attack: 0.02f, release: 0.06f), 0.6f)
        .Add(0.16f, Horn(F("G4"), 0.25f, attack: 0.02f, release: 0.2f), 0.6f)
        .Add(0.18f, Coins("coins", ["B5", "G5", "E5"], 0.07f, whoosh: false).Samples, 0.8f)
        .Finish("HERO_SELL");

    /// <summary>Building begins: a little ratchet of wood taps.</summary>
    public static SoundClip BuildStart()
    {
        var mix = new Mix(0.5f);
        for (var i = 0; i < 5; i++)
        {
            mix.Add(i * 0.06f, Knock(F("E5") * (1f + i * 0.03f), 0.05f, 0.7f, seed: (uint)(40 + i)), 0.6f + i * 0.08f);
        }

        return mix.Finish("buildStart");
    }

    /// <summary>Building done: a round pop and a ding.</summary>
    public static SoundClip BuildComplete() => new Mix(0.6f)
        .Add(0f, Glide(Waveform.Sine, F("G4"), F("G5"), 0.12f, 0.04f), 0.8f)
        .Add(0.08f, Bell(F("D6"), 0.5f, ratio: 3f, brightness: 1.2f), 0.7f)
        .Finish("buildComplete");

    /// <summary>An upgrade begins: a soft tone rising an octave under a swelling breath.</summary>
    public static SoundClip UpgradeStart() => new Mix(0.55f)
        .Add(0f, Glide(Waveform.Triangle, F("G4"), F("G5"), 0.5f, 0.4f, cutoff: 3000f, attack: 0.08f), 0.8f)
        .Add(0f, Swell(0.5f, 0.4f, 800f, 4000f, q: 1.5f, seed: 33), 0.5f)
        .Finish("upgradeStart");

    /// <summary>An upgrade done: a sparkling major chord struck after a short grace note.</summary>
    public static SoundClip UpgradeComplete() => new Mix(0.85f)
        .Add(0f, Mallet(F("G5"), 0.15f), 0.6f)
        .Add(0.06f, Chord(["C6", "E6", "G6"], f => Bell(f, 0.7f, ratio: 3f, brightness: 1f)), 0.8f)
        .Add(0.06f, Mallet(F("C5"), 0.5f), 0.5f)
        .Finish("upgradeComplete");

    /// <summary>Sold: a few coins dropping into a pile, lower and fuller than the tower-sell fall.</summary>
    public static SoundClip TowerSold() => Coins("towerSold", ["C6", "G5", "E5", "C5", "G5"], 0.05f, whoosh: false);

    /// <summary>Two bright chimes a fourth apart, the second ringing on: coins gained.</summary>
    public static SoundClip Coin()
    {
        var first = Chime(F("B5"), 0.12f);
        var second = Chime(F("E6"), 0.4f);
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

    private static SoundClip Coins(string name, string[] notes, float step, bool whoosh)
    {
        var mix = new Mix(step * notes.Length + 0.4f);
        for (var i = 0; i < notes.Length; i++)
        {
            mix.Add(i * step, Coin(F(notes[i])), 1f - i * 0.1f);
        }

        if (whoosh)
        {
            mix.Add(0f, Noise(0.2f, 6000f, 1500f, Band.Band, q: 0.8f, attack: 0.02f, seed: 8), 0.15f);
        }

        return mix.Finish(name);
    }

    /// <summary>A small coin: a soft square with a sine an octave up, both short.</summary>
    private static float[] Coin(float frequency)
    {
        var square = new Oscillator(Waveform.Pulse, frequency);
        var bell = new Oscillator(Waveform.Sine, frequency * 2f);
        var soften = new OnePole(4500f);
        var env = Adsr.Pluck(0.28f, 0.002f);
        return Synth.Render(0.283f, t =>
            (soften.Low(square.Next()) * 0.35f + bell.Next() * 0.3f * MathF.Exp(-t / 0.05f)) * env.At(t, 0f));
    }
}
