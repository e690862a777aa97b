using Orvane.Engine.Sound;
using Orvane.Engine.Sound.Synthesis;
using static Orvane.Content.Sounds.Harmony;

namespace Orvane.Content.Sounds;

/// <summary>
/// The loading screen's lullaby: twelve bars at 90 beats a minute (32 s) in F major, a thumb piano over a
/// round bass and a warm pad, with a hushed beat of kick, rim and shaker. Dreamy where the menu is bright.
/// </summary>
public static class LoadingMusic
{
    private static readonly Chord[] Bars =
    [
        C("F2", "C3", "F3", "A3", "C4"), C("A1", "E2", "A3", "C4", "E4"), C("Bb1", "F2", "Bb3", "D4", "F4"), C("C2", "G2", "C4", "E4", "G4"),
        C("F2", "C3", "F3", "A3", "C4"), C("D2", "A2", "A3", "D4", "F4"), C("G1", "D2", "G3", "Bb3", "D4"), C("C2", "G2", "C4", "E4", "G4"),
        C("Bb1", "F2", "Bb3", "D4", "F4"), C("C2", "G2", "C4", "E4", "G4"), C("A1", "E2", "A3", "C4", "E4"), C("C2", "G2", "Bb3", "C4", "E4"),
    ];

    private const string Melody = """
        A4:1 C5:1 A4:1 F4:1           | E4:1.5 G4:0.5 A4:2         | D5:1 C5:0.5 Bb4:0.5 A4:1 F4:1 | G4:3 -:1                    |
        A4:1 C5:1 F5:1 E5:0.5 D5:0.5  | C5:1.5 A4:0.5 F4:2         | Bb4:1 A4:0.5 G4:0.5 D4:1 G4:1 | E4:2 G4:1 -:1               |
        F4:1 Bb4:1 D5:1 C5:0.5 Bb4:0.5 | C5:1.5 Bb4:0.5 G4:2       | A4:1 G4:0.5 A4:0.5 C5:1 E4:1  | G4:1.5 A4:0.5 G4:1 -:1
        """;

    public static SoundClip Render() => new Song("LOADING_SCREEN", tempo: 90f, bars: 12)
        .Line(Voices.Kalimba, Melody, gain: 0.6f, pan: 0.1f, echo: new EchoSettings(0.75f, 0.35f, 0.3f))
        .Line(Voices.SoftBass, EachBar(Bars, b => $"{b.Root}:2 {b.Fifth}:1 {b.RootUp}:1@0.7"), gain: 0.5f)
        .Line(Voices.Pad, Held(Bars, 4), gain: 0.2f, pan: -0.15f)
        .Line(Voices.Mallet, EachBar(Bars, b => $"{b.Low}:1@0.5 {b.High}:1@0.4 {b.Mid}:1@0.5 {b.High}:1@0.4"), gain: 0.12f, pan: -0.35f,
            echo: new EchoSettings(1.5f, 0.25f, 0.2f))
        .Line(Voices.Kick, Hits("x-------x-------"), gain: 0.45f)
        .Drums(Drum.Clap, "----o-------o---", gain: 0.12f, pan: 0.1f)
        .Drums(Drum.Shaker, "o.-.o.-.o.-.o.-.", gain: 0.2f, pan: -0.25f)
        .Render();
}
