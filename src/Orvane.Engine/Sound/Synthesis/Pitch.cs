/*
 * Turns a note name into a semitone number from its letter, accidentals and octave, then into an
 * equal-tempered frequency; malformed names throw FormatException.
 */
using System.Globalization;

namespace Orvane.Engine.Sound.Synthesis;

/// <summary>Note names ("C4", "F#3", "Bb5") and their frequencies, with A4 at 440 Hz and C4 as note 60.</summary>
public static class Pitch
{
    /// <summary>
    /// Semitones above C, indexed from 'A'; A and B are highest because octaves change at C.
    /// </summary>
    private static readonly int[] Letters = [9, 11, 0, 2, 4, 5, 7];

    public static float Frequency(string note) => FromNumber(Number(note));

    public static float FromNumber(int number) => 440f * MathF.Pow(2f, (number - 69) / 12f);

    public static int Number(string note)
    {
        if (note.Length < 2 || note[0] is < 'A' or > 'G')
        {
            throw new FormatException($"'{note}' is not a note name like C4, F#3 or Bb5.");
        }

        var semitone = Letters[note[0] - 'A'];
        var i = 1;
        // Accidentals stack and may cross the octave: Cb4 gives 59, the same as B3.
        while (i < note.Length && note[i] is '#' or 'b')
        {
            semitone += note[i] == '#' ? 1 : -1;
            i++;
        }

        // A leading sign permits negative octaves: C-1 is note 0.
        if (!int.TryParse(note.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave))
        {
            throw new FormatException($"'{note}' has no octave number.");
        }

        return (octave + 1) * 12 + semitone;
    }
}
