/*
 * Holds the battle tune as text notation and renders it to a clip. Bars gives one chord per bar,
 * from which EachBar writes the bass and pluck lines, while the melody and drum patterns are
 * written out by hand. Render layers all of them in one Song, so a change of harmony has to be
 * made in both Bars and Melody.
 */
using Orvane.Engine.Sound;
using Orvane.Engine.Sound.Synthesis;
using static Orvane.Content.Sounds.Harmony;

namespace Orvane.Content.Sounds;

/// <summary>
/// The battle's drive: twenty bars at 138 beats a minute (35 s) in D minor, a steel pan tune doubled by
/// mallets over a pumping bass, bright plucked chords and a full beat with a log-drum fill every four bars.
/// Brisk and bold, but still on the island.
/// </summary>
public static class BattleMusic
{
    private static readonly Chord Dm = C("D2", "A2", "D4", "F4", "A4");
    private static readonly Chord Bb = C("Bb1", "F2", "D4", "F4", "Bb4");
    private static readonly Chord CMajor = C("C2", "G2", "C4", "E4", "G4");
    /// <summary>
    /// The major chord, with C#, where Am has C natural. The melody follows the difference: C#5 in
    /// bar 8 over this chord, C5 in bar 11 over Am.
    /// </summary>
    private static readonly Chord A = C("A1", "E2", "C#4", "E4", "A4");
    private static readonly Chord Am = C("A1", "E2", "C4", "E4", "A4");
    private static readonly Chord Gm = C("G1", "D2", "D4", "G4", "Bb4");

    /// <summary>
    /// One chord for each of the 20 bars passed to Song, so the two counts must change together.
    /// </summary>
    private static readonly Chord[] Bars =
    [
        Dm, Bb, CMajor, Dm, Dm, Bb, CMajor, A,
        Bb, CMajor, Am, Dm, Gm, Bb, A, A,
        Dm, CMajor, Bb, A,
    ];

    /// <summary>
    /// Each bar's lengths add up to 4 beats, as in bar 2: 1 + 1 + 1.5 + 0.5. Five rows of four bars
    /// make the 20.
    /// </summary>
    private const string Melody = """
        D5:0.5 F5:0.5 A5:1 G5:0.5 F5:0.5 E5:0.5 F5:0.5 | D5:1 F5:1 Bb5:1.5 A5:0.5       | G5:0.5 A5:0.5 G5:0.5 E5:0.5 C5:1 E5:1 | D5:2 -:1 A4:0.5 C5:0.5 |
        D5:0.5 F5:0.5 A5:1 D6:1 C6:0.5 A5:0.5         | Bb5:1 A5:0.5 G5:0.5 F5:1 D5:1 | E5:0.5 F5:0.5 G5:1 C6:1 Bb5:0.5 G5:0.5 | A5:2 C#5:1 E5:1      |
        F5:1 D5:0.5 F5:0.5 Bb5:1 A5:1                 | G5:1 E5:0.5 G5:0.5 C6:1 Bb5:1 | A5:1.5 G5:0.5 E5:1 C5:1                | D5:1 F5:1 A5:2       |
        G5:1 Bb5:0.5 A5:0.5 G5:1 D5:1                 | F5:1 D5:0.5 F5:0.5 Bb5:1 D6:1 | C#6:1.5 B5:0.5 A5:1 E5:1               | A5:2 -:1 E5:0.5 G5:0.5 |
        F5:0.5 E5:0.5 D5:0.5 E5:0.5 F5:1 A5:1         | G5:0.5 F5:0.5 E5:0.5 F5:0.5 G5:1 C6:1 | Bb5:1 A5:0.5 G5:0.5 F5:1 G5:0.5 A5:0.5 | A5:1 E5:1 C#5:1 A4:1
        """;

    /// <summary>
    /// The mallets play the melody an octave lower by text replacement. The order matters: 4
    /// becomes 3 before 5 becomes 4, so D6 ends as D5; in reverse order it would fall on to D3.
    /// Matching the colon too leaves the note lengths alone.
    /// </summary>
    public static SoundClip Render() => new Song("BATTLEGROUND_MUSIC", tempo: 138f, bars: 20)
        .Line(Voices.SteelPan, Melody, gain: 0.5f, pan: 0.15f, echo: new EchoSettings(0.75f, 0.25f, 0.2f))
        .Line(Voices.Mallet, Melody.Replace("4:", "3:").Replace("5:", "4:").Replace("6:", "5:"), gain: 0.2f, pan: -0.15f)
        .Line(Voices.Bass, EachBar(Bars, b => $"{b.Root}:0.5 {b.Root}:0.5@0.7 {b.RootUp}:0.5 {b.Root}:0.5@0.7 {b.Fifth}:0.5 {b.Root}:0.5@0.7 {b.RootUp}:0.5 {b.Fifth}:0.5@0.7"),
            gain: 0.45f)
        .Line(Voices.Pluck, EachBar(Bars, b => $"-:0.5 {b.Notes[0]}+{b.Notes[1]}+{b.Notes[2]}:0.5@0.8 -:0.5 {b.Notes[0]}+{b.Notes[1]}+{b.Notes[2]}:0.5@0.6 -:0.5 {b.Notes[0]}+{b.Notes[1]}+{b.Notes[2]}:0.5@0.8 -:0.5 {b.Notes[0]}+{b.Notes[1]}+{b.Notes[2]}:0.5@0.6"),
            gain: 0.1f, pan: -0.3f)
        .Line(Voices.LogDrum, "-:4 | -:4 | -:4 | -:2 D3:0.5@0.8 D3:0.5@0.6 A2:0.5@0.9 A2:0.5@0.7", gain: 0.35f, pan: 0.25f)
        .Line(Voices.Kick, Hits("x---x---x---x---|x---x---x---x-o-"), gain: 0.5f)
        .Drums(Drum.Snare, "----x-------x---|----x-------x--.", gain: 0.22f)
        .Drums(Drum.ClosedHat, "x-x-x-x-x-x-x-x-", gain: 0.14f, pan: 0.3f)
        .Drums(Drum.OpenHat, "--x---x---x---x-", gain: 0.08f, pan: 0.3f)
        .Drums(Drum.Shaker, ".o.o.o.o.o.o.o.o", gain: 0.16f, pan: -0.3f)
        .Render();
}
