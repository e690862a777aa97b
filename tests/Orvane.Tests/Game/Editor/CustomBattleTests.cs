/*
 * Runs battles on stored custom maps and checks what Map_Loader builds from the text: road pieces,
 * the creeps' path, blocked cells and placed objects. CustomBattle hands the text to the save
 * manager, wires platform, environment manager and loader together in one batch, and runs the
 * battle briefly so that the map is built or refused before a test looks. The road is published
 * through the static WaveLinks.CustomMap, which Dispose clears. A refused map must leave no
 * pieces, and the battle must keep running.
 */
using System.Numerics;
using Orvane.Engine.Drawing;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Core.Grid;
using Orvane.Game.Core.Routes;
using Orvane.Game.Editor;
using Orvane.Game.Powers;
using Orvane.Game.Units.Waves;
using Orvane.Tests.Game.Fixtures;

namespace Orvane.Tests.Game.Editor;

public sealed class CustomBattleTests
{
    /// <summary>A started battle on a 14 × 9 platform whose loader builds the stored map from its text.</summary>
    private sealed class CustomBattle : IDisposable
    {
        public CustomBattle(string stored)
        {
            Battle = new Battle(seed: 3);
            var world = Battle.World;
            world.Batch(() =>
            {
                world.Create("AStar").AddComponent<AStar>();
                var p = world.Create("Platform");
                // A scale of 14 by 9 gives 14 columns and 9 rows; the turn of 90 degrees lays them
                // flat.
                p.Transform.LocalScale = new Vector3(14, 9, 1);
                p.Transform.EulerAngles = new Vector3(90, 0, 0);
                Platform = p.AddComponent<BuildPlatform>();
                Environment = world.Create("Environment").AddComponent<EnvironmentManager>();
                Environment.buildPlatform = Platform;
                var maps = world.Create("Maps").AddComponent<MapEditor_SaveManager>();
                maps.dontDestroyOnLoad = false;
                // The loader builds from this text, so it must be set before the battle runs.
                maps.testData = stored;
                var line = world.Create("Line");
                line.AddComponent<LineRenderer>();
                // The prefabs are named Object0 to Object19, so a test can tell from a child's
                // name which entry was chosen.
                Loader = new Map_Loader
                {
                    dontDestroyOnLoad = false,
                    buildPlatform = Platform,
                    customPath = line.AddComponent<PathIndicatorCustom>(),
                    cantBeRemoveObject = world.Create("Stays").Transform,
                    removeWithoutHammer = world.Create("Without").Transform,
                    removeWithHammer = world.Create("With").Transform,
                    roadPrefabs = [new SceneObject("Straight"), new SceneObject("Curve"), new SceneObject("Crossing"), new SceneObject("Junction")],
                    environmentPrefabs = [.. Enumerable.Range(0, 20).Select(static i => (SceneObject?)Breakable("Object" + i))],
                };
                world.Create("Loader").AddComponent(Loader);
                // The manager gets the loader's own parents, so it finds the objects the loader
                // puts there.
                Environment.withItem = Loader.removeWithHammer;
                Environment.withoutItem = Loader.removeWithoutHammer;
            });
            Battle.Run(0.04f);
        }

        public Battle Battle { get; }

        public BuildPlatform Platform { get; private set; } = null!;

        public Map_Loader Loader { get; private set; } = null!;

        public EnvironmentManager Environment { get; private set; } = null!;

        private static SceneObject Breakable(string name)
        {
            var o = new SceneObject(name);
            var item = new SceneObject("Item");
            item.AddComponent<Environment_Item>();
            item.Transform.SetParent(o.Transform);
            return o;
        }

        public string[] Pieces => [.. Loader.Transform.Children.Select(static c => c.Name)];

        public void Dispose()
        {
            // These links are static: a map left behind would fail the tests that expect CustomMap
            // to be null.
            WaveLinks.Clear();
            BattleLinks.DesignerPaths = null;
            Battle.Dispose();
        }
    }

    [Fact]
    public void Creeps_walk_random_saved_roads_through_every_cell_to_the_end()
    {
        // The fixed seed makes the twelve roads the same on each run.
        var rng = new Random(5);
        for (var n = 0; n < 12; n++)
        {
            var road = Maps.RandomRoad(rng, maximum: 30);
            var text = MapText.Write(Maps.Map(road));
            Assert.True(MapText.TryRead(text, out _, out var problem), problem);
            using var b = new CustomBattle(text);
            Assert.True(b.Loader.Built);
            var points = road.Select(c => b.Platform.GetNode(MapGrid.NodeId(c)).pos).ToList();
            Assert.Equal(points, b.Loader.customPath!.allPosList);
            Assert.Equal(points[0], WaveLinks.CustomMap!.GetFirstPoint());
            // A cell the road visits twice gets one piece, hence Distinct.
            Assert.Equal(road.Select(MapGrid.NodeId).Distinct().Count(), b.Pieces.Length);
            Assert.All(road, c => Assert.True(b.Platform.GetNode(MapGrid.NodeId(c)).builtWithRoad));

            var route = b.Battle.Route(false, points[0], points[^1]);
            var creep = b.Battle.Creep(points[0], setup: static c => c.statsList[0].speed = 4);
            creep.Init(0, route, -1, -1, true, false, null, null, true);
            var life = GameControl.GetLife();
            var next = 0;
            // Ends when the creep costs a life; the cap of 2000 frames stops the test if it gets
            // stuck.
            for (var f = 0; f < 2000 && GameControl.GetLife() == life; f++)
            {
                b.Battle.World.Frame(0.02);
                // Counts points in road order. At speed 4 a frame of 0.02 covers about 0.08, less
                // than the 0.2 radius, so a point on the way is not missed, while a shortcut would
                // leave next behind.
                while (next < points.Count && Vector3.Distance(creep.Transform.Position, points[next]) < 0.2f)
                {
                    next++;
                }
            }

            Assert.Equal(life - 1, GameControl.GetLife());
            Assert.Equal(points.Count, next);
        }
    }

    [Fact]
    public void Objects_block_their_cells_by_their_breakable_kind_and_go_under_their_parents()
    {
        var road = Maps.Cells((4, 0), (4, 1), (4, 2), (4, 3), (4, 4), (4, 5), (4, 6), (4, 7));
        var map = Maps.Map(road);
        // One object of each breakable kind. The last, of kind NONE, blocks no cell and goes under
        // none of the three parents.
        map.environments =
        [
            Item(MAP_EDITOR_ENVIRONMENT.ROCK_1, MAP_EDITOR_ENVIRONMENT_BREAKABLE.BREAKABLE_WITH_HAMMER, (1, 3), (1, 2), (2, 3), (2, 2)),
            Item(MAP_EDITOR_ENVIRONMENT.PALM, MAP_EDITOR_ENVIRONMENT_BREAKABLE.BREAKABLE_WITHOUT_HAMMER, (6, 6)),
            Item(MAP_EDITOR_ENVIRONMENT.LAKE, MAP_EDITOR_ENVIRONMENT_BREAKABLE.NOT_BREAKABLE, (7, 9)),
            Item(MAP_EDITOR_ENVIRONMENT.WASHER, MAP_EDITOR_ENVIRONMENT_BREAKABLE.NONE, (0, 0)),
        ];
        using var b = new CustomBattle(MapText.Write(map));
        var blocked = b.Platform.nodeGraph.Where(static n => n.blockedForTower).Select(static n => n.ID).ToList();
        // Only the hammer rock and the lake block cells for towers; the palm, which needs no
        // hammer, leaves (6, 6) open. With 14 cells a row the IDs are 16, 17, 30, 31 and 107,
        // which is the sorted order.
        Assert.Equal([MapGrid.NodeId(1, 2), MapGrid.NodeId(1, 3), MapGrid.NodeId(2, 2), MapGrid.NodeId(2, 3), MapGrid.NodeId(7, 9)], blocked.Order());
        Assert.Equal(["Object8"], b.Loader.removeWithHammer!.Children.Select(static c => c.Name));
        Assert.Equal(["Object2"], b.Loader.removeWithoutHammer!.Children.Select(static c => c.Name));
        Assert.Equal(["Object19"], b.Loader.cantBeRemoveObject!.Children.Select(static c => c.Name));
        // Holds only what can be removed, in the order of the map, so index 0 is the rock and 1
        // the palm.
        Assert.Equal([MAP_EDITOR_ENVIRONMENT_BREAKABLE.BREAKABLE_WITH_HAMMER, MAP_EDITOR_ENVIRONMENT_BREAKABLE.BREAKABLE_WITHOUT_HAMMER], b.Loader.breakables.Select(static x => x.breakableType));
        Assert.Equal(b.Platform.GetNode(MapGrid.NodeId(1, 3)).pos, b.Loader.breakables[0].obj.Transform.Position);

        // The environment manager blocks the hammer rock's and the lake's cells, and knows what each item frees.
        Assert.Equal(blocked, b.Environment.invalidNodeIDs.Order());
        Assert.All(blocked, id => Assert.False(b.Platform.GetNode(id).walkable));
        Assert.Equal([MapGrid.NodeId(6, 6)], b.Loader.breakables[1].obj.GetComponentInChildren<Environment_Item>()!.occupiedNodeIds);
        // One entry per removable object, added over both lists.
        Assert.Equal(2, b.Environment.canBeRemovedObjects_WithoutItem_NodeIds.Count + b.Environment.canBeRemovedObjects_WithItem_NodeIds.Count);
    }

    [Fact]
    public void An_object_of_no_known_kind_is_left_out_with_a_log_line_and_the_rest_of_the_map_is_built()
    {
        var map = Maps.Map(Maps.Cells((4, 0), (4, 1), (4, 2), (4, 3), (4, 4), (4, 5), (4, 6), (4, 7)));
        // The kind picks the prefab, and -3 and 99 lie on either side of the 20 entries, so each
        // gives one log line.
        map.environments =
        [
            Item((MAP_EDITOR_ENVIRONMENT)(-3), MAP_EDITOR_ENVIRONMENT_BREAKABLE.NOT_BREAKABLE, (1, 1)),
            Item((MAP_EDITOR_ENVIRONMENT)99, MAP_EDITOR_ENVIRONMENT_BREAKABLE.NOT_BREAKABLE, (2, 2)),
            Item(MAP_EDITOR_ENVIRONMENT.LAKE, MAP_EDITOR_ENVIRONMENT_BREAKABLE.NOT_BREAKABLE, (7, 9)),
        ];
        using var b = new CustomBattle(MapText.Write(map));
        Assert.True(b.Loader.Built);
        Assert.Equal(2, b.Battle.Logs.Count(static l => l == "Target object is null!"));
        Assert.Equal(["Object19"], b.Loader.cantBeRemoveObject!.Children.Select(static c => c.Name));
        Assert.Equal([MapGrid.NodeId(7, 9)], b.Platform.nodeGraph.Where(static n => n.blockedForTower).Select(static n => n.ID));
        // Eight road cells give eight pieces: the skipped objects do not stop the road.
        Assert.Equal(8, b.Pieces.Length);
    }

    /// <summary>
    /// A road of one cell gives a creep nowhere to walk to, so it is refused just like an empty
    /// one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_map_whose_road_creeps_cannot_walk_is_not_fought_on_and_the_battle_goes_on(int cells)
    {
        var map = Maps.Map(Maps.Cells((4, 0), (4, 1), (4, 2), (4, 3), (4, 4), (4, 5), (4, 6), (4, 7)).Take(cells).ToList());
        using var b = new CustomBattle(MapText.Write(map));
        Assert.False(b.Loader.Built);
        Assert.Empty(b.Pieces);
        Assert.Null(WaveLinks.CustomMap);
        b.Battle.Run(0.1f);
    }

    /// <summary>
    /// The first text is not valid JSON. The second parses, but row 40 is beyond the platform's 9
    /// rows; its node ID agrees with the cell (40 × 14 + 0 = 560), so the two do not contradict
    /// each other.
    /// </summary>
    [Theory]
    [InlineData("{broken")]
    [InlineData("{\"mapID\":\"0f8fad5b-d9cb-469f-a165-70867728950e\",\"mapName\":\"x\",\"roadSegments\":[{\"prefabIndex\":0,\"occupiedMatrixPos\":{\"row\":40,\"col\":0},\"nodeId\":560}]}")]
    public void A_map_that_cannot_be_read_or_is_out_of_range_builds_nothing_and_the_battle_goes_on(string stored)
    {
        using var b = new CustomBattle(stored);
        Assert.False(b.Loader.Built);
        Assert.Empty(b.Pieces);
        Assert.Null(WaveLinks.CustomMap);
        b.Battle.Run(0.1f);
    }

    /// <summary>
    /// The first cell is where the loader places the object, so the order of cells matters and at
    /// least one is needed. The rock above lists (1, 3) first and is expected there.
    /// </summary>
    private static BuildedEnvironmentItems Item(MAP_EDITOR_ENVIRONMENT kind, MAP_EDITOR_ENVIRONMENT_BREAKABLE breakable, params (int Row, int Col)[] cells) => new()
    {
        occupiedNodeId = [.. cells.Select(static c => MapGrid.NodeId(c.Row, c.Col))],
        occupiedMatrixPos = new Matrix(cells[0].Row, cells[0].Col),
        sortingOrder = cells[0].Row + 1,
        breakableType = breakable,
        propType = kind,
    };
}
