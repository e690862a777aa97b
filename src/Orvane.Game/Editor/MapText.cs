using System.Numerics;
using Orvane.Engine.Storage;

namespace Orvane.Game.Editor;

/// <summary>How many backgrounds and grounds a scene offers; a map's choice must be one of them. 0 leaves it unchecked.</summary>
public readonly record struct MapLimits(int Backgrounds = 0, int Planes = 0);

/// <summary>
/// The stored text of a custom map, and the checks a stored map must pass before anything builds it:
/// whatever the text holds, a map that is read well lies on the grid, uses known kinds and has a road
/// creeps can walk to its end.
/// </summary>
public static class MapText
{
    public static string Write(EditorMap_Datas map) => PlainJson.Write(map);

    /// <summary>A map's identifier as it must be to name a file: a GUID in its lower-case 36-character form.</summary>
    public static bool IsMapId(string? id) =>
        id is { Length: 36 } && Guid.TryParseExact(id, "D", out _) && id.All(static ch => ch is '-' or (>= '0' and <= '9') or (>= 'a' and <= 'f'));

    /// <summary>Parses a stored map and checks it; false with the reason when it cannot be played or edited.</summary>
    public static bool TryRead(string? json, out EditorMap_Datas map, out string problem, MapLimits limits = default)
    {
        map = null!;
        if (string.IsNullOrWhiteSpace(json))
        {
            problem = "the map is empty";
            return false;
        }

        EditorMap_Datas read;
        try
        {
            read = PlainJson.Read<EditorMap_Datas>(json);
        }
        catch (FormatException e)
        {
            problem = "the map's text cannot be read: " + e.Message;
            return false;
        }

        problem = Problem(read, limits) ?? "";
        if (problem.Length > 0)
        {
            return false;
        }

        map = read;
        return true;
    }

    /// <summary>The map's identifier and name alone, for a list that shows broken maps too; false when even they cannot be read.</summary>
    public static bool TryReadHeader(string? json, out string mapID, out string mapName)
    {
        mapID = "";
        mapName = "";
        try
        {
            var read = PlainJson.Read<EditorMap_Datas>(json ?? "");
            mapID = read.mapID ?? "";
            mapName = read.mapName ?? "";
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>What is wrong with a stored map, or null when it is sound.</summary>
    public static string? Problem(EditorMap_Datas map, MapLimits limits = default)
    {
        if (!IsMapId(map.mapID))
        {
            return "its identifier is not a GUID";
        }

        if (map.mapName is null)
        {
            return "it has no name";
        }

        if (map.backgroundInfos is not { } back || back.backgroundIndex < 0 || back.planeIndex < 0
            || (limits.Backgrounds > 0 && back.backgroundIndex >= limits.Backgrounds) || (limits.Planes > 0 && back.planeIndex >= limits.Planes))
        {
            return "its background or ground is not one of the scene's";
        }

        return RoadProblemText(map.roadSegments) ?? EnvironmentProblem(map);
    }

    private static string? RoadProblemText(List<BuildedRoadSegments>? road)
    {
        if (road is null || road.Exists(static s => s is null || s.occupiedMatrixPos is null))
        {
            return "its road is missing";
        }

        for (var i = 0; i < road.Count; i++)
        {
            var s = road[i];
            if (!MapGrid.Contains(s.occupiedMatrixPos) || s.nodeId != MapGrid.NodeId(s.occupiedMatrixPos))
            {
                return $"road cell {i} is off the grid";
            }

            if (s.prefabIndex is < RoadShapes.Straight or > RoadShapes.Junction || !IsYaw(s.prefabRotation))
            {
                return $"road cell {i} has no known piece";
            }
        }

        // A map may have no road yet, or a short one: it opens in the editor, where the road is drawn.
        if (road.Count == 0)
        {
            return null;
        }

        return RoadPath.Check([.. road.Select(static s => s.occupiedMatrixPos)], 1) switch
        {
            RoadProblem.None => null,
            RoadProblem.EndsOnPassedCell => "its road ends on a cell it passed",
            RoadProblem.RevisitsStart => "its road comes back to its start",
            RoadProblem.StepsBack => "its road turns straight back on itself",
            _ => "its road is broken",
        };
    }

    /// <summary>Why a sound map cannot be fought on, or null: creeps need a road of two cells at least.</summary>
    public static string? PlayProblem(EditorMap_Datas map) =>
        map.roadSegments is { Count: >= 2 } ? null : "its road is too short to walk";

    /// <summary>Whether an object is of a kind the game knows; one that is not is left out wherever the map is built.</summary>
    public static bool IsKnownKind(MAP_EDITOR_ENVIRONMENT kind) => kind is >= MAP_EDITOR_ENVIRONMENT.PALM and <= MAP_EDITOR_ENVIRONMENT.LAKE;

    private static bool IsYaw(Vector3 r) =>
        r.X == 0 && r.Z == 0 && float.IsFinite(r.Y) && MathF.Abs(r.Y % 90f) < 1e-3f && r.Y is >= -360 and <= 360;

    private static string? EnvironmentProblem(EditorMap_Datas map)
    {
        if (map.environments is not { } items)
        {
            return "its objects are missing";
        }

        var taken = map.roadSegments.Select(static s => s.nodeId).ToHashSet();
        for (var i = 0; i < items.Count; i++)
        {
            var e = items[i];
            if (e is not null && !IsKnownKind(e.propType))
            {
                continue;
            }

            if (e is null || e.occupiedNodeId is not { Count: > 0 } nodes || !MapGrid.Contains(e.occupiedMatrixPos)
                || nodes[0] != MapGrid.NodeId(e.occupiedMatrixPos) || !nodes.TrueForAll(MapGrid.IsNode))
            {
                return $"object {i} is off the grid";
            }

            if (e.breakableType is < MAP_EDITOR_ENVIRONMENT_BREAKABLE.NONE or > MAP_EDITOR_ENVIRONMENT_BREAKABLE.BREAKABLE_WITH_HAMMER)
            {
                return $"object {i} is of no known kind";
            }

            foreach (var node in nodes)
            {
                if (!taken.Add(node))
                {
                    return $"object {i} covers a cell that is taken";
                }
            }
        }

        return null;
    }
}
