using Orvane.Content.Balance;
using Orvane.Content.Towers;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;
using Orvane.Game.Versus;

namespace Orvane.Content.Scenes.Versus;

/// <summary>
/// The match's systems: the versus balance manager in place of the campaign's, a spawner that counts
/// down to every wave, and the level controller, which goes back to the menu when the match is left.
/// </summary>
internal static class VersusRules
{
    public static MP_GameManager Balance(World world)
    {
        var gm = world.Create("GameManager").AddComponent<MP_GameManager>();
        gm.dontDestroyOnLoad = false;
        PlayerBalance.Fill(gm);
        VersusBalance.Fill(gm);
        world.Create("RscManager").AddComponent<RscManager>();
        world.Create("ObjectPoolManager").AddComponent<ObjectPoolManager>();
        var lines = world.Create("LineRendererManager").AddComponent<LineRendererManager>();
        lines.dontDestroyOnLoad = false;
        lines.lineRenderer = TowerShots.ChainLine;
        world.Create("Level_Statistics").AddComponent<Level_Statistics>();
        return gm;
    }

    /// <summary>
    /// The three towers a maze is made of, in button order: the cannon, the rocket tower and the wall a
    /// quick tap builds. They are the kinds a message can carry, so the opponent sees what was built.
    /// </summary>
    public static readonly TOWER_TYPE[] Towers = [TOWER_TYPE.BASIC_TOWER, TOWER_TYPE.ROCKET_TOWER, TOWER_TYPE.BLOCK];

    public static void Buildable(TowerManager towers)
    {
        var offered = Towers.Select(static k => TowerTemplates.Of(k).prefabID).ToHashSet();
        towers.unavailablePrefabIDList = [.. TowerTemplates.All.Concat(HeroTemplates.All).Select(static t => t.prefabID).Where(id => !offered.Contains(id))];
    }

    /// <summary>One wave record per balance entry; the spawner fills each from the versus records.</summary>
    public static SpawnManager Spawner(World world, VersusSide first, VersusSide second)
    {
        var spawner = world.Create("SpawnManager").AddComponent<SpawnManager>();
        spawner.spawnCDType = SpawnManager._SpawnCDType.Cleared;
        spawner.skippable = false;

        // The match's numbers are the creeps' own hit points and speeds, not multiples of the kinds'.
        spawner.overrideType = SubWave._OverrideType.Override;
        spawner.waveList = [.. Enumerable.Range(0, VersusBalance.Waves.Count).Select(static i => new Wave(i) { rscGainOnCleared = [0] })];
        // Past its listed waves a match goes on with generated ones, from the campaign's creeps.
        spawner.generator = Demo.DemoLevels.Generator(flyersFrom: 3, raidersFrom: 2);
        spawner.player_1_path = first.Route;
        spawner.player_2_path = second.Route;
        return spawner;
    }

    public static GameControl Control(World world)
    {
        var control = world.Create("GameControl").AddComponent<GameControl>();
        control.levelID = 0;
        control.mainMenuName = MenuScene.Name;
        control.nextLevelName = MenuScene.Name;
        return control;
    }
}
