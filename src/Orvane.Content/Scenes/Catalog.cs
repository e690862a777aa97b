/*
 * Ties each scene name to the function that builds it. Create only registers these functions; the
 * worlds are filled later, when a scene is loaded by name. The same names are used elsewhere to
 * move between scenes, as when a battle reopens itself or leads to the next level, so a scene must
 * be listed here to be reached.
 */
using Orvane.Content.Levels;
using Orvane.Content.Scenes.Battle;
using Orvane.Content.Scenes.Demo;
using Orvane.Content.Scenes.Editor;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Scenes;

/// <summary>The game's scenes, in build order.</summary>
public static class Catalog
{
    /// <summary>The scene the game opens with when none is asked for.</summary>
    public const string FirstScene = MenuScene.Name;

    public static SceneCatalog Create() => new SceneCatalog()
        .Add("Field", world =>
        {
            FieldScene.Build(world);
            FieldHud.Build(world);
        })
        .AddLevels()
        .Add(Versus.VersusScene.Scene, Versus.VersusScene.Build)
        .Add(Versus.VersusLobbyScene.Scene, Versus.VersusLobbyScene.Build)
        .Add(MenuScene.Name, MenuScene.Build)
        .Add(MapEditorScene.Scene, MapEditorScene.Build)
        .Add(DemoMenuScene.Scene, DemoMenuScene.Build)
        .Add(DemoLevels.Linear.Scene, static world => DemoScene.Build(world, DemoLevels.Linear))
        .Add(DemoLevels.LinearLoop.Scene, static world => DemoScene.Build(world, DemoLevels.LinearLoop))
        .Add(DemoLevels.BranchingPath.Scene, static world => DemoScene.Build(world, DemoLevels.BranchingPath))
        .Add(DemoLevels.Platform.Scene, static world => DemoScene.Build(world, DemoLevels.Platform))
        .Add(CustomMapLevel.Scene, CustomBattleScene.Build)
        .Add(Tools.LevelValuesScene.Scene, Tools.LevelValuesScene.Build);

    /// <summary>
    /// Adds the levels in campaign order and hands back the same catalog, so that Create's chain
    /// can go on.
    /// </summary>
    private static SceneCatalog AddLevels(this SceneCatalog catalog)
    {
        foreach (var level in Campaign.Levels)
        {
            // Each turn of the loop has its own level variable, so each function keeps the level
            // it was registered with.
            catalog.Add(level.Scene, world => BattleScene.Build(world, level));
        }

        return catalog;
    }
}
