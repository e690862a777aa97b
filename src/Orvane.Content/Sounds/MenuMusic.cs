using Orvane.Engine.Sound;
using Orvane.Engine.Sound.Synthesis;

namespace Orvane.Content.Sounds;

/// <summary>
/// The menus' sunny theme: sixteen bars at 120 beats a minute (32 s) in C major, mallets over a bouncing bass,
/// a soft pad, broken chords, and a light beat of kick, clap, hats and shaker. Its last bar turns back to
/// the first, so it loops.
/// </summary>
public static class MenuMusic
{
    // One chord a bar: root and fifth for the bass, three notes for the pad and the broken chords.
    private static readonly (string Root, string Fifth, string[] Chord)[] Bars =
    [
        ("C2", "G2", ["C4", "E4", "G4"]), ("A1", "E2", ["A3", "C4", "E4"]), ("F2", "C3", ["F3", "A3", "C4"]), ("G2", "D3", ["G3", "B3", "D4"]),
        ("C2", "G2", ["C4", "E4", "G4"]), ("A1", "E2", ["A3", "C4", "E4"]), ("F2", "C3", ["F3", "A3", "C4"]), ("G2", "D3", ["G3", "B3", "D4"]),
        ("F2", "C3", ["F3", "A3", "C4"]), ("G2", "D3", ["G3", "B3", "D4"]), ("E2", "B2", ["E3", "G3", "B3"]), ("A1", "E2", ["A3", "C4", "E4"]),
        ("F2", "C3", ["F3", "A3", "C4"]), ("G2", "D3", ["G3", "B3", "D4"]), ("C2", "G2", ["C4", "E4", "G4"]), ("G2", "D3", ["G3", "B3", "D4"]),
    ];

    private const string Melody = """
        E5:1 G5:0.5 E5:0.5 C5:1 D5:1          | E5:1.5 C5:0.5 A4:2                    |
        F5:0.5 E5:0.5 D5:0.5 C5:0.5 A4:1 C5:1 | D5:1.5 B4:0.5 G4:1 -:1                |
        E5:1 G5:0.5 E5:0.5 C6:1 B5:0.5 G5:0.5 | A5:1.5 G5:0.5 E5:2                    |
        F5:0.5 A5:0.5 G5:0.5 F5:0.5 E5:1 D5:1 | D5:2 -:1 G4:0.5 B4:0.5                |
        C5:1 A4:0.5 C5:0.5 F5:1 E5:1          | D5:1 B4:0.5 D5:0.5 G5:2               |
        G5:0.5 F5:0.5 E5:0.5 D5:0.5 E5:1 B4:1 | C5:1.5 D5:0.5 E5:2                    |
        F5:1 E5:0.5 F5:0.5 A5:1 G5:1          | G5:1 F5:0.5 E5:0.5 D5:2               |
        E5:0.5 D5:0.5 C5:1 G4:1 C5:1          | D5:1 -:1 B4:0.5 C5:0.5 D5:1
        """;

    public static SoundClip Render() => new Song("MENU_MUSIC", tempo: 120f, bars: 16)
        .Line(Voices.Mallet, Melody, gain: 0.55f, pan: 0.1f, echo: new EchoSettings(0.75f, 0.3f, 0.22f))
        .Line(Voices.Bass, BassLine(), gain: 0.5f)
        .Line(Voices.Pad, PadLine(), gain: 0.16f, pan: -0.2f)
        .Line(Voices.Pluck, BrokenChords(), gain: 0.12f, pan: -0.35f, echo: new EchoSettings(0.5f, 0.25f, 0.2f))
        .Drums(Drum.Kick, "x-------x-------|x-------x-----o-", gain: 0.5f)
        .Drums(Drum.Clap, "----x-------x---", gain: 0.22f, pan: 0.05f)
        .Drums(Drum.ClosedHat, "--x---x---x---x-", gain: 0.2f, pan: 0.3f)
        .Drums(Drum.Shaker, "o.o.o.o.o.o.o.o.", gain: 0.25f, pan: -0.3f)
        .Render();

    // Root on the beat, a fifth to push, the root an octave up, the fifth again.
    private static string BassLine() => string.Join(" | ", Bars.Select(b =>
        $"{b.Root}:1.5 {b.Fifth}:0.5 {Up(b.Root)}:1 {b.Fifth}:1"));

    private static string PadLine() => string.Join(" | ", Bars.Select(b => $"{string.Join('+', b.Chord)}:4@0.8"));

    private static string BrokenChords() => string.Join(" | ", Bars.Select(b =>
    {
        var (low, mid, high) = (b.Chord[0], b.Chord[1], b.Chord[2]);
        return $"-:0.5 {low}:0.5@0.6 {mid}:0.5@0.8 {high}:0.5 -:0.5 {mid}:0.5@0.6 {high}:0.5@0.8 {mid}:0.5@0.6";
    }));

    private static string Up(string note) => $"{note[..^1]}{note[^1] - '0' + 1}";
}
