/*
 * Checks how a Path is split into sections, how its lengths are summed and how a branching end
 * picks its continuation. Routes are laid on a Field, and Ready must run before sections,
 * distances or fitted points are read. Block marks affect the static lookup at once, while the
 * cached results are read after UpdateDistToEndOnAllPath.
 */
using System.Numerics;
using Orvane.Game.Core.Routes;
using Orvane.Tests.Game.Fixtures;

using Path = Orvane.Game.Core.Routes.Path;

namespace Orvane.Tests.Game.Core.Routes;

public class RouteTests
{
    /// <summary>A start route ending on the platform, branching to a north and a south route towards two bases.</summary>
    private static (Field F, Path Start, Path North, Path South) Fork(float northLength = 3, float southLength = 3)
    {
        // The caller must dispose the returned Field. Both branches leave the east edge, North
        // from row 2 and South from row 0, and with the default lengths they tie.
        var f = new Field(cols: 5, rows: 3);
        var start = f.Route("Start", 1, f.West(1), Vector3.Zero);
        var north = f.Route("North", f.East(2), f.East(2) + new Vector3(northLength, 0, 0));
        var south = f.Route("South", f.East(0), f.East(0) + new Vector3(southLength, 0, 0));
        start.nextPath = [north, south];
        f.Ready();
        return (f, start, north, south);
    }

    [Fact]
    public void A_route_across_the_platform_is_cut_into_point_and_crossing_sections()
    {
        using var f = new Field(cols: 5, rows: 3);
        var route = f.Route("Road", 1, f.West(1), Vector3.Zero, f.East(1));
        f.Ready();

        Assert.Equal(3, route.GetWPCount());
        var crossing = route.GetWpSec(1);
        Assert.True(crossing.isPlatform);
        Assert.True(f.Platform.walkable);
        Assert.Equal(f.Id(1, 0), crossing.entryNodeID);
        Assert.Equal(f.Id(1, 4), crossing.exitNodeID);
        Assert.Equal(5, crossing.wpList.Count);
        Assert.Equal(f.West(1), route.GetSpawnPoint());
        // One unit onto the platform, four steps between its five cells and one unit off it.
        Assert.Equal(1 + 4 + 1, route.cachedDistance, 4);
        Assert.Equal(6, route.GetDistanceToEnd(), 4);
        Assert.Equal(7, route.GetAllWaypointList().Count);
    }

    [Fact]
    public void A_route_starting_on_a_platform_gets_a_plain_point_there()
    {
        using var f = new Field(cols: 5, rows: 3);
        var route = f.Route("Road", 0, Vector3.Zero, f.East(1));
        f.Ready();
        // A first waypoint on the platform has nothing to enter from, so no crossing is made and
        // the platform stays unwalkable.
        Assert.False(route.GetWpSec(0).isPlatform);
        Assert.False(f.Platform.walkable);
    }

    [Fact]
    public void A_branching_end_has_one_way_per_next_route_and_each_start_is_listed_per_chain()
    {
        var (f, start, north, south) = Fork();
        using var _ = f;
        var end = start.GetWpSec(1);
        Assert.True(start.HasBranchingPlatformEnd());
        // Exits follow the order of nextPath, so North's comes first.
        Assert.Equal([f.Id(2, 4), f.Id(0, 4)], end.exitNodeIDList);
        Assert.All(end.wpListList, w => Assert.NotEmpty(w));
        // Start appears twice because two chains begin with it.
        Assert.Equal([start, start], Path.GetAllStartingPath());

        // Equal lengths: the chain listed first wins.
        Assert.Equal(north, start.GetNextShortestPath());
    }

    [Fact]
    public void The_shortest_continuation_wins_and_a_cut_one_is_avoided_unless_bypassing()
    {
        var (f, start, north, south) = Fork(northLength: 6, southLength: 2);
        using var _ = f;
        Assert.Equal(south, start.GetNextShortestPath());

        south.AddBlockSec(0);
        Assert.Equal(north, Path.GetNextShortestPath(start, false));
        // Passing true disregards the block mark, so the shorter South (2 against 6) wins again.
        Assert.Equal(south, Path.GetNextShortestPath(start, true));

        north.AddBlockSec(0);
        Path.UpdateDistToEndOnAllPath();
        Assert.Equal(-1, start.nextShortestIdx);
        Assert.False(start.hasValidDestination);
        Assert.Equal(float.PositiveInfinity, start.cachedDistToEnd);
    }

    [Fact]
    public void Fitting_to_the_ground_sets_points_every_step()
    {
        using var f = new Field();
        var ground = f.World.Create("Ground");
        ground.Transform.Position = new Vector3(0, -20.5f, 20);
        // The box is 1 high and centred at -20.5, so its top is at -20, where the points must
        // land.
        ground.AddComponent<Orvane.Engine.Physics.BoxCollider>().Size = new Vector3(100, 1, 10);
        var route = f.Route("Hill", new Vector3(0, 3, 20), new Vector3(1, 3, 20));
        route.fitPathToTerrain = true;
        f.Ready();
        // A route 1 long gives five points: both ends and three between.
        Assert.Equal(5, route.waypointTList.Count);
        Assert.Equal(new Vector3(1, -20, 20), route.waypointTList[^1].Position);
    }
}
