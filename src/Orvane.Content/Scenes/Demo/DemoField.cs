/*
 * Turns a demonstration level's description into a playable field and returns its routes. Build
 * runs the steps in order: the boards come first because routes use their transforms as waypoints,
 * and the routes come before the lines that follow them. Boards, lanes and routes are matched by
 * index throughout, so the lists must keep the level's order. Stretches works out where lanes
 * leave the boards, and both the road building and the test that keeps grass off the roads rely on
 * it. Flat points are Vector2 values whose Y is the world's z.
 */
using System.Numerics;
using Orvane.Content.Models;
using Orvane.Content.Models.Kit;
using Orvane.Engine.Drawing;
using Orvane.Engine.Geometry;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Core.Grid;
using Orvane.Game.Core.Routes;
using Orvane.Game.Units;
using Path = Orvane.Game.Core.Routes.Path;

namespace Orvane.Content.Scenes.Demo;

/// <summary>
/// The ground of a demonstration battle: the meadow or sand, each board with its build grid, the roads
/// between the boards, the gates and the camp, scenery (on a board it blocks its cell), the buff spots,
/// and one route object per lane, linked as the lanes say, with a line that shows where creeps will go.
/// </summary>
internal static class DemoField
{
    public const int BuffSpotEffectID = 21;

    private static readonly Colour Soil = Palette.Wood;
    private static readonly Colour GrassA = Palette.GrassA;
    private static readonly Colour GrassB = Palette.GrassB;
    private static readonly Colour MeadowGreen = Colour.FromHex("#86C453");
    private static readonly Colour Sand = Colour.FromHex("#F0D9A0");
    private static readonly Colour Road = Palette.Road;
    private static readonly Colour RoadRim = Palette.RoadRim;
    private static readonly Colour Water = Palette.Sea;
    private static readonly Colour Shallows = Colour.FromHex("#5CCFDF");

    /// <summary>
    /// How far the boards and roads lie under the creeps' plane, y = 0: the route line drawn along the
    /// creeps' way shows over them.
    /// </summary>
    private const float Sunk = 0.06f;

    public static List<Path> Build(World world, DemoLevel level)
    {
        Ground(world, level);
        // ToList makes the boards now and once; left lazy, the query would create them again each
        // time it was read. A stop's Isle number is an index into this list.
        var platforms = level.Isles.Select((isle, i) => Isle(world, isle, i)).ToList();
        Roads(world, level);
        Scenery(world, level);
        BuffSpots(world, level);
        var routes = Routes(world, level, platforms);
        Ends(world, level);
        Lines(world, level, routes);
        return routes;
    }

    /// <summary>The ground under the field, and the terrain layer that free-form placement and taps off the boards find.</summary>
    private static void Ground(World world, DemoLevel level)
    {
        var colour = level.Meadow ? MeadowGreen : Sand;
        // The cylinder's centre lies half its height under the surface, which puts the top at
        // -0.06, level with Sunk. The depth scale of 0.66 makes the round ground an oval, about
        // 7.3 deep from the middle at its top.
        var mesh = new MeshBuilder().Cylinder(11.2f, 0.16f, colour, sides: 32, topRadius: 11f, at: new Vector3(0, -0.08f - Sunk, 0), scale: new Vector3(1f, 1f, 0.66f)).Build("Demo Ground " + colour);
        FieldScene.Place(world, "Ground", mesh, Vector3.Zero, castShadows: false);
        if (level.Meadow)
        {
            var tufts = new[] { SampleModels.Tuft(Colour.FromHex("#5FA83A")), SampleModels.Tuft(Colour.FromHex("#9AD167")) };
            // The seed comes from the length of the scene's name, so a level looks the same at
            // each visit, and a name of another length gives another layout.
            var random = new Rand(level.Scene.Length * 13);
            for (var i = 0; i < 70; i++)
            {
                var at = new Vector3(random.Range(-7.4f, 7.4f), -Sunk, random.Range(-4.6f, 4.6f));
                // Turn and scale are drawn only for tufts that are kept, so moving a road or board
                // also changes the tufts after the first one it affects. The reach of 0.7 is
                // measured from the road's middle, which leaves 0.23 beyond its rim.
                if (!OnRoad(level, new Vector2(at.X, at.Z), 0.7f))
                {
                    FieldScene.Place(world, "Tuft", tufts[i % 2], at, yaw: random.Range(0f, 360f), scale: random.Range(0.8f, 1.3f), castShadows: false);
                }
            }
        }

        var terrain = world.Create("Terrain");
        terrain.Layer = Kelvask.GetLayerTerrain();
        // The box is 0.02 thick, so lowering its centre by a further 0.01 brings its top to -0.06,
        // flush with the ground that is seen.
        terrain.Transform.Position = new Vector3(0, -Sunk - 0.01f, 0);
        terrain.AddComponent(new BoxCollider { Size = new Vector3(22f, 0.02f, 14f) });
    }

    private static BuildPlatform Isle(World world, Isle isle, int index)
    {
        var o = world.Create("Platform " + index);
        o.Transform.Position = isle.Position;
        // The collider is one unit square and gets its size from this scale: a board of 8 columns
        // and 5 rows becomes 8 by 5. The quarter turn then lays it flat, with local y running
        // along the world's z. The visible board is a separate object, so it isn't stretched by
        // this scale.
        o.Transform.LocalScale = new Vector3(isle.Cols, isle.Rows, 1);
        o.Transform.EulerAngles = new Vector3(90, 0, 0);
        o.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 0.02f) });
        var platform = o.AddComponent<BuildPlatform>();

        var b = new MeshBuilder();
        // The extra 0.3 leaves a soil border of 0.15 on each side of the cells.
        b.BevelBox(new Vector3(isle.Cols + 0.3f, 0.4f, isle.Rows + 0.3f), 0.12f, Soil, at: new Vector3(0, -0.21f, 0));
        for (var r = 0; r < isle.Rows; r++)
        {
            for (var c = 0; c < isle.Cols; c++)
            {
                // Cell gives a place in the world, while the mesh is placed at the board's
                // position later, so that position is taken off here or it would count twice. An
                // even sum of row and column takes the first green, which makes the chequer.
                b.Box(new Vector3(1f, 0.05f, 1f), (c + r) % 2 == 0 ? GrassA : GrassB, at: isle.Cell(r, c) - isle.Position);
            }
        }

        FieldScene.Place(world, "Board " + index, b.Build($"Demo Board {isle.Cols}x{isle.Rows}"), isle.Position - new Vector3(0, Sunk, 0), castShadows: false);
        return platform;
    }

    /// <summary>Every stretch of a lane off the boards gets a sandy road with a darker rim and round joints.</summary>
    private static void Roads(World world, DemoLevel level)
    {
        var stretches = Stretches(level).ToList();
        if (stretches.Count == 0)
        {
            return;
        }

        var b = new MeshBuilder();
        foreach (var (from, to) in stretches)
        {
            // The wider, thinner slab shows as a rim of 0.1 on either side of the road. The joints
            // below use half of each width as their radius, 0.47 and 0.37, so that bends and ends
            // close without notches.
            b.Merge(Ribbon.Slab([from, to], 0.94f, 0.03f, RoadRim));
            b.Merge(Ribbon.Slab([from, to], 0.74f, 0.05f, Road, RoadRim));
            foreach (var p in new[] { from, to })
            {
                b.Cylinder(0.47f, 0.03f, RoadRim, sides: 14, at: new Vector3(p.X, 0.015f, p.Y));
                b.Cylinder(0.37f, 0.05f, Road, sides: 14, at: new Vector3(p.X, 0.025f, p.Y));
            }

            // The roads keep towers off them where towers stand anywhere.
            var block = world.Create("Road Block");
            block.Layer = Kelvask.GetLayerNoBuild();
            var mid = (from + to) / 2;
            block.Transform.Position = new Vector3(mid.X, 0.05f, mid.Y);
            block.Transform.Rotation = Euler.LookRotation(new Vector3(to.X - from.X, 0, to.Y - from.Y), Vector3.UnitY);
            // The block is turned so that its z runs along the road, which is why the length goes
            // there. The added 0.8 carries it 0.4 past each end, over the round joints: a stretch
            // of 3 gets a block of 3.8.
            block.AddComponent(new BoxCollider { Size = new Vector3(0.8f, 0.1f, Vector2.Distance(from, to) + 0.8f) });
        }

        FieldScene.Place(world, "Roads", b.Build("Demo Roads " + level.Scene), new Vector3(0, -0.01f - Sunk, 0), castShadows: false);
    }

    /// <summary>The off-board stretches of every lane: point to point, and from a point to the rim of the board it meets.</summary>
    public static IEnumerable<(Vector2 From, Vector2 To)> Stretches(DemoLevel level)
    {
        foreach (var lane in level.Lanes)
        {
            var stops = lane.Stops.ToList();
            foreach (var next in lane.Next)
            {
                stops.Add(level.Lanes[next].Stops[0]);
            }

            for (var i = 1; i < stops.Count; i++)
            {
                var (a, b) = (stops[i - 1], stops[i]);
                // Creeps cross a board on its own cells, so a pair of stops that are both on
                // boards gets no road.
                if (a.OnIsle && b.OnIsle)
                {
                    continue;
                }

                var from = a.OnIsle ? level.Isles[a.Isle].Rim(b.At) : a.At;
                var to = b.OnIsle ? level.Isles[b.Isle].Rim(a.At) : b.At;
                // Compares squares, so the limit is a length of 0.01. Shorter stretches are
                // dropped, since the road block needs a direction from one end to the other.
                if (Vector2.DistanceSquared(from, to) > 1e-4f)
                {
                    yield return (from, to);
                }
            }
        }
    }

    /// <summary>
    /// True within reach of a road's middle line or anywhere on a board; reach does not widen the
    /// boards.
    /// </summary>
    private static bool OnRoad(DemoLevel level, Vector2 p, float reach) =>
        Stretches(level).Any(s => DistanceToSegment(p, s.From, s.To) < reach) || level.Isles.Any(i => i.Holds(p));

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        // Finds how far along the segment the nearest point lies, held between 0 and 1 so that
        // points past an end measure to that end. From (0,0) to (4,0), the point (5,1) gives 1.25,
        // held to 1, and a distance of about 1.41. A segment of almost no length uses its start,
        // which avoids dividing by zero.
        var ab = b - a;
        var t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }

    /// <summary>Scenery; on a board it blocks its cell for creeps (a solid collider) and for towers (a no-build one).</summary>
    private static void Scenery(World world, DemoLevel level)
    {
        var palm = SampleModels.Palm();
        var rock = SampleModels.Rock();
        var bush = BushMesh();
        var pond = PondMesh();
        foreach (var p in level.Scenery)
        {
            var at = new Vector3(p.At.X, 0, p.At.Y);
            var mesh = p.Kind switch { Decor.Palm => palm, Decor.Rock => rock, Decor.Pond => pond, _ => bush };
            FieldScene.Place(world, p.Kind.ToString(), mesh, at, p.Yaw, p.Scale, castShadows: p.Kind != Decor.Pond);
            // Only scenery on a board gets colliders. They keep one size whatever the piece's
            // scale, and both are narrower than a cell, so a piece in the middle of its cell
            // leaves the neighbours free.
            if (!level.Isles.Any(i => i.Holds(p.At)))
            {
                continue;
            }

            var solid = world.Create(p.Kind + " Block");
            solid.Transform.Position = at + new Vector3(0, 0.3f, 0);
            solid.AddComponent(new BoxCollider { Size = new Vector3(0.7f, 0.6f, 0.7f) });
            var noBuild = world.Create("No Build");
            noBuild.Layer = Kelvask.GetLayerNoBuild();
            noBuild.Transform.Position = at + new Vector3(0, 0.2f, 0);
            noBuild.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 0.4f, 0.6f) });
        }

        // Palms and rocks on the sand round the field, clear of the gates and the camp.
        var random = new Rand(level.Scene.Length * 7 + 1);
        var ends = level.Lanes.Where(l => !l.Stops[0].OnIsle).Select(l => l.Stops[0].At).Append(level.Camp.At).ToList();
        for (var i = 0; i < 16; i++)
        {
            var a = random.Range(0f, MathF.Tau);
            // Separate distances for x and z make an oval ring, and their largest values, 10.4 and
            // 6.8, stay within the ground's top. Spots near a start or the camp are skipped rather
            // than drawn again, so fewer than 16 pieces may stand.
            var at = new Vector3(MathF.Cos(a) * random.Range(8.8f, 10.4f), 0, MathF.Sin(a) * random.Range(5.6f, 6.8f));
            if (ends.Any(e => Vector2.Distance(e, new Vector2(at.X, at.Z)) < 2.4f))
            {
                continue;
            }

            // Rocks take each third turn and also the whole strip below z = -3.5, so no palm
            // stands there.
            var low = i % 3 == 2 || at.Z < -3.5f;
            FieldScene.Place(world, low ? "Rock" : "Palm", low ? rock : palm, at, yaw: random.Range(0f, 360f), scale: random.Range(0.9f, 1.3f));
        }
    }

    /// <summary>A golden rune circle on the cell; a tower built on it keeps the spot's effects.</summary>
    private static void BuffSpots(World world, DemoLevel level)
    {
        var mesh = new MeshBuilder()
            .Disc(0.42f, Colour.FromHex("#FFE7A0"), sides: 16, at: new Vector3(0, 0.03f, 0), rotation: new Vector3(90, 0, 0))
            .Torus(0.4f, 0.04f, Palette.Gold, sides: 16, tubeSides: 4, at: new Vector3(0, 0.035f, 0))
            .Torus(0.22f, 0.025f, Palette.GoldDark, sides: 12, tubeSides: 3, at: new Vector3(0, 0.04f, 0))
            .Build("Buff Spot");
        foreach (var p in level.BuffSpots)
        {
            var o = world.Create("Buff Spot");
            o.Transform.Position = new Vector3(p.X, 0, p.Y);
            o.AddComponent(new MeshRenderer { Mesh = mesh, CastShadows = false });
            o.AddComponent(new TowerBuffSpot { buffEffectPIDList = [BuffSpotEffectID] });
        }
    }

    private static List<Path> Routes(World world, DemoLevel level, List<BuildPlatform> platforms)
    {
        var routes = new List<Path>();
        for (var i = 0; i < level.Lanes.Count; i++)
        {
            var lane = level.Lanes[i];
            var route = world.Create("Route " + i).AddComponent<Path>();
            route.loop = lane.Loop;
            route.warpToStart = lane.WarpToStart;
            route.dynamicOffset = 0.2f;
            foreach (var stop in lane.Stops)
            {
                if (stop.OnIsle)
                {
                    // A stop on a board adds the platform itself as the waypoint, not a point on
                    // it. Stops off the boards get an empty object of their own under the route.
                    route.waypointTList.Add(platforms[stop.Isle].Transform);
                    continue;
                }

                var wp = world.Create("Waypoint");
                wp.Transform.Position = new Vector3(stop.At.X, 0, stop.At.Y);
                wp.Transform.SetParent(route.Transform);
                route.waypointTList.Add(wp.Transform);
            }

            routes.Add(route);
        }

        // Links wait for a second pass because a lane may lead to one with a higher number, whose
        // route doesn't exist during the first.
        for (var i = 0; i < level.Lanes.Count; i++)
        {
            routes[i].nextPath = [.. level.Lanes[i].Next.Select(n => routes[n])];
        }

        return routes;
    }

    /// <summary>A gate where each lane that no other lane leads into starts, and the camp at the end.</summary>
    private static void Ends(World world, DemoLevel level)
    {
        // Holds the number of each lane that some lane leads into; a lane that leads back to
        // itself counts too. Each lane needs at least one stop, since the first is read before the
        // count is checked, and a second to give the gate a direction.
        var fed = level.Lanes.SelectMany(l => l.Next).ToHashSet();
        for (var i = 0; i < level.Lanes.Count; i++)
        {
            var stops = level.Lanes[i].Stops;
            if (fed.Contains(i) || stops[0].OnIsle || stops.Count < 2)
            {
                continue;
            }

            var toward = stops[1].OnIsle ? level.Isles[stops[1].Isle].Rim(stops[0].At) : stops[1].At;
            Stand(world, RoadModels.StartGate(), stops[0].At, toward - stops[0].At);
        }

        Stand(world, RoadModels.EndCamp(), level.Camp.At, level.Camp.Facing);
    }

    /// <summary>
    /// The facing must not be zero, as it is the only source of the turn. Its height is left at 0
    /// to keep the model upright.
    /// </summary>
    private static void Stand(World world, SceneObject template, Vector2 at, Vector2 toward)
    {
        var o = world.Instantiate(template);
        o.Transform.Position = new Vector3(at.X, 0, at.Y);
        o.Transform.Rotation = Euler.LookRotation(new Vector3(toward.X, 0, toward.Y), Vector3.UnitY);
    }

    /// <summary>A dashed line along each start lane and on to the end, redrawn whenever the towers change.</summary>
    private static void Lines(World world, DemoLevel level, List<Path> routes)
    {
        // The same test as for the gates: a lane that is led into gets no line of its own, because
        // the line of the lane before it runs on through it.
        var fed = level.Lanes.SelectMany(l => l.Next).ToHashSet();
        for (var i = 0; i < routes.Count; i++)
        {
            if (fed.Contains(i))
            {
                continue;
            }

            var o = world.Create("Route Line " + i);
            o.Transform.Position = new Vector3(0, 0.08f, 0);
            var line = o.AddComponent(new LineRenderer
            {
                Alignment = LineAlignment.Flat,
                Width = 0.1f,
                StartColour = Palette.Parchment.WithAlpha(0.6f),
                EndColour = Palette.Danger.WithAlpha(0.6f),
                DashLength = 0.25f,
                GapLength = 0.3f,
            });
            var indicator = o.AddComponent<PathIndicator>();
            indicator.path = routes[i];
            indicator.rend = line;
            indicator.scrollSpeed = 0.6f;
        }
    }

    /// <summary>
    /// Built apart from the campaign's bush, whose shape it shares but for the gold sphere, so a
    /// change to one doesn't reach the other.
    /// </summary>
    private static Mesh BushMesh() => new MeshBuilder()
        .Sphere(0.26f, Colour.FromHex("#4E9A34"), detail: 1, at: new(0, 0.2f, 0), scale: new(1.2f, 0.85f, 1.1f))
        .Sphere(0.2f, Palette.Go, detail: 1, at: new(0.2f, 0.16f, 0.1f))
        .Sphere(0.17f, Colour.FromHex("#3F9A2E"), detail: 1, at: new(-0.18f, 0.14f, -0.08f))
        .Sphere(0.05f, Palette.Danger, detail: 0, at: new(0.08f, 0.4f, 0.12f))
        .Build("Demo Bush");

    /// <summary>A round pool with a sandy rim and lily pads, filling one cell.</summary>
    private static Mesh PondMesh() => new MeshBuilder()
        .Cylinder(0.5f, 0.06f, Sand, sides: 14, topRadius: 0.47f, at: new(0, 0.03f, 0))
        .Cylinder(0.42f, 0.02f, Water, sides: 14, at: new(0, 0.065f, 0))
        .Cylinder(0.26f, 0.01f, Shallows, sides: 12, at: new(0.06f, 0.078f, -0.04f))
        .Disc(0.07f, Palette.Leaf, sides: 8, at: new(-0.15f, 0.08f, 0.12f), rotation: new(90, 0, 0))
        .Disc(0.05f, Palette.LeafDark, sides: 8, at: new(0.18f, 0.08f, 0.14f), rotation: new(90, 0, 0))
        .Sphere(0.035f, Colour.FromHex("#FF9EC4"), detail: 0, at: new(-0.15f, 0.1f, 0.12f))
        .Build("Demo Pond");
}
