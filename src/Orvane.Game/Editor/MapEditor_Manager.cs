using Orvane.Engine;
using Orvane.Game.Core;
using Orvane.Game.Profile.Storage;

namespace Orvane.Game.Editor;

/// <summary>
/// The editor's map as a whole: opens the map the browser chose once the tools exist, and saves the map
/// shown, refusing one without a finished road of at least eight cells or without a name.
/// </summary>
public sealed class MapEditor_Manager : SingletonBase<MapEditor_Manager>
{
    public TakeScreenShot? screenshotMaker;
    public string mapName = "";
    public List<BuildedRoadSegments> roadDatas = [];
    public List<BuildedEnvironmentItems> environmentDatas = [];
    public BackgroundInfos backgroundInfos = new();

    /// <summary>How the last save went; none before the first.</summary>
    public MapSaveResult? LastSave { get; private set; }

    protected override void OnStart()
    {
        if (Instance != this || MapEditor_SaveManager.Instance is not { } maps)
        {
            return;
        }

        var build = EditorBuildManager.Instance;
        var limits = build is null ? default : new MapLimits(build.backgrounds.Length, build.plans.Length);
        var map = maps.LoadMap(limits);
        if (maps.LastState == MapLoadState.Broken)
        {
            // The broken map stays in the record untouched; what is drawn now saves as a new map.
            SaveManager.Instance?.SetCustomMapIndex(-1);
            SaveManager.Instance?.ShowBrokenMap(maps.LastProblem);
            return;
        }

        if (map is null)
        {
            return;
        }

        EditorUI.Instance?.mapNameInputField?.Text = map.mapName;
        RoadManager.Instance?.DownloadRoadDatas(map);
        build?.DownloadEnvironmentDatas(map);
    }

    public void AddRoadSegment(BuildedRoadSegments road) => roadDatas.Add(road);

    public void AddEnvironment(BuildedEnvironmentItems env) => environmentDatas.Add(env);

    public void ClearRoadDatas() => roadDatas.Clear();

    public void ClearEnvironmentDatas() => environmentDatas.Clear();

    public void AddBackgroundInfos(BackgroundInfos backs) => backgroundInfos = backs;

    /// <summary>Saves the map shown with its 640 × 360 thumbnail; false when it was refused.</summary>
    public bool SaveTheMap()
    {
        if (MapEditor_SaveManager.Instance is not { } maps)
        {
            Log.Info("MapEditor_SaveManager doesn't exist!");
            return false;
        }

        var build = EditorBuildManager.Instance;
        var road = RoadManager.Instance;
        build?.ResetSelectedObj();
        ClearEnvironmentDatas();
        if (build is not null)
        {
            environmentDatas.AddRange(build.UploadEnvironmentDatas());
            backgroundInfos = build.UploadBackground();
        }

        if (road?.UploadRoadDatas() is { } segments)
        {
            roadDatas = segments;
        }

        var ui = EditorUI.Instance;
        var cells = roadDatas.Select(static s => s.occupiedMatrixPos).ToList();
        if (roadDatas.Count == 0 || road is not { pathIsFinished: true } || RoadPath.Check(cells, RoadPath.MinSavedCells) != RoadProblem.None)
        {
            ui?.ShowAttention(EditorUI.NoRoadToSave, true);
            return false;
        }

        mapName = ui?.MapName ?? mapName;
        if (mapName.Length == 0)
        {
            ui?.ShowAttention(EditorUI.NoName, true);
            return false;
        }

        Log.Info("Map have saved!");
        byte[]? thumbnail = null;
        if (screenshotMaker is not null)
        {
            screenshotMaker.TakeScreenshotToFileStarter(CustomMapFiles.ThumbnailWidth, CustomMapFiles.ThumbnailHeight, png => thumbnail = png);
        }

        // Copies: a later edit in this editor must not change what was handed over.
        var stored = MapText.Write(new EditorMap_Datas { backgroundInfos = backgroundInfos, roadSegments = roadDatas, environments = environmentDatas });
        var copy = Engine.Storage.PlainJson.Read<EditorMap_Datas>(stored);
        LastSave = maps.SaveMap(0, mapName, thumbnail, copy.backgroundInfos, copy.roadSegments, copy.environments);
        return LastSave != MapSaveResult.NotSaved;
    }
}
