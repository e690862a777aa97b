/*
 * Fights maps made in the editor and checks that what was stored is what gets built and walked.
 * Two tests store a prepared map through Fight and inspect the Map_Loader of the opened battle.
 * The third draws random roads with the editor's managers, saves them, reopens the editor to
 * compare, and then plays them. The managers are reached through static instances that belong to
 * the current scene, so they are read again after each change of scene.
 */
using Orvane.Content.Levels;
using Orvane.Content.Scenes;
using Orvane.Content.Scenes.Battle;
using Orvane.Content.Scenes.Editor;
using Orvane.Game.Core;
using Orvane.Game.Core.Routes;
using Orvane.Game.Editor;
using Orvane.Game.Powers;
using Orvane.Tests.Content.Menu;
using Orvane.Tests.Game.Editor;

namespace Orvane.Tests.Content.Editor;

public sealed class CustomBattleSceneTests
{
    [Fact]
    public void A_stored_map_is_fought_on_its_own_road_with_its_objects_ground_and_background()
    {
        var road = Maps.Cells((4, 0), (4, 1), (4, 2), (4, 3), (3, 3), (2, 3), (2, 4), (2, 5), (2, 6), (3, 6), (4, 6), (4, 7), (4, 8), (4, 9));
        var map = Maps.Map(road);
        using var menu = Fight(map);

        var loader = Map_Loader.Instance!;
        Assert.True(loader.Built);
        // One position for each road cell, here 14, with none added or dropped at the turns.
        Assert.Equal(road.Count, loader.customPath!.allPosList.Count);
        // Compared by reference: the loader must use the very mesh that Grounds hands out for the
        // stored index.
        Assert.Same(Orvane.Content.Models.Environment.Grounds.Board(2), loader.plane!.Mesh);
        Assert.Same(Orvane.Content.Models.Environment.Grounds.Background(1), loader.background!.Mesh);

        // The palm needs a hammer: it stands under the hammer's parent, its cell closed to towers.
        var palm = MapGrid.NodeId(map.environments[0].occupiedMatrixPos);
        Assert.Single(EnvironmentManager.Instance!.canBeRemovedObjects_WithItem_NodeIds);
        Assert.True(loader.buildPlatform!.nodeGraph[palm].blockedForTower);
        Assert.All(road, c => Assert.True(loader.buildPlatform.nodeGraph[MapGrid.NodeId(c)].builtWithRoad));

        // The creeps come out at the road's first cell and walk it to the camp.
        var life = GameControl.GetLife();
        menu.Driver.Press("start-wave");
        // The wait is itself the check: a creep has to cover the whole road and cost life within
        // 120 seconds.
        menu.Driver.Until(() => GameControl.GetLife() < life, 120f, "a creep to reach the camp");
    }

    [Fact]
    public void An_object_stored_as_breakable_whose_kind_stays_is_built_as_it_stays()
    {
        var road = Maps.Cells((4, 0), (4, 1), (4, 2), (4, 3), (4, 4), (4, 5), (4, 6), (4, 7));
        var map = Maps.Map(road);
        // Two rows of three cells, six nodes in all; the first, at (6, 0), serves as the anchor
        // below.
        List<int> lake = [.. Maps.Cells((6, 0), (6, 1), (6, 2), (7, 0), (7, 1), (7, 2)).Select(MapGrid.NodeId)];
        // The stored breakable type contradicts the kind on purpose: a lake stays, whatever the
        // map says.
        map.environments.Add(new BuildedEnvironmentItems
        {
            occupiedNodeId = lake,
            occupiedMatrixPos = MapGrid.CellOf(lake[0]),
            breakableType = MAP_EDITOR_ENVIRONMENT_BREAKABLE.BREAKABLE_WITH_HAMMER,
            propType = MAP_EDITOR_ENVIRONMENT.LAKE,
        });
        using var menu = Fight(map);

        // Only the palm can be broken; the pond stands with what stays, not among what a hammer removes.
        var loader = Map_Loader.Instance!;
        // The lake was stored with the same breakable type, so a loader that trusted the stored
        // value would list two entries here.
        Assert.Equal([MAP_EDITOR_ENVIRONMENT_BREAKABLE.BREAKABLE_WITH_HAMMER], loader.breakables.Select(static b => b.breakableType));
        Assert.Single(loader.removeWithHammer!.Children);
        Assert.Single(loader.cantBeRemoveObject!.Children);
        Assert.Single(EnvironmentManager.Instance!.canBeRemovedObjects_WithItem_NodeIds);
    }

    [Fact]
    public void Random_roads_drawn_in_the_editor_come_back_the_same_and_creeps_walk_them_to_the_camp()
    {
        // The fixed seed draws the same four roads on each run, so a failure can be repeated.
        var rng = new Random(8);
        using var menu = new MenuWorld(scenes: Catalog.Create());
        // Saving a map takes a picture of it, and the headless world gets a fake one to take.
        Orvane.Engine.Drawing.FrameCapture.Provide(menu.World, new FakeCapture());
        for (var n = 0; n < 4; n++)
        {
            var road = Maps.RandomRoad(rng, maximum: 24);
            // With no map selected the editor opens empty; without this, later rounds would open
            // the map saved in the round before.
            menu.Save.SetCustomMapIndex(-1);
            Into(menu, MapEditorScene.Scene);
            var build = EditorBuildManager.Instance!;
            build.SelectRoad();
            // The first cell is placed as an object and the rest are added by taps in walking
            // order, each continuing from the cell before.
            Assert.True(build.PlaceObject(road[0]));
            foreach (var c in road.Skip(1))
            {
                Assert.True(RoadManager.Instance!.TapPlus(c));
            }

            Assert.True(RoadManager.Instance!.FinisPath());
            // Taken before the scene is opened again, because RoadManager.Instance then stands for
            // the new scene's manager.
            var drawn = RoadManager.Instance.UploadRoadDatas()!;
            EditorUI.Instance!.mapNameInputField!.Text = "Road " + n;
            Assert.True(MapEditor_Manager.Instance!.SaveTheMap());

            // Opened again, the road has the same cells, pieces and turns.
            Into(menu, MapEditorScene.Scene);
            // The saved map is the selected one after saving, so the editor now opens with its
            // road already drawn.
            Assert.Equal(Shape(drawn), Shape(RoadManager.Instance!.UploadRoadDatas()!));

            Into(menu, CustomMapLevel.Scene);
            var graph = Map_Loader.Instance!.buildPlatform!.nodeGraph;
            // The battle's path must run through the centres of the same cells in the order they
            // were drawn, not merely contain them.
            Assert.Equal(road.Select(c => graph[MapGrid.NodeId(c)].pos), Map_Loader.Instance.customPath!.allPosList);
            var life = GameControl.GetLife();
            // The battle may open on a choice of cards that comes before the wave button, so
            // either one counts as begun.
            menu.Driver.Until(() => menu.Driver.CanPress("start-wave") || CardChoice.Instance is { ChoiceOpen: true }, 3f, "the battle to begin");
            // The first offered card is clicked if the choice is open; which card it is does not
            // matter to the road.
            if (CardChoice.Instance is { ChoiceOpen: true } cards && menu.Driver.TryLocate(cards.offeredViews[0].SceneObject, out var card))
            {
                menu.Driver.ClickAt(card).Frames(2);
            }

            menu.Driver.Press("start-wave").Until(() => GameControl.GetLife() < life, 120f, "a creep to walk the road to the camp");
            Into(menu, MenuScene.Name);
        }
    }

    /// <summary>A menu world that stores the map and opens its battle.</summary>
    private static MenuWorld Fight(EditorMap_Datas map)
    {
        // The map goes through its text form and is selected by index 0 before the scene loads,
        // since the loader reads the selected map. The caller owns the returned world and disposes
        // it.
        var menu = new MenuWorld(scenes: Catalog.Create());
        menu.Save.userData.customLevels.Add(Orvane.Game.Editor.MapText.Write(map));
        menu.Save.SetCustomMapIndex(0);
        menu.World.LoadScene(CustomMapLevel.Scene);
        menu.Driver.Until(() => menu.World.ActiveScene?.Name == CustomMapLevel.Scene, 5f, "the custom battle");
        menu.Driver.Frames(3);
        return menu;
    }

    /// <summary>
    /// When the wanted scene is already the active one, as when the editor is reopened, its name
    /// matches from the start; the three frames after the wait then give the reload its time.
    /// </summary>
    private static void Into(MenuWorld menu, string scene)
    {
        menu.World.LoadScene(scene);
        menu.Driver.Until(() => menu.World.ActiveScene?.Name == scene, 5f, scene).Frames(3);
    }

    /// <summary>
    /// Turns each piece into a tuple, so that two lists of different objects compare by value:
    /// cell, piece and turn about the vertical axis.
    /// </summary>
    private static List<(int, int, int, float)> Shape(List<BuildedRoadSegments> road) =>
        [.. road.Select(static s => (s.occupiedMatrixPos.row, s.occupiedMatrixPos.col, s.prefabIndex, s.prefabRotation.Y))];
}
