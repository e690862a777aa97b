using System.Numerics;
using Orvane.Content.Editor;
using Orvane.Content.Levels;
using Orvane.Content.Models;
using Orvane.Content.Models.Environment;
using Orvane.Content.Models.Kit;
using Orvane.Content.Towers;
using Orvane.Engine.Animation;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Core.Grid;
using Orvane.Game.Core.Routes;
using Orvane.Game.Editor;
using Orvane.Game.Powers;
using Orvane.Game.Units;
using Path = Orvane.Game.Core.Routes.Path;

namespace Orvane.Content.Scenes.Battle;

/// <summary>
/// The ground a battle is fought on: the grass board over its build platform, the scenery, the road
/// laid along the level's designer path with the gate and the camp at its ends, and the route the
/// creeps are handed.
/// </summary>
internal static class BattleField
{
    private static readonly Colour Soil = Palette.Wood;

    /// <summary>The centre of a cell on the ground; cells one off the board lie just beyond its edge.</summary>
    public static Vector3 At(Cell c) => new(c.Col - ((Cell.Cols - 1) / 2f), 0, c.Row - ((Cell.Rows - 1) / 2f));

    public static BuildPlatform Platform(World world)
    {
        // The ground under the board and around it, where aimed powers land.
        var terrain = world.Create("Terrain");
        terrain.Layer = Kelvask.GetLayerTerrain();
        terrain.Transform.Position = new Vector3(0, -0.04f, 0);
        terrain.AddComponent(new BoxCollider { Size = new Vector3(Cell.Cols + 8f, 0.02f, Cell.Rows + 5f) });

        var o = world.Create("Platform");
        o.Transform.LocalScale = new Vector3(Cell.Cols, Cell.Rows, 1);
        o.Transform.EulerAngles = new Vector3(90, 0, 0);
        o.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 0.02f) });
        return o.AddComponent<BuildPlatform>();
    }

    /// <summary>The board, and its grass tufts under the returned object, which the lowest quality leaves out.</summary>
    public static SceneObject Board(World world, Level level)
    {
        var theme = BattleTheme.Of(level.Theme);
        FieldScene.Place(world, "Board", BoardMesh(theme), Vector3.Zero, castShadows: false);
        var rich = world.Create("Rich Scenery");
        var tufts = new[] { SampleModels.Tuft(theme.TuftA), SampleModels.Tuft(theme.TuftB) };
        var random = new Rand(level.LevelID * 31 + 7);
        for (var i = 0; i < 60; i++)
        {
            var c = new Cell(random.Range(0, Cell.Rows), random.Range(0, Cell.Cols));
            if (!level.IsBuildable(c))
            {
                continue;
            }

            var at = At(c) + new Vector3(random.Range(-0.4f, 0.4f), 0.02f, random.Range(-0.4f, 0.4f));
            FieldScene.Place(world, "Tuft", tufts[i % 2], at, yaw: random.Range(0f, 360f), scale: random.Range(0.8f, 1.3f), castShadows: false).Transform.SetParent(rich.Transform);
        }

        return rich;
    }

    /// <summary>
    /// What the quality pays for round the battle: the sun's shadow and the tufts from the middle quality
    /// up, and at the highest more growth beyond the board, glints and ripples on the sea round the shore
    /// and clouds over the far sea.
    /// </summary>
    public static void QualityScenery(World world, Level level, SceneObject rich)
    {
        var best = world.Create("Best Scenery");
        Growth(world, level, new Rand(level.LevelID * 23 + 5), 16, best, lowOnly: true);
        Ambience.Glints(world, best, Shore, SeaLevel, 36, seed: level.LevelID * 13 + 1);
        Ambience.Ripples(world, best, RipplePoints.Select(static p => new Vector3(p.X * Shore.X, SeaLevel + 0.04f, p.Y * Shore.Y)), size: 1.4f);
        Ambience.Clouds(world, best, [new(-12f, 2.6f, 11.5f), new(11f, 3f, 12.5f), new(19f, 2.4f, 4f)], scale: 1.4f);
        Ambience.Quality(world, world.Find("Sun")!.GetComponent<Light>()!, rich, best);
    }

    private const float SeaLevel = -0.7f;

    /// <summary>The island's waterline: half its width and half its depth.</summary>
    private static readonly Vector2 Shore = new(13.6f, 9.8f);

    private static readonly Vector2[] RipplePoints = [new(0.96f, 0.3f), new(-0.97f, -0.25f), new(0.55f, 0.86f), new(-0.62f, 0.8f), new(0.7f, -0.74f)];

    /// <summary>Each prop stands on its cell and marks it with a no-build collider, so the grid keeps towers off it.</summary>
    public static void Props(World world, Level level)
    {
        var looks = new Dictionary<PropKind, Mesh>();
        foreach (var p in level.Props)
        {
            if (!looks.TryGetValue(p.Kind, out var mesh))
            {
                looks[p.Kind] = mesh = BattleTheme.Prop(p.Kind);
            }

            FieldScene.Place(world, p.Kind.ToString(), mesh, At(p.At), p.Yaw, p.Scale);
            var block = world.Create("No Build");
            block.Layer = Kelvask.GetLayerNoBuild();
            block.Transform.Position = At(p.At) + new Vector3(0, 0.2f, 0);
            block.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 0.4f, 0.6f) });
        }

        // Beyond the board the theme's own growth, so the island goes on past the edge.
        Growth(world, level, new Rand(level.LevelID * 17 + 3), 18, null, lowOnly: false);
    }

    /// <summary>A ring of standing stones round a golden rune on each sun stone's cell.</summary>
    public static void SunStones(World world, Level level)
    {
        if (level.SunStones.Count == 0)
        {
            return;
        }

        var mesh = EffectModels.SunStone();
        foreach (var c in level.SunStones)
        {
            var o = world.Create("Sun Stone");
            o.Transform.Position = At(c);
            o.AddComponent(new MeshRenderer { Mesh = mesh, CastShadows = false });
            o.AddComponent(new TowerBuffSpot { buffEffectPIDList = [TowerTemplates.SunStoneEffectID] });
        }
    }

    /// <summary>The theme's growth at random beyond the board's edge, clear of the gates and camps.</summary>
    private static void Growth(World world, Level level, Rand random, int count, SceneObject? parent, bool lowOnly)
    {
        var theme = BattleTheme.Of(level.Theme);
        var tall = theme.Tall.Select(static m => m()).ToArray();
        var low = theme.Low.Select(static m => m()).ToArray();
        for (var i = 0; i < count; i++)
        {
            var a = random.Range(0f, MathF.Tau);
            var at = new Vector3(MathF.Cos(a) * random.Range(8.6f, 10.4f), 0, MathF.Sin(a) * random.Range(5.6f, 7.0f));
            if (level.Roads.SelectMany(static r => new[] { r.Start, r.End }).Any(e => Vector3.Distance(at, At(e)) < 2.2f))
            {
                continue;
            }

            // Along the front edge only low things, so nothing tall stands between the camera and the board.
            var isLow = lowOnly || i % 3 == 2 || at.Z < -3.5f;
            var mesh = isLow ? low[i % low.Length] : tall[i % tall.Length];
            FieldScene.Place(world, isLow ? "Low Growth" : "Tall Growth", mesh, at, yaw: random.Range(0f, 360f), scale: random.Range(0.9f, 1.3f)).Transform.SetParent(parent?.Transform);
        }
    }

    /// <summary>
    /// The level's breakable scenery under the environment manager's two parents: plants under the one
    /// whose objects give way to a tower, rocks and wood under the hammer's, each tagged for the hammer's
    /// ray with a collider over its footprint. Returns the cells the hammer objects hold until broken.
    /// </summary>
    public static List<int> Breakables(World world, Level level, Transform withItem, Transform withoutItem)
    {
        var blocked = new List<int>();
        foreach (var b in level.Breakables)
        {
            if (EnvironmentModels.Template(b.Look) is not { } template)
            {
                continue;
            }

            var o = world.Instantiate(template, b.NeedsHammer ? withItem : withoutItem);
            o.Transform.Position = At(b.At);
            var look = o.Transform.GetChild(0);
            look.LocalRotation *= Euler.ToRotation(0, b.Yaw, 0);

            var cells = b.Cells.Select(static c => c.NodeID).ToList();
            Dress(o, b.Item).occupiedNodeIds = cells;
            if (b.NeedsHammer)
            {
                blocked.AddRange(cells);
            }
        }

        return blocked;
    }

    /// <summary>
    /// Makes an object breakable: tagged for the hammer's ray with its item, and for rocks and wood a
    /// collider over the footprint on the obstacle layer. Plants need none: a tower built on them removes them.
    /// </summary>
    public static Environment_Item Dress(SceneObject o, EditorItem item)
    {
        o.Tag = EnvironmentManager.ItemTag;
        var env = o.AddComponent(new Environment_Item { type = Breakable.TypeOf(item) });
        if (item.Breakable == MAP_EDITOR_ENVIRONMENT_BREAKABLE.BREAKABLE_WITH_HAMMER)
        {
            o.Layer = Kelvask.GetLayerObstacle();
            var centre = EnvironmentModels.Centre(item);
            o.AddComponent(new BoxCollider { Center = centre + new Vector3(0, 0.4f, 0), Size = new Vector3(item.Cols * 0.9f, 0.8f, item.Rows * 0.9f) });
        }

        return env;
    }

    /// <summary>
    /// One designer path over each road's cells with its dashed line, and the road pieces laid once for all
    /// roads together, so that where roads cross or join the cell gets a crossing or a threeway.
    /// </summary>
    public static PathUpload Road(World world, Level level, BuildPlatform platform)
    {
        var pieces = RoadLayout.Pieces(level.Roads).ToDictionary(static p => p.Cell);
        var indicators = new List<PathIndicatorCustom>();
        var paths = new List<MakePathList>();
        foreach (var road in level.Roads)
        {
            indicators.Add(PathLine(world));
            paths.Add(new MakePathList
            {
                pathList = [.. road.Cells.Select(c =>
                {
                    var point = new MakePath { pathPointPositions = At(c) + new Vector3(0, 0.06f, 0), outOfGrid = !c.OnBoard, pathPointNodeID = c.OnBoard ? c.NodeID : -1 };

                    // Each cell's piece is laid by the first road through it.
                    if (pieces.Remove(c, out var piece))
                    {
                        point.roadIndex = (int)piece.Kind;
                        point.roadRotation = piece.Rotation;
                    }

                    return point;
                })],
            });
        }

        var upload = new PathUpload
        {
            dontDestroyOnLoad = false,
            buildPlatform = platform,
            customPath = indicators,
            makePath = paths,
            pathPositions = [.. paths.Select(static _ => new PathVectors())],
            crossroadList = [.. paths.Select(static _ => new PathVectors())],
            threewayRoadList = [.. paths.Select(static _ => new PathVectors())],
            roadPrefabs = [.. RoadModels.Pieces()],
        };
        world.Create("Road").AddComponent(upload);
        return upload;
    }

    /// <summary>The dashed line that runs along the creeps' path.</summary>
    public static PathIndicatorCustom PathLine(World world)
    {
        var line = world.Create("Road Line");
        line.AddComponent(new LineRenderer
        {
            Alignment = LineAlignment.Flat,
            Width = 0.1f,
            StartColour = Palette.Parchment.WithAlpha(0.55f),
            EndColour = Palette.Gold.WithAlpha(0.55f),
            DashLength = 0.25f,
            GapLength = 0.3f,
        });
        var indicator = line.AddComponent<PathIndicatorCustom>();
        indicator.scrollSpeed = 0.6f;
        return indicator;
    }

    /// <summary>A gate at each road's start and a camp at each road's end, turned along the road; roads that share an end share its gate or camp.</summary>
    public static void Ends(World world, Level level)
    {
        foreach (var cells in level.Roads.Select(static r => r.Cells).DistinctBy(static c => c[0]))
        {
            Stand(world, RoadModels.StartGate(), cells[0], cells[1]);
        }

        foreach (var cells in level.Roads.Select(static r => r.Cells).DistinctBy(static c => c[^1]))
        {
            Stand(world, RoadModels.EndCamp(), cells[^1], cells[^1] with { Col = cells[^1].Col + (cells[^1].Col - cells[^2].Col), Row = cells[^1].Row + (cells[^1].Row - cells[^2].Row) });
        }
    }

    /// <summary>The creeps' route object: from the gate to the camp. They walk the designer path; it carries them.</summary>
    public static Path Route(World world, Level level)
    {
        var route = world.Create("Route").AddComponent<Path>();
        foreach (var c in new[] { level.Road.Start, level.Road.End })
        {
            var wp = world.Create("Waypoint");
            wp.Transform.Position = At(c);
            route.waypointTList.Add(wp.Transform);
        }

        return route;
    }

    private static void Stand(World world, SceneObject template, Cell at, Cell toward)
    {
        var o = world.Instantiate(template);
        var d = At(toward) - At(at);
        o.Transform.Position = At(at);
        o.Transform.Rotation = Euler.LookRotation(d, Vector3.UnitY);
        o.AddComponent<RoadEndCues>();
    }

    private static Mesh BoardMesh(BattleTheme theme)
    {
        var b = new MeshBuilder();
        b.BevelBox(new Vector3(Cell.Cols + 0.3f, 0.6f, Cell.Rows + 0.3f), 0.12f, Soil, at: new(0, -0.31f, 0));
        for (var r = 0; r < Cell.Rows; r++)
        {
            for (var c = 0; c < Cell.Cols; c++)
            {
                b.Box(new Vector3(1f, 0.05f, 1f), (c + r) % 2 == 0 ? theme.GrassA : theme.GrassB, at: At(new Cell(r, c)));
            }
        }

        return b.Build("Battle Board");
    }
}

/// <summary>The camp flinches when a creep gets in; the gate stirs when one comes out.</summary>
internal sealed class RoadEndCues : Component
{
    private Animator? animator;
    private Kelvask.LifeChangedHandler? onLife;
    private Kelvask.NewUnitHandler? onUnit;

    protected override void OnCreate()
    {
        animator = SceneObject.GetComponent<Animator>();
        var isCamp = SceneObject.Name.Contains("Camp", StringComparison.Ordinal);
        if (isCamp)
        {
            onLife = _ => animator?.SetTrigger("Flinch");
            Kelvask.onLifeChangedE += onLife;
        }
        else
        {
            onUnit = u =>
            {
                if (u.IsCreep())
                {
                    animator?.SetTrigger("Spawn");
                }
            };
            Kelvask.onNewUnitE += onUnit;
        }
    }

    protected override void OnDestroy()
    {
        Kelvask.onLifeChangedE -= onLife;
        Kelvask.onNewUnitE -= onUnit;
    }
}
