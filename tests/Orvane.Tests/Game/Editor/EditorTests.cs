/*
 * Drives the whole map editor through EditorScene: drawing and finishing roads, placing and moving
 * objects, saving, and opening stored maps. A road goes through stages that the tests follow in
 * order: DrawRoad lays the cells, FinisPath turns them into pieces or refuses, and SaveTheMap also
 * needs a name and a long enough road. Refusals are read from the UI's LastAttention, outcomes of
 * a save from LastSave and the profile. Tests that open a map fill the profile first and then
 * build the scene on index 0.
 */
using System.Numerics;
using Orvane.Game.Editor;
using Orvane.Game.Profile.Storage;

namespace Orvane.Tests.Game.Editor;

public sealed class EditorTests
{
    /// <summary>
    /// Twelve steps over eleven different cells: (4, 3) is passed at index 3 along row 4 and again
    /// at index 9 up column 3, which makes it a crossing.
    /// </summary>
    private static readonly List<Matrix> Loop =
        Maps.Cells((4, 0), (4, 1), (4, 2), (4, 3), (4, 4), (3, 4), (2, 4), (2, 3), (3, 3), (4, 3), (5, 3), (6, 3));

    [Fact]
    public void A_drawn_road_with_a_crossing_is_finished_into_one_piece_per_cell_and_saved_with_its_thumbnail()
    {
        using var e = new EditorScene();
        e.DrawRoad(Loop);
        // One line joins each pair of neighbours in the list, so twelve steps give eleven lines.
        Assert.Equal(Loop.Count - 1, e.Road.roadLines.Count);
        Assert.True(e.Road.FinisPath());
        Assert.Empty(e.Road.editButtons);
        Assert.Empty(e.Road.roadLines);
        // Eleven again, but for another reason: both visits to (4, 3) share a single piece, as the
        // Same check below confirms.
        Assert.Equal(Loop.Count - 1, e.Pieces.Length);
        Assert.Single(e.Pieces, static p => p == "Crossing");
        Assert.Same(e.Road.roads[3].obj, e.Road.roads[9].obj);
        Assert.Equal((2, Vector3.Zero), (e.Road.roads[9].roadIndex, e.Road.roads[9].roadRotation));

        // A single space counts as a name and is stored untrimmed, while the untouched field in
        // the empty-name test is refused.
        e.Ui.mapNameInputField!.Text = " ";
        Assert.True(e.Manager.SaveTheMap());
        Assert.Equal(MapSaveResult.Saved, e.Manager.LastSave);
        Assert.True(MapText.TryRead(Assert.Single(e.Profile.Maps), out var map, out var problem), problem);
        Assert.Equal(" ", map.mapName);
        // The saved segments keep the order of travel and list the crossing twice, so there are
        // twelve of them for eleven pieces.
        Assert.Equal(Loop.Select(MapGrid.NodeId), map.roadSegments.Select(static s => s.nodeId));
        Assert.Equal(Maps.Segments(Loop).Select(static s => (s.prefabIndex, s.prefabRotation)), map.roadSegments.Select(static s => (s.prefabIndex, s.prefabRotation)));
        Assert.True(CustomMapFiles.IsThumbnail(File.ReadAllBytes(e.Profile.ThumbnailOf(map.mapID))));
    }

    [Fact]
    public void Finishing_or_saving_a_road_that_cannot_be_played_is_refused_with_its_attention()
    {
        using var e = new EditorScene();
        // Four cells are too few to finish, while the seven further down are enough.
        e.DrawRoad(Maps.Cells((1, 0), (1, 1), (1, 2), (1, 3)));
        Assert.False(e.Road.FinisPath());
        Assert.Equal(EditorUI.RoadTooShort, e.Ui.LastAttention);

        // On round a block and back onto a cell it passed: creeps would have no end.
        foreach (var c in Maps.Cells((0, 3), (0, 2)))
        {
            Assert.True(e.Road.TapPlus(c));
        }

        // The road now runs (1, 0), (1, 1), (1, 2), (1, 3), (0, 3), (0, 2), (1, 2). The tap itself
        // is allowed, since passing a cell again is how a crossing is made; only finishing there
        // is refused.
        Assert.True(e.Road.TapPlus(new Matrix(1, 2)));
        Assert.False(e.Road.FinisPath());
        Assert.Equal(EditorUI.RoadEndsOnItself, e.Ui.LastAttention);
        Assert.False(e.Road.pathIsFinished);

        // Going on from there makes it a road again; seven cells finish but do not save.
        Assert.True(e.Road.TapMinus());
        Assert.True(e.Road.TapMinus());
        Assert.True(e.Road.TapPlus(new Matrix(0, 4)));
        Assert.True(e.Road.TapPlus(new Matrix(0, 5)));
        // Seven steps less the two taken back leave five, and the two new ones bring it to seven
        // again, this time with an open end.
        Assert.Equal(7, e.Road.roads.Count);
        Assert.True(e.Road.FinisPath());
        // The name is filled in so that the refusal can only be about the road.
        e.Ui.mapNameInputField!.Text = "Short";
        Assert.False(e.Manager.SaveTheMap());
        Assert.Equal(EditorUI.NoRoadToSave, e.Ui.LastAttention);
        Assert.Empty(e.Profile.Maps);
    }

    [Fact]
    public void An_empty_name_is_refused_and_a_failed_capture_still_saves_the_map_and_tells_the_player()
    {
        using var e = new EditorScene();
        e.DrawRoad(Loop);
        e.Road.FinisPath();
        // The road is finished and long enough here, so the empty name is what stops the save.
        Assert.False(e.Manager.SaveTheMap());
        Assert.Equal(EditorUI.NoName, e.Ui.LastAttention);

        e.Ui.mapNameInputField!.Text = "Broken camera";
        e.Capture.Fail = true;
        // SaveTheMap returns true although the capture throws, so the loss of the picture shows
        // only in LastSave and the popup.
        Assert.True(e.Manager.SaveTheMap());
        Assert.Equal(MapSaveResult.SavedWithoutThumbnail, e.Manager.LastSave);
        Assert.Single(e.Profile.Profile.Stored().customLevels);
        Assert.Equal(EditorProfile.English(CustomMapNotices.ThumbnailFailed), e.Profile.Profile.Shown);
    }

    [Fact]
    public void Footprints_grow_to_higher_rows_and_lower_columns_and_never_cover_the_grid_edge_the_road_or_another_object()
    {
        using var e = new EditorScene();
        e.DrawRoad(Maps.Cells((5, 5), (5, 6), (5, 7)));

        e.Build.SelectRocksObject(0);
        // The rock covers its own cell, the column below and the row above. At (7, 0) it would
        // need column -1 and at (8, 1) row 9, while (7, 1) just fits with rows 7 to 8 and columns
        // 0 to 1.
        Assert.False(e.Build.PlaceObject(new Matrix(7, 0)));
        // A refused placement keeps the ghost, which lets the next attempts go on without
        // selecting again.
        Assert.NotNull(e.Build.pendingObject);
        Assert.False(e.Build.PlaceObject(new Matrix(8, 1)));
        Assert.True(e.Build.PlaceObject(new Matrix(7, 1)));
        Assert.Equal([MapGrid.NodeId(7, 1), MapGrid.NodeId(7, 0), MapGrid.NodeId(8, 1), MapGrid.NodeId(8, 0)], e.Build.occupiedNodeIdswithEnvironments);
        // The value equals the highest row covered: 8 for a rock at row 7 here, 2 for one at row 1
        // in the restart test.
        Assert.Equal(8, EditorBuildManager.EnvOf(e.Build.buildedEnvironmentObjects[0])!.sortingOrder);

        e.Build.SelectPlantsObject(0);
        // The palm meets the road at (5, 6) and the rock's far corner at (8, 0). The free cell (4,
        // 7) is chosen because it borders the road's last cell (5, 7), where the offers are made.
        Assert.False(e.Build.PlaceObject(new Matrix(5, 6)));
        Assert.False(e.Build.PlaceObject(new Matrix(8, 0)));
        Assert.True(e.Build.PlaceObject(new Matrix(4, 7)));

        // The covered cell is no longer offered to the road; freeing it offers it again.
        e.Road.OfferAroundLast();
        Assert.DoesNotContain(e.Road.Offered, static c => c.row == 4 && c.col == 7);
        e.Build.SelectAt(new Matrix(4, 7));
        e.Build.EditRemoveButton();
        // The offers are worked out afresh by this call, so it has to follow the removal.
        e.Road.OfferAroundLast();
        Assert.Contains(e.Road.Offered, static c => c.row == 4 && c.col == 7);
    }

    [Fact]
    public void The_ghost_stands_on_the_cell_under_the_pointer_and_a_release_over_the_interface_places_nothing()
    {
        using var e = new EditorScene();
        e.Build.SelectPlantsObject(0);
        var ghost = e.Build.pendingObject!;
        var centre = e.Grid.Position(new Matrix(3, 6));
        // Cells are 1 unit wide, so offsets up to 0.45 stay just inside the half width of 0.5. The
        // ghost must still land on the centre each time.
        foreach (var offset in new[] { new Vector3(0.45f, 0, 0.45f), new Vector3(-0.45f, 0, -0.45f), new Vector3(0.3f, 0, -0.2f) })
        {
            e.MoveTo(e.ScreenOf(centre + offset));
            Assert.Equal((3, 6), (e.Build.PointerCell.row, e.Build.PointerCell.col));
            Assert.Equal(centre.X, ghost.Transform.Position.X, 3);
            Assert.Equal(centre.Z, ghost.Transform.Position.Z, 3);
        }

        // The tool button lies over the grid's lower left corner.
        var button = ((Orvane.Engine.Widgets.UiRect)e.ToolButton.Transform).ScreenCenter;
        // Confirms that the interface really covers this point; otherwise the release below would
        // prove nothing.
        Assert.True(Orvane.Engine.Widgets.EventSystem.Of(e.World).Raycast(button) is not null);
        e.Release(button);
        Assert.Same(ghost, e.Build.pendingObject);
        Assert.Empty(e.Build.buildedEnvironmentObjects);

        e.Release(e.ScreenOf(centre + new Vector3(0.4f, 0, 0.1f)));
        Assert.Null(e.Build.pendingObject);
        Assert.Equal([MapGrid.NodeId(3, 6)], e.Build.occupiedNodeIdswithEnvironments);

        // A right click drops a ghost; nothing is placed.
        e.Build.SelectPlantsObject(0);
        // The cell (2, 2) is free, so a left click would have placed the palm. The count of one
        // afterwards is the palm already at (3, 6).
        e.Release(e.ScreenOf(e.Grid.Position(new Matrix(2, 2))), button: 1);
        Assert.Null(e.Build.pendingObject);
        Assert.Single(e.Build.buildedEnvironmentObjects);
    }

    [Fact]
    public void Removing_a_road_piece_removes_the_whole_road_and_a_moved_object_frees_its_cells()
    {
        using var e = new EditorScene();
        e.DrawRoad(Loop);
        e.Road.FinisPath();
        Assert.False(e.Ui.startRoad?.Interactable ?? false);
        e.Build.SelectPlantsObject(0);
        e.Build.PlaceObject(new Matrix(0, 0));

        e.Build.SelectAt(new Matrix(0, 0));
        e.Build.EditMoveButton();
        // The cells are freed as soon as the move begins, before a new place is chosen.
        Assert.Empty(e.Build.occupiedNodeIdswithEnvironments);
        Assert.True(e.Build.PlaceObject(new Matrix(0, 1)));

        // Selecting the crossing, one piece in the middle of the road, is enough for the removal
        // to take all twelve steps.
        Assert.NotNull(e.Build.SelectAt(new Matrix(4, 3)));
        e.Build.EditRemoveButton();
        e.Frames();
        Assert.Empty(e.Road.roads);
        Assert.Empty(e.Pieces);
        Assert.Empty(e.Build.occupiedNodeIdswithRoads);
        // The palm stays, so removing the road leaves the cells of other objects alone.
        Assert.Equal([MapGrid.NodeId(0, 1)], e.Build.occupiedNodeIdswithEnvironments);
    }

    [Fact]
    public void A_stored_map_without_a_road_opens_with_its_known_objects_and_a_road_can_be_drawn_on_it()
    {
        var map = Maps.Map([], "No road yet");
        // The unknown object sits on (4, 1), which Loop runs through, so drawing the road below
        // fails if that cell is still held. The palm at (0, 0) is off the road.
        map.environments =
        [
            new() { propType = (MAP_EDITOR_ENVIRONMENT)77, breakableType = MAP_EDITOR_ENVIRONMENT_BREAKABLE.NOT_BREAKABLE, occupiedMatrixPos = new Matrix(4, 1), occupiedNodeId = [MapGrid.NodeId(4, 1)] },
            new() { propType = MAP_EDITOR_ENVIRONMENT.PALM, breakableType = MAP_EDITOR_ENVIRONMENT_BREAKABLE.BREAKABLE_WITHOUT_HAMMER, occupiedMatrixPos = new Matrix(0, 0), occupiedNodeId = [MapGrid.NodeId(0, 0)] },
        ];
        var profile = new EditorProfile();
        // Added before the scene is built, because the constructor opens the map at index 0. The
        // scene disposes this profile at the end.
        profile.Maps.Add(MapText.Write(map));
        using var e = new EditorScene(index: 0, profile: profile);
        Assert.Equal("No road yet", e.Ui.MapName);
        Assert.Null(e.Profile.Profile.Shown);
        Assert.Empty(e.Road.roads);
        Assert.Equal([MapGrid.NodeId(0, 0)], e.Build.occupiedNodeIdswithEnvironments);

        // The unknown object's cell is free for the road.
        e.DrawRoad(Loop);
        Assert.True(e.Road.FinisPath());
        Assert.True(e.Manager.SaveTheMap());
    }

    [Fact]
    public void A_saved_map_opens_again_after_a_restart_with_its_road_objects_background_and_name()
    {
        // The folder is owned by the test and outlives both scenes. The first is closed by its own
        // block before the second starts, so whatever the second shows has come from disk.
        using var folder = new Orvane.Tests.Engine.Storage.TempFolder();
        using (var first = new EditorScene(profile: new EditorProfile(folder)))
        {
            first.DrawRoad(Loop);
            first.Road.FinisPath();
            first.Build.SelectRocksObject(0);
            // Both the rock's column and the background and plan chosen next differ from 0, so
            // values lost on loading would not pass as defaults.
            first.Build.PlaceObject(new Matrix(1, 9));
            first.Build.SelectBackgroundMaterial(1);
            first.Build.SelectPlanMaterial(2);
            first.Ui.mapNameInputField!.Text = "Again";
            Assert.True(first.Manager.SaveTheMap());
        }

        using var again = new EditorScene(index: 0, profile: new EditorProfile(folder));
        Assert.Equal("Again", again.Ui.MapName);
        Assert.True(again.Road.pathIsFinished);
        // Order counts here: the loaded road must list (4, 3) at both of its places, or the path
        // would run differently.
        Assert.Equal(Loop.Select(MapGrid.NodeId), again.Road.roads.Select(static r => r.nodeId));
        Assert.Equal(Loop.Count - 1, again.Pieces.Length);
        Assert.Equal(Loop.Select(MapGrid.NodeId), again.Build.occupiedNodeIdswithRoads);
        Assert.Equal([MapGrid.NodeId(1, 9), MapGrid.NodeId(1, 8), MapGrid.NodeId(2, 9), MapGrid.NodeId(2, 8)], again.Build.occupiedNodeIdswithEnvironments);
        Assert.Equal((1, 2), (again.Build.backgroundIndex, again.Build.planeIndex));
        Assert.Equal(2, EditorBuildManager.EnvOf(again.Build.buildedEnvironmentObjects[0])!.sortingOrder);

        // Saving again replaces the map under its identifier.
        again.Ui.mapNameInputField!.Text = "Renamed";
        // The scene was opened on index 0, so this save replaces that entry and the list still
        // holds one map.
        Assert.True(again.Manager.SaveTheMap());
        Assert.Equal("Renamed", Orvane.Engine.Storage.PlainJson.Read<EditorMap_Datas>(Assert.Single(again.Profile.Maps)).mapName);
    }

    /// <summary>
    /// Three ways to be broken: text that is not JSON, JSON whose prefabIndex of 9 lies outside the
    /// scene's four road prefabs, and a well-formed map with an impossible path. The last has nine
    /// cells, so its length is not what gets it refused: it steps from (4, 3) straight back to (4,
    /// 2).
    /// </summary>
    public static TheoryData<string> Broken => new()
    {
        "{not a map",
        "{\"mapID\":\"0f8fad5b-d9cb-469f-a165-70867728950e\",\"roadSegments\":[{\"prefabIndex\":9}]}",

        // Edited by hand: along row 4, straight back one cell and on up column 2.
        MapText.Write(Maps.Map(Maps.Cells((4, 0), (4, 1), (4, 2), (4, 3), (4, 2), (3, 2), (2, 2), (2, 3), (2, 4)))),
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_map_opens_as_a_new_one_with_a_popup_and_stays_in_the_record(string stored)
    {
        var profile = new EditorProfile();
        profile.Maps.Add(stored);
        using var e = new EditorScene(index: 0, profile: profile);
        Assert.Equal(EditorProfile.English(CustomMapNotices.MapBroken), e.Profile.Profile.Shown);
        Assert.Empty(e.Road.roads);
        Assert.Empty(e.Pieces);
        // The index leaves the broken entry, so the save at the end appends instead of overwriting
        // it.
        Assert.Equal(-1, e.Profile.Save.currentCustomLevelIndex);
        e.Profile.Profile.ClosePopups();

        e.DrawRoad(Loop);
        e.Road.FinisPath();
        e.Ui.mapNameInputField!.Text = "Fresh";
        e.Manager.SaveTheMap();
        // The second entry is taken from the list itself, so this checks that there are exactly
        // two and that the first still has its stored text unchanged.
        Assert.Equal([stored, e.Profile.Maps[1]], e.Profile.Maps);
    }
}
