/*
 * Builds a playable battle from a DemoLevel and, separately, tells a driver where that level's
 * cells appear on the screen. Build registers data and empties static lists, then creates the
 * surroundings, the camera, the rule managers and the field. The field yields the routes that
 * hand-written waves follow, so the spawner comes after it. The level controller, perks, abilities
 * and interface are added last. DemoCells shares no state with the builder: it reads the same
 * level's boards and the world's main camera.
 */
using Orvane.Content.Balance;
using Orvane.Content.Creeps;
using Orvane.Content.Levels;
using Orvane.Content.Models;
using Orvane.Content.Powers;
using Orvane.Content.Scenes.Battle;
using Orvane.Content.Screens.Battle;
using Orvane.Content.Towers;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Core.Grid;
using Orvane.Game.Hud;
using Orvane.Game.Powers;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;
using Path = Orvane.Game.Core.Routes.Path;

namespace Orvane.Content.Scenes.Demo;

/// <summary>
/// A demonstration battle: the framework's rules on a designer's field, with its own towers and waves,
/// the whole battle interface in the level's modes, the framework's pause and game-over screens, perks
/// and abilities, and the R key that starts it over.
/// </summary>
public static class DemoScene
{
    public static void Build(World world, DemoLevel level)
    {
        // Effects is passed as a method, not a list, and as an iterator it makes new Effect
        // objects each time it is enumerated.
        BattleDatabases.Register(IslandTowerTemplates.All, [RaiderTemplate.Raider], Effects);
        Orvane.Game.Core.Databases.DataAssets.Register("DB/AbilityDB", static () => new Orvane.Game.Core.Databases.Ability_DB { abilityList = [.. AbilityTable.All().Select(Pictured)] });
        // These lists are static and so belong to no single world: left uncleared, they could
        // carry links, traps and buff spots from an earlier battle into this one.
        WaveLinks.Clear();
        TowerManager.traps.Clear();
        TowerBuffSpot.ClearList();

        var lighting = FieldScene.Surroundings(world);
        BattleCamera.Build(world, lighting.FogColour);
        Rules(world, level);
        // The list is indexed by lane: Spawner reads routes[t.Lane], so the field must be built
        // before the waves.
        var routes = DemoField.Build(world, level);
        Spawner(world, level, routes);
        BattleSound.Build(world);

        var control = world.Create("GameControl").AddComponent<GameControl>();
        control.levelID = 0;
        control.mainMenuName = DemoMenuScene.Scene;
        // Naming the level's own scene as the next one leads back here instead of on to another
        // level.
        control.nextLevelName = level.Scene;
        if (level.Generator is not null && !level.Endless)
        {
            // Declared after the level controller, which lays the routes the generator spreads the creeps over.
            world.Create("Wave Drawing").AddComponent<DrawWavesOnCreate>();
        }

        world.Create("PerkManager").AddComponent(new PerkManager());
        world.Create("AbilityManager").AddComponent(new AbilityManager { tgtSelectIndicator = EffectModels.RangeRing().Transform });
        BattleHud.Build(world, level.Hud);
        world.Create("Restart Key").AddComponent(new Example_PerkMenu_LoadScene { sceneToLoad = level.Scene });
    }

    private static void Rules(World world, DemoLevel level)
    {
        world.Create("AStar").AddComponent(new AStar { diagonalNeighbour = level.Diagonal, flyingBypass = true });
        var towers = world.Create("TowerManager").AddComponent<TowerManager>();
        towers.gridSize = 1f;
        towers.freeFormMode = level.FreeForm;
        towers.buildableList = [.. level.Towers()];

        var gm = world.Create("GameManager").AddComponent<SP_GameManager>();
        gm.dontDestroyOnLoad = false;
        // Fill must run first: playerDatas is then replaced whole, so the level's own life and
        // cash are the ones that count.
        PlayerBalance.Fill(gm);
        gm.playerDatas = new Player_Datas { life = level.Life, beginCash = level.StartingCash, towerSellMultiplier = PlayerBalance.SellMultiplier };
        world.Create("RscManager").AddComponent<RscManager>();
        world.Create("ObjectPoolManager").AddComponent<ObjectPoolManager>();
        var lines = world.Create("LineRendererManager").AddComponent<LineRendererManager>();
        lines.dontDestroyOnLoad = false;
        lines.lineRenderer = TowerShots.ChainLine;
        world.Create("Level_Statistics").AddComponent<Level_Statistics>();
    }

    /// <summary>
    /// Uses the generator when the level has one and ignores Waves in that case; otherwise turns
    /// the level's troops into waves.
    /// </summary>
    private static void Spawner(World world, DemoLevel level, List<Path> routes)
    {
        var spawner = world.Create("SpawnManager").AddComponent<SpawnManager>();
        spawner.spawnCDType = level.Timed ? SpawnManager._SpawnCDType.Spawned : SpawnManager._SpawnCDType.Cleared;
        spawner.skippable = true;
        spawner.endlessMode = level.Endless;
        if (level.Generator is { } generator)
        {
            spawner.generator = generator();
            // GeneratedWaves of 3 gives Wave(0), Wave(1) and Wave(2) with no creeps set here;
            // DrawWavesOnCreate has them generated later in a battle that is not endless.
            spawner.waveList = [.. Enumerable.Range(0, level.GeneratedWaves).Select(static i => new Wave(i))];
            return;
        }

        // A level without Waves gets an empty list. The reward grows with the index: 20 for the
        // first wave, 25 for the second, 35 for the fourth. A troop's Lane must be a valid index
        // into routes, or building the wave throws.
        spawner.waveList = [.. (level.Waves?.Invoke() ?? []).Select((troops, i) => new Wave(i)
        {
            subWaveList = [.. troops.Select(t => new SubWave { prefab = t.Creep, spawnCount = t.Count, spacing = t.Spacing, delay = t.Delay, path = routes[t.Lane] })],
            rscGainOnCleared = [20 + (5 * i)],
            timeToNextWave = 6f,
        })];
    }

    /// <summary>Each power with a picture for its button.</summary>
    private static Ability Pictured(Ability a)
    {
        // Sets the icon on the ability it was given and returns that same object, so it can be
        // used inside a Select; an id not named here gets the hammer.
        a.icon = a.prefabID switch
        {
            AbilityTable.Meteor => BattleIcons.Rocket,
            AbilityTable.Frost => BattleIcons.Frost,
            AbilityTable.Lightning => BattleIcons.Spark,
            _ => Screens.Kit.Icons.Hammer,
        };
        return a;
    }

    /// <summary>The drum totem's beat and the buff spot's blessing, besides the campaign's chill.</summary>
    private static IEnumerable<Effect> Effects()
    {
        var beat = new Effect { prefabID = IslandTowerTemplates.DrumBeatEffectID, name = "Drum Beat", desp = "Shoots harder and faster to the drum." };
        // As multipliers the stats are factors, with 1 meaning no change: 1.3 turns 10 damage into
        // 13, and 0.8 shortens a 2 second cooldown to 1.6.
        beat.SetAsMultiplier(true);
        beat.stats.damageMin = beat.stats.damageMax = 1.3f;
        beat.stats.cooldown = 0.8f;
        yield return beat;

        var spot = new Effect { prefabID = DemoField.BuffSpotEffectID, name = "Sun Stone", desp = "Stands on a sun stone: hits harder and reaches further." };
        spot.SetAsMultiplier(true);
        spot.stats.damageMin = spot.stats.damageMax = 1.5f;
        spot.stats.attackRange = 1.25f;
        yield return spot;
    }

    /// <summary>Replaces the spawner's placeholder waves by generated ones, once the routes exist.</summary>
    private sealed class DrawWavesOnCreate : Component
    {
        /// <summary>
        /// Runs on creation, not as a direct call in Build, so it keeps its place behind the level
        /// controller; with no spawner it does nothing.
        /// </summary>
        protected override void OnCreate() => SpawnManager.instance?.GenerateWave();
    }
}

/// <summary>Where a cell of one of a demo's boards, or any ground point, shows on the screen, for a driver.</summary>
public sealed class DemoCells(World world, DemoLevel level, int isle = 0) : Orvane.Game.Driving.ICellLocator
{
    /// <summary>
    /// The isle index picks the board and must exist in level.Isles; the cell's ground point then
    /// passes the same test as any other point.
    /// </summary>
    public bool TryLocateCell(int row, int col, out System.Numerics.Vector2 screenPoint) => TryLocate(level.Isles[isle].Cell(row, col), out screenPoint);

    public bool TryLocate(System.Numerics.Vector3 ground, out System.Numerics.Vector2 screenPoint)
    {
        screenPoint = default;
        if (Orvane.Engine.Drawing.Camera.MainOf(world) is not { } camera)
        {
            return false;
        }

        var p = camera.WorldToScreenPoint(ground);
        // Filled in even when the result is false for a point behind the camera or off the screen,
        // so callers must check the result; with no camera it stays zero.
        screenPoint = new System.Numerics.Vector2(p.X, p.Y);
        // A Z above 0 means in front of the camera. The far edges are excluded: on a 1920 wide
        // screen, X of 0 counts as visible and 1920 does not.
        return p.Z > 0 && p.X >= 0 && p.Y >= 0 && p.X < world.Screen.Width && p.Y < world.Screen.Height;
    }
}
