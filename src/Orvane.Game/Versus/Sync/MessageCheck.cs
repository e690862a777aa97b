using System.Numerics;
using System.Text.Json;

namespace Orvane.Game.Versus;

/// <summary>
/// What a received message may hold. The other device is not trusted: a value no honest game sends (a
/// node off the grid or taken twice, a level, boost or count out of range, a route point that is not a
/// finite point near the field) makes the whole message unusable.
/// </summary>
public static class MessageCheck
{
    /// <summary>The battle grid: 9 rows of 14 nodes.</summary>
    public const int NodeCount = 9 * 14;

    public const int MaxUpgradeLevel = 10;
    public const int MaxLostHealth = 10_000;
    public const int MaxMercenaries = 1_000;
    public const int MaxWaypoints = 1_024;
    public const float MaxCoordinate = 10_000f;
    public const int BoostCount = 6;

    /// <summary>Null when the message may be used, otherwise what is wrong with it.</summary>
    public static string? Problem(MessageData m)
    {
        if (m.unitWayPointsList is null || m.towers is null)
        {
            return "a list is missing";
        }

        if (m.lostHealth is < 0 or > MaxLostHealth)
        {
            return $"lost health {m.lostHealth} is out of range";
        }

        if (m.mercenaryNumber is < -1 or > MaxMercenaries)
        {
            return $"mercenary count {m.mercenaryNumber} is out of range";
        }

        if (m.selectedBoost is < -1 or >= BoostCount)
        {
            return $"boost {m.selectedBoost} is out of range";
        }

        if (m.unitWayPointsList.Count > MaxWaypoints)
        {
            return "too many route points";
        }

        foreach (var p in m.unitWayPointsList)
        {
            if (!Near(p))
            {
                return $"route point {p} is not a point of the field";
            }
        }

        if (m.towers.Count > NodeCount)
        {
            return "more towers than nodes";
        }

        var taken = new HashSet<int>();
        foreach (var t in m.towers)
        {
            if (t is null)
            {
                return "a tower is missing";
            }

            if (t.nodeID is < 0 or >= NodeCount)
            {
                return $"node {t.nodeID} is off the grid";
            }

            if (!taken.Add(t.nodeID))
            {
                return $"node {t.nodeID} holds two towers";
            }

            if (!Level(t.attackDamageLevel) || !Level(t.attackRangeLevel) || !Level(t.attackSpeedLevel))
            {
                return $"a tower's level on node {t.nodeID} is out of range";
            }
        }

        return null;
    }

    /// <summary>
    /// The record reader fills a null list entry with a default record, which would read as a cannon on
    /// node 0 or a route point at the origin; an honest game never sends one.
    /// </summary>
    public static string? HolesProblem(string json)
    {
        using var doc = JsonDocument.Parse(json);
        foreach (var name in (string[])["towers", "unitWayPointsList"])
        {
            if (doc.RootElement.TryGetProperty(name, out var list) && list.ValueKind == JsonValueKind.Array
                && list.EnumerateArray().Any(static e => e.ValueKind != JsonValueKind.Object))
            {
                return $"an entry of {name} is not a record";
            }
        }

        return null;
    }

    private static bool Level(int v) => v is >= 0 and <= MaxUpgradeLevel;

    private static bool Near(Vector3 p) =>
        float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z)
        && MathF.Abs(p.X) <= MaxCoordinate && MathF.Abs(p.Y) <= MaxCoordinate && MathF.Abs(p.Z) <= MaxCoordinate;
}
