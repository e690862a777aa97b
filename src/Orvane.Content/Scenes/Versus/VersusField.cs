using System.Numerics;
using Orvane.Content.Levels;
using Orvane.Content.Models;
using Orvane.Content.Models.Kit;
using Orvane.Content.Towers;
using Orvane.Engine.Animation;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;
using Orvane.Game.Core.Grid;
using Orvane.Game.Core.Routes;
using Orvane.Game.Units;
using Orvane.Game.Versus;
using Path = Orvane.Game.Core.Routes.Path;

namespace Orvane.Content.Scenes.Versus;

/// <summary>One player's maze field: the grass board over its build platform, the gate and camp, and the route the creeps search through the maze.</summary>
internal sealed record VersusSide(BuildPlatform Platform, Path Route, Vector3 Centre);

/// <summary>
/// The two open 14 × 9 fields the players build their mazes on. Creeps come in at the middle of the
/// left edge and leave at the middle of the right one; whatever the walls make of the board between
/// is the route, so the board has no road and no scenery on it.
/// </summary>
internal static class VersusField
{
    /// <summary>The host's field and the joining player's, side by side; the camera rigs pan between them.</summary>
    public static readonly Vector3 FirstCentre = new(-6f, 0f, 0f);
    public static readonly Vector3 SecondCentre = new(9f, 0f, 0f);

    private static readonly Colour Soil = Colour.FromHex("#8A5A33");
    private static readonly Colour[] GrassFirst = [Colour.FromHex("#7CC04B"), Colour.FromHex("#70B442")];
    private static readonly Colour[] GrassSecond = [Colour.FromHex("#86C453"), Colour.FromHex("#79B848")];

    private const int EntryRow = Cell.Rows / 2;

    public static VersusSide Build(World world, int player, Vector3 centre)
    {
        var platformObj = world.Create("Platform " + player);
        platformObj.Transform.Position = centre;
        platformObj.Transform.LocalScale = new Vector3(Cell.Cols, Cell.Rows, 1);
        platformObj.Transform.EulerAngles = new Vector3(90, 0, 0);
        platformObj.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 0.02f) });
        var platform = platformObj.AddComponent<BuildPlatform>();
        var mirror = platformObj.AddComponent<SetTowerBasedOnNodeID>();
        mirror.buildPlatform = platform;
        mirror.prefab = [TowerTemplates.Of(TOWER_TYPE.BASIC_TOWER), TowerTemplates.Of(TOWER_TYPE.ROCKET_TOWER), TowerTemplates.Of(TOWER_TYPE.BLOCK)];

        FieldScene.Place(world, "Board " + player, Board(player == 1 ? GrassFirst : GrassSecond), centre, castShadows: false);
        var entry = At(centre, new Cell(EntryRow, -1));
        var exit = At(centre, new Cell(EntryRow, Cell.Cols));
        Stand(world, RoadModels.StartGate(), entry, exit - entry);
        Stand(world, RoadModels.EndCamp(), exit, exit - entry);

        // Gate, board, camp: the route searches its way over the board's grid, round whatever stands on it.
        var route = world.Create("Route " + player).AddComponent<Path>();
        var gate = world.Create("Waypoint");
        gate.Transform.Position = entry;
        var camp = world.Create("Waypoint");
        camp.Transform.Position = exit;
        route.waypointTList = [gate.Transform, platformObj.Transform, camp.Transform];

        return new VersusSide(platform, route, centre);
    }

    /// <summary>The cloud that keeps one field out of sight while both players build; it lifts for the wave.</summary>
    public static Animator Cloud(World world, int player, Vector3 over)
    {
        var o = world.Create("Cloud " + player);
        o.Transform.Position = over + new Vector3(0, 1.6f, 0);
        var body = world.Create("Body");
        body.Transform.SetParent(o.Transform, worldPositionStays: false);
        body.AddComponent(new MeshRenderer { Mesh = CloudMesh(), CastShadows = false });
        var off = "Cloud_" + player + "_Off";
        var hang = new AnimationClip("CloudHang", 4f, loop: true)
            .Position("Body", CurveShape.Smooth, (0f, Vector3.Zero), (2f, new Vector3(0, 0.15f, 0)), (4f, Vector3.Zero));
        var lift = new AnimationClip("CloudLift", 0.8f)
            .Position("Body", CurveShape.Smooth, (0f, Vector3.Zero), (0.8f, new Vector3(0, 9f, 0)))
            .Scale("Body", CurveShape.Smooth, (0f, Vector3.One), (0.8f, new Vector3(0.2f, 0.2f, 0.2f)));
        var gone = new AnimationClip("CloudGone", 1f, loop: true)
            .Position("Body", CurveShape.Step, (0f, new Vector3(0, 9f, 0)))
            .Scale("Body", CurveShape.Step, (0f, new Vector3(0.2f, 0.2f, 0.2f)));
        return o.AddComponent(new Animator
        {
            Controller = new AnimatorController("Cloud").Bool(off)
                .State("Hang", hang).State("Lift", lift).State("Gone", gone)
                .Transition("Hang", "Lift", AnimatorCondition.IsTrue(off))
                .After("Lift", "Gone")
                .Transition("Gone", "Hang", AnimatorCondition.IsFalse(off))
                .Transition("Lift", "Hang", AnimatorCondition.IsFalse(off)),
        });
    }

    /// <summary>The opponent's route as last received, drawn over its field; mirrored creeps walk it.</summary>
    public static PathIndicatorCustom OpponentRoute(World world)
    {
        var line = world.Create("Opponent Route");
        line.AddComponent(new LineRenderer
        {
            Alignment = LineAlignment.Flat,
            Width = 0.1f,
            StartColour = Colour.FromHex("#FFF3D6").WithAlpha(0.55f),
            EndColour = Colour.FromHex("#E5533D").WithAlpha(0.55f),
            DashLength = 0.25f,
            GapLength = 0.3f,
        });
        var indicator = line.AddComponent<PathIndicatorCustom>();
        indicator.scrollSpeed = 0.6f;
        return indicator;
    }

    public static Vector3 At(Vector3 centre, Cell c) => centre + new Vector3(c.Col - ((Cell.Cols - 1) / 2f), 0, c.Row - ((Cell.Rows - 1) / 2f));

    private static void Stand(World world, SceneObject template, Vector3 at, Vector3 toward)
    {
        var o = world.Instantiate(template);
        o.Transform.Position = at;
        o.Transform.Rotation = Euler.LookRotation(toward, Vector3.UnitY);
    }

    private static Mesh Board(Colour[] grass)
    {
        var b = new MeshBuilder();
        b.BevelBox(new Vector3(Cell.Cols + 0.3f, 0.6f, Cell.Rows + 0.3f), 0.12f, Soil, at: new(0, -0.31f, 0));
        for (var r = 0; r < Cell.Rows; r++)
        {
            for (var c = 0; c < Cell.Cols; c++)
            {
                b.Box(new Vector3(1f, 0.05f, 1f), grass[(c + r) % 2], at: At(Vector3.Zero, new Cell(r, c)));
            }
        }

        return b.Build("Versus Board");
    }

    private static Mesh CloudMesh() => Rig.Once("Versus Cloud", MakeCloud);

    private static Mesh MakeCloud()
    {
        var white = Colour.FromHex("#FFFFFF");
        var shade = Colour.FromHex("#E4EEF5");
        var b = new MeshBuilder();
        var random = new Rand(11);
        for (var i = 0; i < 16; i++)
        {
            var at = new Vector3(random.Range(-6.4f, 6.4f), random.Range(0f, 0.6f), random.Range(-3.8f, 3.8f));
            b.Sphere(random.Range(1.2f, 1.9f), i % 3 == 0 ? shade : white, detail: 2, at: at, scale: new Vector3(1.3f, 0.7f, 1.1f));
        }

        return b.Build("Cloud");
    }
}
