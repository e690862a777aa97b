/*
 * Builds the menu's island in one pass and returns the updater that Ambience.Quality makes for it.
 * Scenery shown at every quality is placed straight in the world, while optional scenery is
 * parented to one of two holders, "Rich Scenery" and "Best Scenery". Those holders and the sun's
 * light are handed to Ambience.Quality at the end. Movement comes from components attached along
 * the way, and the camera circles because its parent, a pivot at the centre, turns.
 */
using System.Numerics;
using Orvane.Content.Models.Effects;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;
using Orvane.Game.Profile.Decor;
using Orvane.Game.Profile.Decor.Plivex;
using Orvane.Game.Profile.Menus;

namespace Orvane.Content.Scenes;

/// <summary>
/// The island behind the menu: a round sandy isle in a shallow sea with palms, towers and rocks, seen by a
/// camera that drifts slowly round it. The richer parts follow the saved graphics quality: grass tufts,
/// extra palms and the sun's shadow from the middle quality up, sparkles, clouds, glints and ripples at
/// the highest.
/// </summary>
internal static class MenuBackdrop
{
    private static readonly Colour Sand = Colour.FromHex("#F0D9A0");
    private static readonly Colour WetSand = Colour.FromHex("#D9BE82");
    private static readonly Colour Grass = Palette.GrassA;
    private static readonly Colour Road = Palette.Road;
    private static readonly Colour Sea = Palette.Sea;
    private static readonly Colour Shallows = Colour.FromHex("#5CCFDF");
    private static readonly Colour ShallowsBright = Colour.FromHex("#7EDCE6");
    private static readonly Colour Flag = Palette.Danger;
    private static readonly Colour Wood = Palette.Wood;

    public static QEnviromentUpdater Build(World world)
    {
        var lighting = Lighting.Of(world);
        lighting.SkyAmbient = Colour.FromHex("#7C93B8");
        lighting.GroundAmbient = Colour.FromHex("#6F6A58");
        lighting.FogColour = Colour.FromHex("#A8E3EE");
        lighting.FogStart = 30f;
        lighting.FogEnd = 95f;

        var pivot = world.Create("Camera Pivot");
        pivot.AddComponent(new RotateYAxis { speed = 0.03f });
        var camera = world.Create("Main Camera");
        camera.Tag = Camera.MainTag;
        camera.AddComponent(new Camera { FieldOfView = 40f, ClearColour = lighting.FogColour, Near = 0.5f, Far = 200f });
        // The camera takes its place relative to the pivot, so turning the pivot swings it round
        // the island at a fixed distance of 17 and height of 9.5, always facing inwards.
        camera.Transform.SetParent(pivot.Transform, worldPositionStays: false);
        camera.Transform.LocalPosition = new Vector3(0, 9.5f, -17f);
        // At 27 degrees down from a height of 9.5, the middle of the view meets the ground about
        // 18.6 ahead, some 1.6 beyond the island's centre.
        camera.Transform.LocalEulerAngles = new Vector3(27f, 0, 0);

        var sun = world.Create("Sun");
        // Kept in a variable because Ambience.Quality needs the light itself.
        var light = sun.AddComponent(new Light { Colour = Colour.FromHex("#FFE9C4"), Intensity = 0.62f, ShadowStrength = 0.6f });
        sun.Transform.EulerAngles = new Vector3(52f, -40f, 0);

        // The scenery's meshes are the same on every visit: made once, and kept by the renderer too.
        Place(world, "Sea", Rig.Once("Menu Sea", static () => new MeshBuilder()
            .Quad(new Vector2(400, 400), Sea, at: new(0, -0.7f, 0), rotation: new(90, 0, 0))
            .Build("Menu Sea")), Vector3.Zero, castShadows: false);

        // The shallows round the shore brighten and dim slowly with the light on the water.
        Place(world, "Shallows", Rig.Once("Menu Shallows", static () => new MeshBuilder().Cylinder(13.5f, 0.02f, Colour.White, sides: 32, at: new(0, -0.69f, 0)).Build("Menu Shallows")), Vector3.Zero, castShadows: false)
            .AddComponent(new MaterialAutoFade { startColor = Shallows, endColor = ShallowsBright, duration = 4f });
        // Three stacked discs, each starting inside the top of the one below: wet sand to 11.2,
        // dry sand from 10.2 and grass from 7.2. The shallows at 13.5 show as a ring of 2.3 round
        // the shore.
        Place(world, "Island", Rig.Once("Menu Island", static () => new MeshBuilder()
            .Cylinder(11.2f, 0.5f, WetSand, sides: 30, topRadius: 10.4f, at: new(0, -0.6f, 0))
            .Cylinder(10.2f, 0.4f, Sand, sides: 30, topRadius: 9.5f, at: new(0, -0.35f, 0))
            .Cylinder(7.2f, 0.3f, Grass, sides: 26, topRadius: 6.9f, at: new(0, -0.1f, 0))
            .Build("Menu Island")), Vector3.Zero, castShadows: false);

        Place(world, "Road", Rig.Once("Menu Road", RoadMesh), Vector3.Zero, castShadows: false);

        var tower = SampleModels.Tower();
        Place(world, "Tower", tower, new(-2.2f, 0, 2.2f), yaw: 30f);
        // Kept because the weather vane is attached to this tower further down.
        var lookout = Place(world, "Tower", tower, new(2.6f, 0, -1.4f), yaw: 200f);
        Place(world, "Tower", tower, new(4.9f, 0, 2.6f), yaw: 110f, scale: 0.9f);

        var rock = SampleModels.Rock();
        Place(world, "Rock", rock, new(-4.4f, 0, -2.8f), yaw: 20f, scale: 1.3f);
        Place(world, "Rock", rock, new(0.8f, 0, 3.9f), yaw: 160f);
        Place(world, "Rock", rock, new(6.2f, 0, -3.5f), yaw: 260f, scale: 1.1f);

        var palm = SampleModels.Palm();
        // These palms stand a little over 8 from the centre, outside the grass radius of 7.2, so
        // they are lowered by 0.1 to meet the sand.
        Place(world, "Palm", palm, new(-7.4f, -0.1f, 3.6f), yaw: 140f, scale: 1.3f);
        Place(world, "Palm", palm, new(7.8f, -0.1f, 2.8f), yaw: 300f, scale: 1.2f);
        Place(world, "Palm", palm, new(-6.2f, -0.1f, -5.4f), yaw: 40f, scale: 1.1f);

        // The flag over the middle tower swings in the wind; a buoy bobs in the shallows.
        var flag = world.Create("Flag");
        // X and Z repeat those of the first tower. The flag is not its child, so moving that tower
        // means moving the flag too.
        flag.Transform.Position = new Vector3(-2.2f, 2.3f, 2.2f);
        // The pole is at the object's own origin and the cloth is set off along Z, so a turn about
        // Y swings the cloth round the pole.
        flag.AddComponent(new MeshRenderer { Mesh = Rig.Once("Menu Flag", static () => new MeshBuilder().Cylinder(0.03f, 0.9f, Wood, sides: 4, at: new(0, 0.45f, 0)).Wedge(new Vector3(0.03f, 0.3f, 0.45f), Flag, at: new(0, 0.72f, 0.24f)).Build("Menu Flag")) });
        flag.AddComponent(new OscillateRotate { axis = OscillateRotate._Axis.Y, speed = 0.6f, rotateDuration = 2.4f, cooldown = 0.6f });
        var buoy = world.Create("Buoy");
        // The first ripple below has the same X and Z, so that it spreads round the buoy; change
        // them together.
        buoy.Transform.Position = new Vector3(9.6f, -0.62f, -5.2f);
        buoy.AddComponent(new MeshRenderer { Mesh = Rig.Once("Menu Buoy", static () => new MeshBuilder().Sphere(0.3f, Flag, detail: 1).Cylinder(0.05f, 0.5f, Colour.White, sides: 6, at: new(0, 0.4f, 0)).Build("Menu Buoy")) });
        buoy.AddComponent(new OscillateMove { axis = OscillateMove._Axis.Y, speed = 2f, magnitude = 0.08f });
        buoy.AddComponent(new PerlinUnstableRotation { amountX = 6f, amountY = 8f, amountZ = 8f, speed = 0.6f, smooth = 0.1f, randomizeSeedAtStart = true });

        // A weather vane on the lookout turns with the shifting wind now and then.
        var vane = world.Create("Vane");
        // As a child of the lookout placed in local terms, the vane follows that tower's position
        // and turn, and its height counts from the tower's base.
        vane.Transform.SetParent(lookout.Transform, worldPositionStays: false);
        vane.Transform.LocalPosition = new Vector3(0, VaneHeight, 0);
        vane.AddComponent(new MeshRenderer { Mesh = Rig.Once("Menu Vane", VaneMesh) });
        // With X and Z switched off the vane only turns about its upright axis, by up to 160
        // degrees either way, at intervals of 3 to 7.
        vane.AddComponent(new RandomRotator { rotateX = false, rotateZ = false, minAngle = -160f, maxAngle = 160f, minRotationInterval = 3f, maxRotationInterval = 7f });

        // What the lowest quality leaves out.
        var rich = world.Create("Rich Scenery");
        var tufts = new[] { SampleModels.Tuft(Colour.FromHex("#5FA83A")), SampleModels.Tuft(Colour.FromHex("#8ACB55")) };
        // Both scatter loops draw from this one seeded generator in turn, so an added or removed
        // draw in the first loop also shifts everything in the second.
        var random = new Rand(11);
        for (var i = 0; i < 60; i++)
        {
            var a = random.Range(0f, MathF.Tau);
            // The square root spreads tufts evenly over the area; a plain radius would crowd them
            // at the centre. A draw of 0.25 gives 3.3, half the full 6.6. The lower bound of 0.05
            // keeps about 1.5 clear in the middle, and 6.6 stays within the grass.
            var r = MathF.Sqrt(random.Range(0.05f, 1f)) * 6.6f;
            var at = new Vector3(MathF.Cos(a) * r, 0.05f, MathF.Sin(a) * r);
            Place(world, "Tuft", tufts[i % 2], at, yaw: random.Range(0f, 360f), scale: random.Range(0.9f, 1.5f), castShadows: false).Transform.SetParent(rich.Transform);
        }

        // The extra palms also stand on the sand, and the two farther out are sunk by 0.2 instead
        // of 0.1.
        Place(world, "Palm", palm, new(-8.6f, -0.2f, -1.2f), yaw: 200f, scale: 1.0f).Transform.SetParent(rich.Transform);
        Place(world, "Palm", palm, new(8.9f, -0.2f, -1.8f), yaw: 80f, scale: 1.15f).Transform.SetParent(rich.Transform);
        Place(world, "Palm", palm, new(3.8f, -0.1f, 6.9f), yaw: 250f, scale: 1.2f).Transform.SetParent(rich.Transform);
        var sparkles = world.Create("Sparkles");
        // Just above the lookout tower, which shares this X and Z.
        sparkles.Transform.Position = new Vector3(2.6f, 2.2f, -1.4f);
        sparkles.AddComponent(Bursts.Glitter(8f, new(0.8f, 1.6f), new(0.3f, 0.8f)));

        // What only the highest quality shows.
        var best = world.Create("Best Scenery");
        // The sparkles are created before this holder exists, so they are parented only now; they
        // belong to the highest quality, not to the middle one.
        sparkles.Transform.SetParent(best.Transform);
        for (var i = 0; i < 70; i++)
        {
            var a = random.Range(0f, MathF.Tau);
            // Same even spread as the first tufts, reaching slightly farther at 6.8, still inside
            // the grass top of 6.9.
            var r = MathF.Sqrt(random.Range(0.05f, 1f)) * 6.8f;
            var at = new Vector3(MathF.Cos(a) * r, 0.05f, MathF.Sin(a) * r);
            Place(world, "Flower Tuft", tufts[i % 2], at, yaw: random.Range(0f, 360f), scale: random.Range(0.7f, 1.1f), castShadows: false).Transform.SetParent(best.Transform);
        }

        Ambience.Glints(world, best, new Vector2(11.5f, 11.5f), -0.7f, 40, seed: 5);
        // The ripples lie at -0.66, a little above the sea surface at -0.7, so the water does not
        // cover them.
        Ambience.Ripples(world, best, [new(9.6f, -0.66f, -5.2f), new(-9.8f, -0.66f, 4.4f), new(6.2f, -0.66f, 9.4f), new(-4.0f, -0.66f, -10.9f)], size: 1.6f);
        Ambience.Clouds(world, best, [new(-14f, 2.8f, 18f), new(10f, 3.2f, 22f), new(22f, 2.6f, 2f), new(-22f, 3f, -4f), new(2f, 3.2f, -24f), new(-12f, 2.8f, -20f)], scale: 1.8f);

        return Ambience.Quality(world, light, rich, best);
    }

    /// <summary>
    /// Measured in the lookout's local units; that tower has scale 1, so it is also the height in
    /// the world.
    /// </summary>
    private const float VaneHeight = 2.25f;

    // A winding sandy road across the grass, the way creeps will come.
    private static Mesh RoadMesh()
    {
        var road = new MeshBuilder();
        for (var i = 0; i <= 24; i++)
        {
            // Twenty-five discs run from X = -6.6 to 6.6 in steps of 0.55.
            var x = -6.6f + i * 0.55f;
            // The sine bends the road up to 1.6 to either side: the first disc is at Z of about
            // 1.17, the thirteenth at 0. Where the bend is steepest, neighbouring centres are
            // about 0.76 apart, less than the disc width of 1.1, so the road has no gaps.
            road.Cylinder(0.55f, 0.06f, Road, sides: 10, at: new(x, 0.02f, MathF.Sin(x * 0.6f) * 1.6f));
        }

        return road.Build("Menu Road");
    }

    /// <summary>
    /// An arrow lying along Z: the red wedge is the tail at -0.3, and the gold cylinder, narrowed
    /// to a point and tipped by 90 degrees, is the head at +0.3.
    /// </summary>
    private static Mesh VaneMesh() => new MeshBuilder()
        .Cylinder(0.025f, 0.5f, Wood, sides: 4)
        .Box(new Vector3(0.05f, 0.05f, 0.5f), Wood, at: new(0, 0.42f, 0))
        .Wedge(new Vector3(0.03f, 0.16f, 0.2f), Flag, at: new(0, 0.42f, -0.3f))
        .Cylinder(0.05f, 0.06f, Palette.Gold, sides: 6, topRadius: 0.0f, at: new(0, 0.42f, 0.3f), rotation: new(90, 0, 0))
        .Build("Menu Vane");

    /// <summary>
    /// Hands over to the field's Place, so that objects in both scenes are set up the same way.
    /// </summary>
    private static SceneObject Place(World world, string name, Mesh mesh, Vector3 at, float yaw = 0f, float scale = 1f, bool castShadows = true) =>
        FieldScene.Place(world, name, mesh, at, yaw, scale, castShadows);
}
