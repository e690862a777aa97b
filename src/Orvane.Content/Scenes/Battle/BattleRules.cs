using Orvane.Content.Balance;
using Orvane.Content.Cards;
using Orvane.Content.Levels;
using Orvane.Content.Towers;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Core.Balance;
using Orvane.Game.Core.Grid;
using Orvane.Game.Editor;
using Orvane.Game.Hud;
using Orvane.Game.Profile.Flow;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;
using Path = Orvane.Game.Core.Routes.Path;

namespace Orvane.Content.Scenes.Battle;

/// <summary>
/// The battle's systems, each declared where the rules need it: the grid search and the tower manager
/// before the platform is formatted, the single-player bridge after the tower manager that it refreshes,
/// and the level controller last, after the platform and the routes, since it sets them up on creation.
/// Every singleton that belongs to this scene alone lets go of it when the scene goes.
/// </summary>
internal static class BattleRules
{
    public static TowerManager Towers(World world)
    {
        world.Create("AStar").AddComponent<AStar>();
        var towers = world.Create("TowerManager").AddComponent<TowerManager>();
        towers.gridSize = 1f;
        towers.unavailablePrefabIDList = [HeroTowerID.First, HeroTowerID.Second];
        return towers;
    }

    public static void Balance(World world, Level level)
    {
        var gm = world.Create("GameManager").AddComponent<SP_GameManager>();
        gm.dontDestroyOnLoad = false;
        PlayerBalance.Fill(gm);
        gm.playerDatas.beginCash = level.StartingCash;
        world.Create("RscManager").AddComponent<RscManager>();
        world.Create("ObjectPoolManager").AddComponent<ObjectPoolManager>();
        var lines = world.Create("LineRendererManager").AddComponent<LineRendererManager>();
        lines.dontDestroyOnLoad = false;
        lines.lineRenderer = TowerShots.ChainLine;
        world.Create("Level_Statistics").AddComponent<Level_Statistics>();

        // The designer's level values, read from the file beside the program, price turning a wall into a tower.
        world.Create("Level Values").AddComponent(Tools.LevelValuesScene.Defaults(loadFile: true));
        UITowerSelect.levelValuePrices = static () => GameMaster_Editor.Instance is { } values ? (values.blockUpgradeToCannonTowerPrice, values.blockUpgradeToRocketTowerPrice) : null;
    }

    /// <summary>The spawner with the level's three wave sets; easy stands until the bridge names the difficulty.</summary>
    public static SpawnManager Spawner(World world, Level level, Path route)
    {
        var spawner = world.Create("SpawnManager").AddComponent<SpawnManager>();
        spawner.spawnCDType = SpawnManager._SpawnCDType.Cleared;
        spawner.skippable = true;
        spawner.singleplayerWaves = level.WaveSets();
        spawner.actualSingleplayerWaves = spawner.singleplayerWaves.First(static w => w.mapDifficulty == MapDifficulty.EASY);
        spawner.player_1_path = route;
        return spawner;
    }

    /// <summary>
    /// The player's settings for this battle, read from the profile when the menus chose them. On a boss level
    /// the bridge holds the boss card from the start, since no card is chosen there.
    /// </summary>
    public static void Bridge(World world, Level level) =>
        world.Create("SinglePlayerManagerCommunication").AddComponent(new SinglePlayerManagerCommunication
        {
            ultimateCollection = CardTable.Collection(),
            currentUltimateAbility = level.Boss ? CardTable.GiantSlayer : null,
        });

    public static GameControl Level(World world, Level level)
    {
        var control = world.Create("GameControl").AddComponent<GameControl>();
        control.levelID = level.LevelID;
        control.perkRscGainOnWin = PlayerBalance.PerkPointsPerWin;
        control.mainMenuName = MenuScene.Name;
        control.nextLevelName = Campaign.Levels.SkipWhile(l => l.LevelID != level.LevelID).Skip(1).FirstOrDefault()?.Scene ?? MenuScene.Name;
        return control;
    }
}
