/*
 * Builds the forest tune as note text and hands it to a Song, which renders it to a clip. One
 * chord table drives the bass, mallet and pad through the Harmony helpers, so those parts change
 * chord together, while the flute melody is written out by hand and has to be kept in step with
 * the table. Nothing is stored between calls.
 */
using Orvane.Engine.Sound;
using Orvane.Engine.Sound.Synthesis;
using static Orvane.Content.Sounds.Harmony;

namespace Orvane.Content.Sounds;

/// <summary>
/// The jungle's walk: sixteen bars at 104 beats a minute (37 s) in A minor with a bright dorian sixth, a
/// wooden flute over marimba, slit log drums and a plucked bass, on a rolling kick and shaker. Curious and
/// adventurous, a step more serious than the menu.
/// </summary>
public static class ForestMusic
{
    /// <summary>
    /// One chord a bar, sixteen to match the song's bar count. Each needs at least three notes,
    /// since Low, Mid and High index them, and root and lowest note must end in an octave digit,
    /// because Up raises that last character: A1 becomes A2.
    /// </summary>
    private static readonly Chord[] Bars =
    [
        C("A1", "E2", "A3", "C4", "E4"), C("G1", "D2", "G3", "B3", "D4"), C("D2", "A2", "F#3", "A3", "D4"), C("A1", "E2", "A3", "C4", "E4"),
        C("A1", "E2", "A3", "C4", "E4"), C("G1", "D2", "G3", "B3", "D4"), C("F1", "C2", "F3", "A3", "C4"), C("E1", "B1", "E3", "G#3", "B3"),
        C("F1", "C2", "F3", "A3", "C4"), C("G1", "D2", "G3", "B3", "D4"), C("A1", "E2", "A3", "C4", "E4"), C("A1", "E2", "A3", "C4", "E4"),
        C("D2", "A2", "F3", "A3", "D4"), C("F1", "C2", "F3", "A3", "C4"), C("E1", "B1", "E3", "G#3", "B3"), C("E1", "B1", "E3", "G#3", "B3"),
    ];

    /// <summary>
    /// Each bar adds up to four beats, rests included. Bar three's F#5 sits on the F#3 chord and
    /// bar thirteen's F5 on the F3 one, so chord edits need checking here.
    /// </summary>
    private const string Melody = """
        A4:1 C5:0.5 D5:0.5 E5:1.5 D5:0.5 | D5:1 B4:0.5 G4:0.5 D5:2     | F#5:1 E5:0.5 D5:0.5 A4:1 D5:1 | E5:3 -:1               |
        A5:1 G5:0.5 E5:0.5 C5:1 E5:1     | D5:1 G5:1 B4:1.5 D5:0.5     | C5:1 A4:0.5 C5:0.5 F5:1 E5:0.5 D5:0.5 | E5:2 G#4:1 B4:1 |
        A4:1.5 C5:0.5 F5:1 A5:1          | G5:1.5 F5:0.5 D5:1 B4:1     | C5:1 E5:1 A5:1.5 G5:0.5       | E5:3 -:1               |
        F5:1 E5:0.5 D5:0.5 A4:1 D5:1     | C5:1 F5:1 A5:1 G5:0.5 F5:0.5 | E5:1.5 D5:0.5 B4:1 G#4:1     | B4:2 -:1 E4:0.5 G#4:0.5
        """;

    public static SoundClip Render() => new Song("FOREST_MUSIC", tempo: 104f, bars: 16)
        .Line(Voices.Flute, Melody, gain: 0.42f, pan: 0.1f, echo: new EchoSettings(0.75f, 0.3f, 0.22f))
        .Line(Voices.Bass, EachBar(Bars, b => $"{b.Root}:0.75 {b.Root}:0.25@0.6 -:0.5 {b.Fifth}:0.5@0.8 {b.RootUp}:1 {b.Fifth}:1@0.8"), gain: 0.5f)
        .Line(Voices.Mallet, EachBar(Bars, b => $"{b.Low}:0.5@0.7 {b.High}:0.5@0.5 {b.Mid}:0.5@0.6 {b.High}:0.5@0.5 {b.Low}:0.5@0.6 {b.High}:0.5@0.5 {b.Mid}:0.5@0.6 {Up(b.Low)}:0.5@0.5"),
            gain: 0.16f, pan: -0.3f)
        .Line(Voices.Pad, Held(Bars, 4, 0.6f), gain: 0.12f, pan: 0.2f)
        .Line(Voices.LogDrum, "A2:0.75@0.9 A2:0.25@0.5 E3:0.5@0.7 -:0.5 A2:0.5@0.8 -:0.5 A2:0.5@0.5 E3:0.5@0.7", gain: 0.3f, pan: 0.3f)
        .Line(Voices.Kick, Hits("x-----x---x-----"), gain: 0.5f)
        .Drums(Drum.Clap, "----x-------x---", gain: 0.16f, pan: -0.05f)
        .Drums(Drum.Shaker, "x.o.x.o.x.o.x.o.", gain: 0.22f, pan: -0.3f)
        .Render();
}
