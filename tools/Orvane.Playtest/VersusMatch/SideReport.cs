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

    public static List<Vector3> Points(string route) =>
        route is "" or "-" ? [] : [.. route.Split(';').Select(static p => p.Split(',').Select(static v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray()).Select(static v => new Vector3(v[0], v[1], v[2]))];

    /// <summary>
    /// Whether a route on the ground goes round the given walls: it is longer than the straight way from
    /// its start to its end, and no stretch of it passes within <paramref name="clear"/> of a wall's centre.
    /// </summary>
    public static string? Bends(string route, string walls, float clear)
    {
        var points = Points(route);
        var around = Points(walls);
        if (points.Count < 2 || around.Count == 0)
        {
            return "no route or no walls to go round";
        }

        static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
        var length = points.Zip(points.Skip(1), static (a, b) => Vector2.Distance(Flat(a), Flat(b))).Sum();
        var straight = Vector2.Distance(Flat(points[0]), Flat(points[^1]));
        if (length <= straight * 1.05f)
        {
            return string.Create(CultureInfo.InvariantCulture, $"the route is {length:0.##} long, no more than the straight way of {straight:0.##}");
        }

        for (var i = 1; i < points.Count; i++)
        {
            for (var k = 0; k <= 10; k++)
            {
                var at = Vector2.Lerp(Flat(points[i - 1]), Flat(points[i]), k / 10f);
                var near = around.FindIndex(w => Vector2.Distance(Flat(w), at) < clear);
                if (near >= 0)
                {
                    var hit = around[near];
                    return string.Create(CultureInfo.InvariantCulture, $"the route crosses the wall at {hit.X:0.##},{hit.Z:0.##}");
                }
            }
        }

        return null;
    }

    public static string Towers(IEnumerable<string> towers)
    {
        var all = towers.Order(StringComparer.Ordinal).ToList();
        return all.Count == 0 ? "-" : string.Join(',', all);
    }

    public static int Count(string list) => list is "" or "-" ? 0 : list.Split(',').Length;
}
