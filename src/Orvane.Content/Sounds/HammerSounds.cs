using Orvane.Engine.Sound;
using Orvane.Engine.Sound.Synthesis;
using static Orvane.Content.Sounds.Tones;

namespace Orvane.Content.Sounds;

/// <summary>Recipes for the hammer on the field's rocks and wood.</summary>
public static class HammerSounds
{
    /// <summary>The hammer taps a rock: a hard click with a short stony ring of uneven overtones.</summary>
    public static SoundClip RockClick() => new Mix(0.2f)
        .Add(0f, Noise(0.04f, 3500f, 1800f, Band.Band, q: 1.4f, attack: 0.0005f, seed: 80), 1f)
        .Add(0f, Bell(1250f, 0.12f, ratio: 1.73f, brightness: 1.4f), 0.5f)
        .Add(0f, Drop(Waveform.Sine, 400f, 260f, 0.08f, 0.01f), 0.5f)
        .Finish("HAMMER_ROCK_CLICK");

    /// <summary>The hammer knocks on wood: a hollow tock, lower and rounder than a button.</summary>
    public static SoundClip WoodClick() => new Mix(0.18f)
        .Add(0f, Knock(380f, 0.11f, 0.9f, seed: 81), 1f)
        .Add(0f, Knock(610f, 0.05f, 0.4f, seed: 82), 0.4f)
        .Finish("HAMMER_WOOD_CLICK");

    /// <summary>A rock breaks: a crack, a low crumble and pebbles bouncing away.</summary>
    public static SoundClip RockBreak()
    {
        var mix = new Mix(0.85f)
            .Add(0f, Noise(0.06f, 3000f, 1500f, Band.Band, q: 1.2f, attack: 0.0005f, seed: 83), 1f)
            .Add(0f, Drop(Waveform.Triangle, 220f, 80f, 0.3f, 0.05f, cutoff: 1200f), 0.4f)
            .Add(0.01f, Noise(0.45f, 1500f, 300f, Band.Band, q: 0.7f, attack: 0.005f, seed: 84), 0.9f);
        var dice = new Random(85);
        var at = 0.08f;
        for (var i = 0; i < 7; i++)
        {
            var pitch = 1400f + 1400f * (float)dice.NextDouble();
            mix.Add(at, Bell(pitch, 0.06f, ratio: 1.53f, brightness: 1.2f), 0.5f * MathF.Pow(0.85f, i));
            at += 0.05f + 0.06f * (float)dice.NextDouble();
        }

        return mix.Finish("HAMMER_ROCK_BREAK");
    }

    /// <summary>Wood breaks: a splintering snap, a creaky knock and the thud of the pieces landing.</summary>
    public static SoundClip WoodBreak() => new Mix(0.75f)
        .Add(0f, Noise(0.09f, 2600f, 900f, Band.Band, q: 1f, attack: 0.0005f, seed: 86), 1f)
        .Add(0.005f, Knock(330f, 0.12f, 0.8f, seed: 87), 0.8f)
        .Add(0.06f, Noise(0.05f, 1800f, 800f, Band.Band, q: 1.1f, attack: 0.001f, seed: 88), 0.5f)
        .Add(0.1f, Glide(Waveform.Triangle, 260f, 200f, 0.2f, 0.2f, cutoff: 1200f), 0.3f)
        .Add(0.32f, Knock(220f, 0.12f, 0.7f, seed: 89), 0.6f)
        .Add(0.45f, Knock(260f, 0.1f, 0.6f, seed: 90), 0.35f)
        .Finish("HAMMER_WOOD_BREAK");
}
