using System.Numerics;
using Orvane.Content.Editor;
using Orvane.Content.Levels;
using Orvane.Content.Models;
using Orvane.Content.Models.Environment;
using Orvane.Content.Scenes.Editor;
using Orvane.Content.Screens.Battle;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;
using Orvane.Game.Core.Routes;
using Orvane.Game.Editor;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;
using Path = Orvane.Game.Core.Routes.Path;

namespace Orvane.Content.Scenes.Battle;

/// <summary>
/// A battle on one of the player's own maps: the campaign battle's rules, camera, powers, sound and
/// interface, with the map's ground, background, objects and road built by the map loader on the same
/// cells and in the same looks as in the editor. The gate and the camp stand at the road's two ends.
/// </summary>
public static class CustomBattleScene
{
    public static void Build(World world)
    {
        var level = CustomMapLevel.Definition;
        BattleDatabases.Register();
        WaveLinks.Clear();
        TowerManager.traps.Clear();
        TowerBuffSpot.ClearList();

        var lighting = FieldScene.Surroundings(world);
        foreach (var name in new[] { "Sea", "Island" })
        {
            world.Find(name)?.SetActive(false);
        }

        Ambience.Quality(world, world.Find("Sun")!.GetComponent<Light>()!);
        BattleCamera.Build(world, lighting.FogColour);
        BattleRules.Towers(world);
        BattleRules.Balance(world, level);

        var platform = BattleField.Platform(world);
        var (ground, background) = EditorBoard.Surfaces(world, 0, 0);
        var route = world.Create("Route").AddComponent<Path>();
        BattleRules.Spawner(world, level, route);
        BattleRules.Bridge(world, level);
        BattleSound.Build(world);
        BattleRules.Level(world, level);
        var environment = BattlePowers.Managers(world, level, platform);
        environment.isCustomMap = true;

        world.Create("Map Saver").AddComponent(new MapEditor_SaveManager { dontDestroyOnLoad = false });
        var stays = world.Create("Fixed Objects");
        var loader = new Map_Loader
        {
            dontDestroyOnLoad = false,
            buildPlatform = platform,
            customPath = BattleField.PathLine(world),
            cantBeRemoveObject = stays.Transform,
            removeWithoutHammer = environment.withoutItem,
            removeWithHammer = environment.withItem,
            background = background,
            plane = ground,
            backgroundMaterials = [.. Enumerable.Range(0, Grounds.BackgroundCount).Select(static i => (Mesh?)Grounds.Background(i))],
            planeMaterials = [.. Enumerable.Range(0, Grounds.GroundCount).Select(static i => (Mesh?)Grounds.Board(i))],
            roadPrefabs = [.. Enumerable.Range(0, 4).Select(static k => (SceneObject?)EditorBoard.PieceTemplate(k))],
            environmentPrefabs = [.. Enum.GetValues<MAP_EDITOR_ENVIRONMENT>().Select(ObjectTemplate)],
            breakableOf = static kind => EditorCatalogue.Of(kind).Breakable,
        };
        world.Create("Map Loader").AddComponent(loader);
        world.Create("Road Ends").AddComponent<CustomRoadEnds>();

        BattleHud.Build(world);
    }

    /// <summary>The template a kind of object is built from in battle: its editor look, made breakable by its kind.</summary>
    private static SceneObject? ObjectTemplate(MAP_EDITOR_ENVIRONMENT kind)
    {
        if (EnvironmentModels.Template(kind) is not { } o)
        {
            return null;
        }

        var item = EditorCatalogue.Of(kind);
        if (item.Breakable != MAP_EDITOR_ENVIRONMENT_BREAKABLE.NOT_BREAKABLE)
        {
            BattleField.Dress(o, item);
        }

        return o;
    }
}

/// <summary>Once the map is built, the gate stands on the road's first cell and the camp on its last, both along the road.</summary>
internal sealed class CustomRoadEnds : Component
{
    protected override void OnStart()
    {
        if (Map_Loader.Instance is not { Built: true } loader || loader.customPath is not { allPosList.Count: >= 2 } path)
        {
            return;
        }

        var points = path.allPosList;
        Stand(RoadModels.StartGate(), points[0], points[1] - points[0]);
        var last = points[^1] - points[^2];
        Stand(RoadModels.EndCamp(), points[^1], last);
    }

    private void Stand(SceneObject template, Vector3 at, Vector3 toward)
    {
        var o = World!.Instantiate(template);
        o.Transform.Position = new Vector3(at.X, 0, at.Z);
        o.Transform.Rotation = Euler.LookRotation(new Vector3(toward.X, 0, toward.Z), Vector3.UnitY);
        o.AddComponent<RoadEndCues>();
    }
}
