using Orvane.Engine.Sound;
using Orvane.Engine.Sound.Synthesis;
using static Orvane.Content.Sounds.Tones;

namespace Orvane.Content.Sounds;

/// <summary>Recipes for shots landing and for creeps: hits, bursts, arrivals at the gate and at the camp.</summary>
public static class HitSounds
{
    /// <summary>A hit lands on a creep (one of three): a padded thwack, each at its own pitch and colour.</summary>
    public static SoundClip CreepHit(int which)
    {
        var pitch = which switch { 1 => 1f, 2 => 1.19f, _ => 0.84f };
        return new Mix(0.18f)
            .Add(0f, Drop(Waveform.Triangle, 480f * pitch, 190f * pitch, 0.12f, 0.025f, cutoff: 3000f), 0.9f)
            .Add(0f, Noise(0.06f, 2600f * pitch, 900f, Band.Band, q: 0.9f, attack: 0.001f, seed: (uint)(60 + which)), 1.2f)
            .Finish($"ENEMY_ATTACH_{which}");
    }

    /// <summary>A creep bursts: a cartoon pop, a puff of dust and a little squeak going down.</summary>
    public static SoundClip CreepBurst() => new Mix(0.42f)
        .Add(0f, Glide(Waveform.Sine, 300f, 900f, 0.07f, 0.05f), 0.9f)
        .Add(0.03f, Noise(0.25f, 3000f, 400f, Band.Low, q: 0.7f, attack: 0.002f, seed: 64), 0.8f)
        .Add(0.08f, Glide(Waveform.Triangle, F("E6"), F("E5"), 0.25f, 0.22f, cutoff: 3000f), 0.25f)
        .Finish("ENEMY_DESTROY");

    /// <summary>A cannon ball lands: a short, round boom.</summary>
    public static SoundClip CannonHit() => new Mix(0.5f)
        .Add(0f, Drop(Waveform.Triangle, 260f, 70f, 0.4f, 0.05f, cutoff: 1500f), 0.7f)
        .Add(0f, Noise(0.35f, 3000f, 300f, Band.Low, q: 0.7f, attack: 0.002f, seed: 65), 0.9f)
        .Add(0f, Noise(0.16f, 1500f, 700f, Band.Band, q: 0.8f, attack: 0.001f, seed: 74), 1.4f)
        .Finish("cannon-hit");

    /// <summary>A round boom: rumbling noise closing from bright to dark over a sinking sub thump, with a few crackles.</summary>
    public static SoundClip RocketHit()
    {
        var noise = new Oscillator(Waveform.Noise, seed: 9);
        var crackleNoise = new Oscillator(Waveform.Noise, seed: 21);
        var rumble = new StateVariableFilter(3000f, 0.6f);
        var thump = new Oscillator(Waveform.Sine);
        var crunchNoise = new Oscillator(Waveform.Noise, seed: 22);
        var crunch = new StateVariableFilter(1800f, 0.7f);
        var crunchEnv = Adsr.Pluck(0.45f, 0.002f);
        var bodyEnv = new Adsr(0.004f, 1.1f, 0f, 0f);
        var thumpEnv = Adsr.Pluck(0.5f, 0.003f);
        var crackle = 0f;
        var samples = Synth.Render(1.15f, t =>
        {
            rumble.Set(Sweep.Exponential(3200f, 160f, t, 0.8f), 0.7f);
            rumble.Process(noise.Next());
            thump.Frequency = Sweep.Settle(90f, 38f, t, 0.12f);

            // The middle of the boom, which small speakers can play.
            crunch.Set(Sweep.Exponential(1800f, 400f, t, 0.45f), 0.7f);
            crunch.Process(crunchNoise.Next());

            // Sparse clicks that die away: debris settling.
            var c = crackleNoise.Next();
            crackle = c > 0.9993f - t * 0.0004f ? 0.5f * MathF.Exp(-t / 0.3f) : crackle * 0.93f;
            return rumble.Low * bodyEnv.At(t, 0f) * 0.9f + thump.Next() * thumpEnv.At(t, 0f) * 0.6f + crunch.Band * crunchEnv.At(t, 0f) * 2.2f + crackle * c;
        });
        return Synth.Effect("rocket-hit", samples);
    }

    /// <summary>Ice shatters: a crunch and a sprinkle of tiny glassy tinkles.</summary>
    public static SoundClip IceHit()
    {
        var mix = new Mix(0.6f).Add(0f, Noise(0.08f, 5000f, 2500f, Band.Band, q: 1.2f, attack: 0.001f, seed: 66), 0.8f);
        string[] tinkles = ["B5", "E6", "G#5", "C#6", "F#6"];
        for (var i = 0; i < tinkles.Length; i++)
        {
            mix.Add(0.015f + i * 0.045f, Bell(F(tinkles[i]), 0.22f, ratio: 2.76f, brightness: 0.7f), 0.5f - i * 0.06f);
        }

        return mix.Finish("ice-hit");
    }

    /// <summary>An electric hit: a snap and a short burst of crackling.</summary>
    public static SoundClip ElectricHit() => new Mix(0.32f)
        .Add(0f, Drop(Waveform.Saw, 1200f, 300f, 0.08f, 0.015f, cutoff: 3000f), 0.6f)
        .Add(0f, Crackle(0.3f, 0.04f, seed: 67), 1f)
        .Finish("electric-hit");

    /// <summary>A bolt strikes home: a dull wooden thunk with a quiver.</summary>
    public static SoundClip BallistaHit() => new Mix(0.3f)
        .Add(0f, Knock(F("C4"), 0.14f, 1.2f, seed: 68), 1f)
        .Add(0.01f, ShotSounds.SpringBoing(F("D4"), 0.2f), 0.25f)
        .Finish("ballista-hit");

    /// <summary>A trap's jaws close on a creep: two quick clacks and a short crunch.</summary>
    public static SoundClip TrapHit() => new Mix(0.3f)
        .Add(0f, Knock(F("C5"), 0.04f, 1f, seed: 69), 0.8f)
        .Add(0.045f, Knock(F("A4"), 0.05f, 1f, seed: 70), 0.8f)
        .Add(0.05f, Noise(0.15f, 1800f, 700f, Band.Band, q: 1f, attack: 0.002f, seed: 71), 0.6f)
        .Finish("trap-hit");

    /// <summary>A creep appears at the gate: a bubbly rising blip and a soft puff.</summary>
    public static SoundClip CreepSpawn() => new Mix(0.35f)
        .Add(0f, Noise(0.2f, 800f, 2400f, Band.Low, q: 0.7f, attack: 0.02f, seed: 72), 0.5f)
        .Add(0.03f, Glide(Waveform.Sine, F("A4"), F("A5"), 0.15f, 0.08f), 0.6f)
        .Add(0.1f, Glide(Waveform.Sine, F("E5"), F("E6"), 0.15f, 0.06f), 0.35f)
        .Finish("creep-spawn");

    /// <summary>A creep reaches the camp: a dull bonk on a drum and a low, falling wobble.</summary>
    public static SoundClip CreepArrival() => new Mix(0.55f)
        .Add(0f, Drop(Waveform.Triangle, 300f, 110f, 0.3f, 0.04f, cutoff: 1200f), 0.8f)
        .Add(0f, Knock(F("D4"), 0.08f, 0.8f, seed: 73), 0.8f)
        .Add(0.05f, Glide(Waveform.Triangle, F("A3"), F("E3"), 0.45f, 0.4f, cutoff: 1500f), 0.35f)
        .Finish("creep-arrival");

    /// <summary>A life lost: a soft two-note fall on a muted mallet, minor and brief.</summary>
    public static SoundClip LostLife() => new Mix(0.6f)
        .Add(0f, Mallet(F("E5"), 0.2f, knock: 1f), 0.8f)
        .Add(0.13f, Mallet(F("C5"), 0.45f, knock: 1f), 0.9f)
        .Add(0.13f, Drop(Waveform.Sine, 140f, 70f, 0.25f, 0.05f), 0.5f)
        .Finish("lostLife");
}
