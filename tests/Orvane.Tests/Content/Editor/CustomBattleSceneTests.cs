using Orvane.Content.Levels;
using Orvane.Content.Scenes;
using Orvane.Content.Scenes.Battle;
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
        using var menu = new MenuWorld(scenes: Catalog.Create());
        menu.Save.userData.customLevels.Add(Orvane.Game.Editor.MapText.Write(map));
        menu.Save.SetCustomMapIndex(0);
        menu.World.LoadScene(CustomMapLevel.Scene);
        menu.Driver.Until(() => menu.World.ActiveScene?.Name == CustomMapLevel.Scene, 5f, "the custom battle");
        menu.Driver.Frames(3);

        var loader = Map_Loader.Instance!;
        Assert.True(loader.Built);
        Assert.Equal(road.Count, loader.customPath!.allPosList.Count);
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
        menu.Driver.Until(() => GameControl.GetLife() < life, 120f, "a creep to reach the camp");
    }
}
