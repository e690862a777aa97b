using Orvane.Engine.Sound;
using Orvane.Engine.Sound.Synthesis;
using static Orvane.Content.Sounds.Tones;

namespace Orvane.Content.Sounds;

/// <summary>The short tunes of a battle's big moments: a wave coming, a wave cleared, the win and the loss.</summary>
public static class Jingles
{
    /// <summary>A new wave: a conch-shell call of two swelling horn notes over a drum.</summary>
    public static SoundClip NewWave() => new Mix(1.4f)
        .Add(0f, Drums.Kick(), 0.6f)
        .Add(0f, Horn(F("G3"), 0.3f, attack: 0.08f, release: 0.1f, brightness: 0.7f), 0.8f)
        .Add(0.38f, Horn(F("D4"), 0.6f, attack: 0.1f, release: 0.3f, brightness: 0.8f, bend: 0.3f), 0.9f)
        .Add(0.38f, Drums.Kick(), 0.5f)
        .Finish("newWave");

    /// <summary>A wave cleared: a cheerful mallet run that lands on a ringing chord.</summary>
    public static SoundClip WaveCleared() => new Mix(1.1f)
        .Add(0f, Run(["G4", "C5", "E5", "D5", "G5"], 0.08f, f => Mallet(f, 0.25f)), 0.8f)
        .Add(0.4f, Chord(["C5", "E5", "G5", "C6"], f => Mallet(f, 0.6f)), 0.9f)
        .Add(0.4f, Bell(F("E6"), 0.6f, ratio: 2f, brightness: 0.7f), 0.2f)
        .Finish("waveCleared");

    /// <summary>The win: a little fanfare of horn and mallets, ending on a full, ringing chord.</summary>
    public static SoundClip PlayerWon()
    {
        var mix = new Mix(2.4f);
        (string Note, float At, float Hold)[] tune = [("G4", 0f, 0.12f), ("C5", 0.15f, 0.12f), ("E5", 0.3f, 0.12f), ("G5", 0.45f, 0.3f), ("E5", 0.8f, 0.12f), ("G5", 0.95f, 0.9f)];
        foreach (var (note, at, hold) in tune)
        {
            mix.Add(at, Horn(F(note), hold, attack: 0.02f, release: 0.12f), 0.55f);
            mix.Add(at, Mallet(F(note), 0.4f), 0.5f);
        }

        return mix
            .Add(0.95f, Chord(["C5", "E5", "G5", "C6"], f => Mallet(f, 1.2f, knock: 1.5f)), 0.6f)
            .Add(0.95f, Bell(F("C7"), 1.2f, ratio: 2f, brightness: 0.6f), 0.12f)
            .Add(0.95f, Drums.Kick(), 0.5f)
            .Finish("playerWon");
    }

    /// <summary>The loss: a toy trombone sliding down four notes, the last one wobbling sadly but kindly.</summary>
    public static SoundClip PlayerLost()
    {
        var mix = new Mix(2.3f);
        (string Note, float At, float Hold, float Bend)[] tune = [("G4", 0f, 0.25f, 0f), ("F#4", 0.32f, 0.25f, 0f), ("F4", 0.64f, 0.25f, 0f), ("E4", 0.96f, 0.9f, -0.6f)];
        foreach (var (note, at, hold, bend) in tune)
        {
            mix.Add(at, Horn(F(note), hold, attack: 0.05f, release: 0.2f, brightness: 0.6f, bend: bend), 0.8f);
        }

        return mix
            .Add(0.96f, Mallet(F("E3"), 1.1f, knock: 0.8f), 0.35f)
            .Add(0.96f, Mallet(F("C4"), 1.1f, knock: 0.8f), 0.25f)
            .Finish("playerLost");
    }
}
