using Orvane.Engine.Sound;
using Orvane.Engine.Sound.Synthesis;
using static Orvane.Content.Sounds.Tones;

namespace Orvane.Content.Sounds;

/// <summary>Recipes for the player's powers: energy, cards, ultimates, abilities and the heroes' own.</summary>
public static class PowerSounds
{
    /// <summary>Energy collected: a zing gliding up into a sparkle.</summary>
    public static SoundClip EnergyPickup() => new Mix(0.5f)
        .Add(0f, Glide(Waveform.Sine, F("E5"), F("E6"), 0.14f, 0.1f), 0.7f)
        .Add(0.08f, Bell(F("B6"), 0.35f, ratio: 2f, brightness: 1.2f), 0.5f)
        .Add(0.12f, Bell(F("E7"), 0.3f, ratio: 2f, brightness: 0.8f), 0.3f)
        .Finish("BLITZ_CLICK");

    /// <summary>An ultimate card: a rising rush of air and tone into a big, bright major chord.</summary>
    public static SoundClip Ultimate() => new Mix(1.5f)
        .Add(0f, Swell(0.55f, 0.5f, 500f, 5000f, q: 1.3f, seed: 91), 0.9f)
        .Add(0f, Glide(Waveform.Triangle, F("C4"), F("C6"), 0.55f, 0.5f, cutoff: 3000f, attack: 0.3f), 0.5f)
        .Add(0.5f, Drums.Kick(), 0.8f)
        .Add(0.5f, Chord(["C5", "E5", "G5", "C6"], f => Bell(f, 0.9f, ratio: 2f, brightness: 1.4f)), 0.8f)
        .Add(0.5f, Horn(F("C4"), 0.4f, attack: 0.02f, release: 0.4f), 0.4f)
        .Finish("ULTIMATE");

    /// <summary>A card played: the swish of a card and a soft chime.</summary>
    public static SoundClip CardPlay() => new Mix(0.45f)
        .Add(0f, Swell(0.16f, 0.05f, 3000f, 1500f, q: 1f, seed: 92), 0.8f)
        .Add(0.08f, Bell(F("A5"), 0.32f, ratio: 2f, brightness: 0.9f), 0.55f)
        .Finish("card-play");

    /// <summary>An ability used: a magic whoosh and a round pop.</summary>
    public static SoundClip AbilityActivate() => new Mix(0.6f)
        .Add(0f, Swell(0.35f, 0.28f, 900f, 3500f, q: 1.6f, seed: 93), 0.8f)
        .Add(0.28f, Glide(Waveform.Sine, F("D5"), F("D6"), 0.2f, 0.05f), 0.7f)
        .Add(0.3f, Bell(F("A6"), 0.28f, ratio: 2f, brightness: 1f), 0.3f)
        .Finish("ability-activate");

    /// <summary>The first hero's stun: a boing and a little circle of twinkling stars.</summary>
    public static SoundClip HeroStun()
    {
        var mix = new Mix(0.9f)
            .Add(0f, Drop(Waveform.Sine, 260f, 110f, 0.15f, 0.03f), 0.4f)
            .Add(0.02f, ShotSounds.SpringBoing(F("C4"), 0.4f), 0.7f);
        string[] stars = ["E6", "G6", "B6", "G6", "E6"];
        for (var i = 0; i < stars.Length; i++)
        {
            mix.Add(0.2f + i * 0.08f, Bell(F(stars[i]), 0.2f, ratio: 2f, brightness: 0.7f), 0.45f);
        }

        return mix.Finish("hero-stun");
    }

    /// <summary>The second hero's salvo: three quick launches, each a thump and a little whoosh.</summary>
    public static SoundClip HeroSalvo()
    {
        var mix = new Mix(0.75f);
        for (var i = 0; i < 3; i++)
        {
            mix.Add(i * 0.12f, Drop(Waveform.Triangle, 480f - i * 40f, 120f, 0.14f, 0.03f), 0.8f);
            mix.Add(i * 0.12f, Swell(0.3f, 0.06f, 900f, 2800f, q: 1.3f, seed: (uint)(94 + i)), 0.5f);
        }

        return mix.Finish("hero-salvo");
    }
}
