using System.Globalization;
using System.Numerics;

namespace Orvane.Playtest.VersusMatch;

/// <summary>
/// The lines one side of a match writes to its standard output and the two-device run reads back: one
/// word for the event, then key=value pairs. Towers are "node:kind:damage.range.speed" and routes
/// "x,y,z" points, so both sides' views compare as plain text.
/// </summary>
internal sealed record SideEvent(string Kind, IReadOnlyDictionary<string, string> Values)
{
    public const string Mark = "@ ";

    public string this[string key] => Values.TryGetValue(key, out var v) ? v : "";

    public int Int(string key) => int.TryParse(this[key], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : int.MinValue;

    public static string Line(string kind, params (string Key, object Value)[] values) =>
        Mark + kind + string.Concat(values.Select(static v => " " + v.Key + "=" + Convert.ToString(v.Value, CultureInfo.InvariantCulture)));

    public static SideEvent? Parse(string line)
    {
        if (!line.StartsWith(Mark, StringComparison.Ordinal))
        {
            return null;
        }

        var parts = line[Mark.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var values = new Dictionary<string, string>();
        foreach (var p in parts.Skip(1))
        {
            var eq = p.IndexOf('=', StringComparison.Ordinal);
            if (eq > 0)
            {
                values[p[..eq]] = p[(eq + 1)..];
            }
        }

        return parts.Length == 0 ? null : new SideEvent(parts[0], values);
    }

    /// <summary>Points to three decimals, with repeats in a row dropped: the same route however it was sent.</summary>
    public static string Route(IEnumerable<Vector3> points)
    {
        var kept = new List<string>();
        foreach (var p in points)
        {
            var text = string.Create(CultureInfo.InvariantCulture, $"{p.X:0.###},{p.Y:0.###},{p.Z:0.###}");
            if (kept.Count == 0 || kept[^1] != text)
            {
                kept.Add(text);
            }
        }

        return kept.Count == 0 ? "-" : string.Join(';', kept);
    }

    public static string Towers(IEnumerable<string> towers)
    {
        var all = towers.Order(StringComparer.Ordinal).ToList();
        return all.Count == 0 ? "-" : string.Join(',', all);
    }

    public static int Count(string list) => list is "" or "-" ? 0 : list.Split(',').Length;
}
