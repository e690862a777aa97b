namespace Orvane.Content.Sounds;

/// <summary>One chord of a progression: the bass's root and fifth and the notes of the chord itself.</summary>
internal sealed record Chord(string Root, string Fifth, string[] Notes)
{
    public string Low => Notes[0];
    public string Mid => Notes[1];
    public string High => Notes[2];

    /// <summary>The root an octave up.</summary>
    public string RootUp => Harmony.Up(Root);
}

/// <summary>Writing a part bar by bar from a chord progression, in the note text that songs read.</summary>
internal static class Harmony
{
    public static Chord C(string root, string fifth, params string[] notes) => new(root, fifth, notes);

    public static string EachBar(IEnumerable<Chord> bars, Func<Chord, string> bar) => string.Join(" | ", bars.Select(bar));

    /// <summary>Every bar's chord held for the whole bar.</summary>
    public static string Held(IEnumerable<Chord> bars, int beats, float velocity = 0.8f) =>
        EachBar(bars, b => $"{string.Join('+', b.Notes)}:{beats}@{velocity.ToString(System.Globalization.CultureInfo.InvariantCulture)}");

    /// <summary>A drum pattern as note text for a drum played as an instrument: one character a sixteenth, 'x' full, 'o' softer, '.' a ghost, '-' silence.</summary>
    public static string Hits(string pattern) => string.Join(' ', pattern.Where(c => c is 'x' or 'o' or '.' or '-').Select(c => c switch
    {
        'x' => "C2:0.25",
        'o' => "C2:0.25@0.6",
        '.' => "C2:0.25@0.3",
        _ => "-:0.25",
    }));

    public static string Up(string note) => $"{note[..^1]}{note[^1] - '0' + 1}";
}
