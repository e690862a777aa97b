/*
 * Assembles the field from static meshes. Build first calls Surroundings, which sets the light and
 * fog, adds the sun and the ground, and returns the Lighting that the camera takes its background
 * colour from. The board, towers, rocks, palms and grass tufts then go in through Place, and
 * FieldShowcase adds the moving parts. Cell turns grid positions into world positions, and the
 * board mesh, the models and the road path rely on it to line up.
 */
using System.Numerics;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;

namespace Orvane.Content.Scenes;

/// <summary>
/// A sunny grass board of 14 by 9 cells on a sandy island in a shallow sea, with a tower, rocks and
/// palms on it: the field that battles are fought on, seen from the battle camera.
/// </summary>
internal static class FieldScene
{
    /// <summary>
    /// Cells are one unit wide and the board is centred on the origin. With 14 columns, X runs from
    /// -6.5 for column 0 to 6.5 for column 13; with 9 rows, Z runs from -4 to 4.
    /// </summary>
    public const int Columns = 14;
    public const int Rows = 9;

    private static readonly Colour GrassA = Palette.GrassA;
    private static readonly Colour GrassB = Palette.GrassB;
    private static readonly Colour Soil = Palette.Wood;
    private static readonly Colour Sand = Colour.FromHex("#F0D9A0");
    private static readonly Colour WetSand = Colour.FromHex("#D9BE82");
    private static readonly Colour Road = Palette.Road;
    private static readonly Colour RoadRim = Palette.RoadRim;
    private static readonly Colour Sea = Palette.Sea;
    private static readonly Colour Shallows = Colour.FromHex("#5CCFDF");

    /// <summary>The centre of a cell on the ground; column 0 is at the left, row 0 at the front.</summary>
    public static Vector3 Cell(int column, int row) => new(column - (Columns - 1) / 2f, 0, row - (Rows - 1) / 2f);

    public static void Build(World world)
    {
        var lighting = Surroundings(world);
        var camera = world.Create("Main Camera");
        camera.Tag = Camera.MainTag;
        // Clearing to the fog colour lets the distant sea melt into the background. Fog is
        // complete at 90, well inside the far plane of 200, so the cut there does not show.
        camera.AddComponent(new Camera { FieldOfView = 38f, ClearColour = lighting.FogColour, Near = 0.5f, Far = 200f });
        camera.AddComponent(new BoardFit());
        // From 12.1 up and tilted down 55 degrees, the middle of the view meets the ground about
        // 8.5 units ahead, near Z = -0.6, slightly in front of the board's centre.
        camera.Transform.Position = new Vector3(0, 12.1f, -9.1f);
        camera.Transform.EulerAngles = new Vector3(55f, 0, 0);

        Place(world, "Board", BoardMesh(), Vector3.Zero, castShadows: false);

        var tower = SampleModels.Tower();
        Place(world, "Tower", tower, Cell(6, 5));
        Place(world, "Tower", tower, Cell(9, 2), yaw: 20f);

        var rock = SampleModels.Rock();
        Place(world, "Rock", rock, Cell(3, 6), yaw: 0f);
        Place(world, "Rock", rock, Cell(11, 7), yaw: 130f, scale: 0.8f);
        Place(world, "Rock", rock, Cell(12, 1), yaw: 250f, scale: 1.1f);

        var palm = SampleModels.Palm();
        Place(world, "Palm", palm, Cell(1, 7), yaw: 200f);
        Place(world, "Palm", palm, Cell(12, 4), yaw: 80f, scale: 1.1f);
        // These last three palms use plain coordinates because they stand off the board: its soil
        // ends 7.15 from the centre in X, and they are at 7.9 or more.
        Place(world, "Palm", palm, new Vector3(-8.3f, 0, 3.2f), yaw: 140f, scale: 1.2f);
        Place(world, "Palm", palm, new Vector3(8.4f, 0, -2.6f), yaw: 300f, scale: 1.05f);
        Place(world, "Palm", palm, new Vector3(-7.9f, 0, -4.3f), yaw: 30f, scale: 0.9f);

        // Half a cell is added at each end so that the path runs from edge to edge, X = -7 to 7,
        // rather than between cell centres. The last point is 2.1 above the cell of the first
        // tower, so it has to follow if that tower moves.
        FieldShowcase.Build(world, Cell(0, 4) - new Vector3(0.5f, 0, 0), Cell(Columns - 1, 4) + new Vector3(0.5f, 0, 0), Cell(6, 5) + new Vector3(0, 2.1f, 0));

        var tufts = new[] { SampleModels.Tuft(Colour.FromHex("#5FA83A")), SampleModels.Tuft(Colour.FromHex("#8ACB55")) };
        var random = new Rand(7);
        for (var i = 0; i < 40; i++)
        {
            // The ranges stop 0.2 short of the grass edges at 7 and 4.5, which keeps tufts from
            // hanging over the soil.
            var at = new Vector3(random.Range(-6.8f, 6.8f), 0.0f, random.Range(-4.3f, 4.3f));
            // Row 4 lies at Z = 0 and its road cell reaches 0.5 either way, so 0.6 leaves a small
            // margin. A tuft that falls here is dropped, not moved, so 40 is the upper limit and
            // not the exact count.
            if (MathF.Abs(at.Z - Cell(0, 4).Z) < 0.6f)
            {
                continue;
            }

            Place(world, "Tuft", tufts[i % 2], at, yaw: random.Range(0f, 360f), scale: random.Range(0.8f, 1.3f), castShadows: false);
        }
    }

    /// <summary>The light, the sun, the sea and the sandy island that every board of the game lies on, or another ground in their place.</summary>
    public static Lighting Surroundings(World world, Mesh? ground = null)
    {
        var lighting = Lighting.Of(world);
        lighting.SkyAmbient = Colour.FromHex("#7C93B8");
        lighting.GroundAmbient = Colour.FromHex("#6F6A58");
        lighting.FogColour = Colour.FromHex("#A8E3EE");
        lighting.FogStart = 28f;
        lighting.FogEnd = 90f;

        var sun = world.Create("Sun");
        sun.AddComponent(new Light { Colour = Colour.FromHex("#FFE9C4"), Intensity = 0.6f, ShadowStrength = 0.65f });
        sun.Transform.EulerAngles = new Vector3(58f, -38f, 0);

        // A caller's own ground replaces both sea and island, while the light, fog and sun above
        // still apply.
        if (ground is not null)
        {
            Place(world, "Ground", ground, Vector3.Zero, castShadows: false);
            return lighting;
        }

        // The mesh is made once under this name. The menu's sea and island have different shapes
        // and therefore use names of their own.
        Place(world, "Sea", Rig.Once("Sea", SeaMesh), Vector3.Zero, castShadows: false);
        Place(world, "Island", Rig.Once("Island", IslandMesh), Vector3.Zero, castShadows: false);
        return lighting;
    }

    /// <summary>
    /// Yaw is in degrees about the vertical axis and the scale is the same on all axes. The new
    /// object is returned so that a caller can add components to it or give it a parent.
    /// </summary>
    public static SceneObject Place(World world, string name, Mesh mesh, Vector3 at, float yaw = 0f, float scale = 1f, bool castShadows = true)
    {
        var o = world.Create(name);
        o.Transform.Position = at;
        o.Transform.EulerAngles = new Vector3(0, yaw, 0);
        o.Transform.LocalScale = new Vector3(scale);
        o.AddComponent(new MeshRenderer { Mesh = mesh, CastShadows = castShadows });
        return o;
    }

    /// <summary>The grass cells in two close tones, a sandy road across the middle row, on a slab of soil.</summary>
    private static Mesh BoardMesh()
    {
        var b = new MeshBuilder();
        // The slab is 0.3 larger than the grid both ways, leaving a soil rim of 0.15 on each side.
        b.BevelBox(new Vector3(Columns + 0.3f, 0.6f, Rows + 0.3f), 0.12f, Soil, at: new(0, -0.31f, 0));
        for (var c = 0; c < Columns; c++)
        {
            for (var r = 0; r < Rows; r++)
            {
                var p = Cell(c, r);
                // Row 4 is the middle of 9. Build uses the same number for the path line and for
                // keeping tufts off the road, so the three must change together.
                if (r == 4)
                {
                    b.Box(new Vector3(1f, 0.04f, 1f), RoadRim, at: p + new Vector3(0, -0.005f, 0));
                    // The road is 0.78 deep on a rim of 1, which leaves 0.11 of rim showing on
                    // each side. The extra 0.001 in length makes neighbouring pieces overlap
                    // slightly, so no seam opens between them.
                    b.BevelBox(new Vector3(1.001f, 0.05f, 0.78f), 0.02f, Road, at: p + new Vector3(0, 0.0f, 0));
                    continue;
                }

                // Cells whose column and row add up to an even number take the first tone, so
                // cells that share an edge in the same grass area differ.
                b.Box(new Vector3(1f, 0.05f, 1f), (c + r) % 2 == 0 ? GrassA : GrassB, at: p);
            }
        }

        return b.Build("Board");
    }

    /// <summary>
    /// Two tapering discs, squeezed in Z to suit a board wider than it is deep: the lower one is
    /// 13.5 by about 9.7 in radius. The dry sand starts inside the top of the wet sand, which
    /// leaves a darker band along the shore.
    /// </summary>
    private static Mesh IslandMesh() => new MeshBuilder()
        .Cylinder(13.5f, 0.5f, WetSand, sides: 28, topRadius: 12.6f, at: new(0, -0.6f, 0), scale: new(1f, 1f, 0.72f))
        .Cylinder(12.4f, 0.4f, Sand, sides: 28, topRadius: 11.6f, at: new(0, -0.35f, 0), scale: new(1f, 1f, 0.7f))
        .Build("Island");

    /// <summary>
    /// The shallows sit 0.01 above the sea so that the two surfaces do not share a height and
    /// flicker. Their radius of 16 reaches 2.5 past the island in X.
    /// </summary>
    private static Mesh SeaMesh() => new MeshBuilder()
        .Quad(new Vector2(400, 400), Sea, at: new(0, -0.7f, 0), rotation: new(90, 0, 0))
        .Cylinder(16f, 0.02f, Shallows, sides: 32, at: new(0, -0.69f, 0), scale: new(1f, 1f, 0.72f))
        .Build("Sea");
}
