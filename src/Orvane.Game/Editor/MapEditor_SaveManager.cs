using Orvane.Engine;
using Orvane.Game.Core;
using Orvane.Game.Profile.Storage;

namespace Orvane.Game.Editor;

/// <summary>Which map a scene opens: a new one, a stored one read well, or a stored one that cannot be used.</summary>
public enum MapLoadState
{
    New,
    Loaded,
    Broken,
}

/// <summary>
/// The custom maps' door to the player record, in the editor and in the custom battle: reads the map the
/// browser chose and hands a saved map with its thumbnail to the save manager.
/// </summary>
public sealed class MapEditor_SaveManager : SingletonBase<MapEditor_SaveManager>
{
    /// <summary>A map's stored text, used only when no save manager exists (a scene started on its own).</summary>
    public string testData = "";

    /// <summary>Why the last map read could not be used; empty when it could.</summary>
    public string LastProblem { get; private set; } = "";

    public MapLoadState LastState { get; private set; } = MapLoadState.New;

    public MapSaveResult SaveMap(int mapID, string mapName, byte[]? screenshot, BackgroundInfos backgroundInfos, List<BuildedRoadSegments> roadSegments, List<BuildedEnvironmentItems> environments)
    {
        var map = new EditorMap_Datas
        {
            mapName = mapName,
            backgroundInfos = backgroundInfos,
            roadSegments = roadSegments,
            environments = environments,
        };
        Log.Info("Environment items: " + environments.Count);
        if (SaveManager.Instance is not { } save)
        {
            Log.Warning("No save manager: the map was not stored");
            return MapSaveResult.NotSaved;
        }

        return save.SaveCustomMap(map, screenshot);
    }

    /// <summary>The chosen map, or none for a new map and for a stored map that is broken (<see cref="LastState"/> tells which).</summary>
    public EditorMap_Datas? LoadMap(MapLimits limits = default)
    {
        var text = SaveManager.Instance is { } save ? save.GetCurrentCustomMapJSON() : testData;
        LastProblem = "";
        if (string.IsNullOrEmpty(text))
        {
            LastState = MapLoadState.New;
            return null;
        }

        if (MapText.TryRead(text, out var map, out var problem, limits))
        {
            LastState = MapLoadState.Loaded;
            return map;
        }

        LastState = MapLoadState.Broken;
        LastProblem = problem;
        Log.Warning("The chosen custom map cannot be used: " + problem);
        return null;
    }
}
