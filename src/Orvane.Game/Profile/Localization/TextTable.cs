using Orvane.Engine;

namespace Orvane.Game.Profile.Localization;

/// <summary>Reads the text table: "key;Hungarian;English" per line, no quoting; later fields are ignored.</summary>
public static class TextTable
{
    public static (Dictionary<string, string> Hungarian, Dictionary<string, string> English) Parse(string text)
    {
        var hungarian = new Dictionary<string, string>(StringComparer.Ordinal);
        var english = new Dictionary<string, string>(StringComparer.Ordinal);
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            number++;
            var line = raw.TrimEnd('\r');
            if (line.Length == 0)
            {
                continue;
            }

            var fields = line.Split(';');
            if (fields[0].Length == 0)
            {
                continue;
            }

            // A short line would show blank texts; the key itself tells the player more.
            if (fields.Length < 3)
            {
                Log.Warning($"Text table line {number}: \"{fields[0]}\" has no text for both languages");
                continue;
            }

            // The first entry of a key stays, so a line added by mistake further down cannot change a text.
            if (!hungarian.TryAdd(fields[0], fields[1]))
            {
                Log.Warning($"Text table line {number}: \"{fields[0]}\" appears again; the first one is kept");
                continue;
            }

            english[fields[0]] = fields[2];
        }

        return (hungarian, english);
    }
}
