/*
 * Assembles one campaign battle in a fixed order. If the record's keepers are missing, Build only
 * makes them and has the same scene loaded again, so the battle itself is built on the next pass.
 * Otherwise it lays the field first, then hands the platform and route made there to the spawner
 * and the powers.
 */
using Orvane.Content.Levels;
using Orvane.Content.Screens.Battle;
using Orvane.Engine.Scenes;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;

namespace Orvane.Content.Scenes.Battle;

/// <summary>A campaign battle on a level: the island, the board and road, the rules, the camera, sound and the interface.</summary>
public static class BattleScene
{
    public static void Build(World world, Level level)
    {
        if (BattleProfile.Missing)
        {
            BattleProfile.Open(world, level.Scene);
            return;
        }

        BattleDatabases.Register();
        // The wave links, traps and buff spots are held statically and outlive a scene, so they
        // are emptied before anything new is built; otherwise the last battle's entries would
        // still be there.
        WaveLinks.Clear();
        TowerManager.traps.Clear();
        TowerBuffSpot.ClearList();

        var theme = BattleTheme.Of(level.Theme);
        var lighting = FieldScene.Surroundings(world, theme.Ground());
        lighting.FogColour = theme.Fog;
        BattleCamera.Build(world, lighting.FogColour);
        BattleRules.Towers(world);
        BattleRules.Balance(world, level);

        var platform = BattleField.Platform(world);
        var rich = BattleField.Board(world, level);
        BattleField.QualityScenery(world, level, rich);
        BattleField.Props(world, level);
        BattleField.SunStones(world, level);
        BattleField.Road(world, level, platform);
        BattleField.Ends(world, level);
        var route = BattleField.Route(world, level);

        BattleRules.Spawner(world, level, route);
        BattleRules.Bridge(world, level);
        BattleSound.Build(world, theme.Music);
        BattleRules.Level(world, level);
        BattlePowers.Managers(world, level, platform);

        BattleHud.Build(world);
        if (level.Boss)
        {
            BossBar.Build(world);
        }
    }
}
