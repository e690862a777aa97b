using Orvane.Content.Scenes;
using Orvane.Content.Scenes.Battle;
using Orvane.Content.Scenes.Editor;
using Orvane.Content.Screens;
using Orvane.Engine.Scenes;
using Orvane.Game.Driving;
using Orvane.Game.Editor;

namespace Orvane.Tests.Content.Editor;

public class MapEditorSceneTests
{
    [Fact]
    public void The_editor_builds_headless_places_objects_on_the_cell_under_the_pointer_and_draws_a_road()
    {
        using var world = new World(Catalog.Create(), 1) { Strict = true };
        world.Screen.Resize(1366, 768);
        world.LoadSceneNow(MapEditorScene.Scene);
        var driver = new Driver(world, 0.02).Use(new WidgetLocator(world));
        driver.Cells = new BoardCells(world);
        driver.Frames(2);
        var tools = world.Live<EditorTools>().Single();

        // A 1 x 2 hedge anchored at column 5 covers columns 5 and 4; a second one over it is refused.
        driver.Press("item-foliage_2").PressCell(3, 5).PressCell(3, 4);
        Assert.Equal([MapGrid.NodeId(3, 5), MapGrid.NodeId(3, 4)], tools.placed.Single().Item.occupiedNodeId);

        // A release over a tool button places nothing.
        driver.Press("item-foliage_1");
        Assert.Single(tools.placed);

        driver.Press("tab-road").Press("road-draw");
        foreach (var col in Enumerable.Range(0, 9))
        {
            driver.PressCell(1, col);
        }

        driver.Press("road-finish");
        Assert.True(tools.roadFinished);
        Assert.Equal(9, tools.RoadSegments().Count);
    }
}
