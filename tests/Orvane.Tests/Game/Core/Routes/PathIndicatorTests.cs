/*
 * Checks the points PathIndicator works out for a branching route and for a looped one. Both tests
 * hang the indicator on a line object, give it a route, then call Ready and run three frames
 * before reading points.
 */
using System.Numerics;
using Orvane.Game.Core;
using Orvane.Game.Core.Routes;
using Orvane.Tests.Game.Fixtures;

using Path = Orvane.Game.Core.Routes.Path;

namespace Orvane.Tests.Game.Core.Routes;

public class PathIndicatorTests
{
    [Fact]
    public void The_line_follows_the_shortest_branch_and_redraws_after_a_tower_change()
    {
        using var f = new Field(cols: 5, rows: 3);
        var start = f.Route("Start", 1, f.West(1), Vector3.Zero);
        var north = f.Route("North", f.East(2), f.East(2) + new Vector3(2, 0, 0));
        var south = f.Route("South", f.East(0), f.East(0) + new Vector3(5, 0, 0));
        start.nextPath = [north, south];
        var lineObj = f.World.Create("Line");
        lineObj.AddComponent<Orvane.Engine.Drawing.LineRenderer>();
        var line = lineObj.AddComponent<PathIndicator>();
        line.path = start;
        f.Ready();
        f.Frames(3);
        // The line ends with the chosen branch: North is 2 long against South's 5.
        Assert.Equal(north.GetFirstWP(), line.points[^2]);
        Assert.Equal(line.points, line.rend!.Points);

        // Node (2, 4) is where North leaves the platform, so filling it leaves South the only
        // branch.
        var tower = f.Build(2, 4);
        Kelvask.OnNewTower(tower);
        f.Frames(3);
        Assert.Equal(south.GetFirstWP(), line.points[^2]);
        Assert.Equal(f.East(0) + new Vector3(5, 0, 0), line.points[^1]);
    }

    [Fact]
    public void A_loop_is_drawn_closed_unless_creeps_warp_to_its_start()
    {
        using var f = new Field();
        var ring = f.Route("Ring", new Vector3(0, 0, 10), new Vector3(3, 0, 10), new Vector3(3, 0, 13));
        ring.loop = true;
        var line = f.World.Create("Line").AddComponent<PathIndicator>();
        line.path = ring;
        f.Ready();
        f.Frames(3);
        // Three waypoints plus the first one repeated make four.
        Assert.Equal(ring.GetFirstWP(), line.points[^1]);
        Assert.Equal(4, line.points.Count);
    }
}
