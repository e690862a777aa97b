/*
 * Builds the route network. Init gathers the active routes, has each one register with its next
 * routes and cut its waypoints into sections, lists the chains from a start to an end, and then
 * computes choices and distances. The order matters: starts are known only once all routes have
 * filled prevPath, and the distance code reads the chains and the cached lengths. A platform
 * section without a way across is marked blocked at once, so the first choices already take it
 * into account.
 */
using System.Numerics;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;
using Orvane.Game.Core.Grid;
using Orvane.Game.Units.Placement;

namespace Orvane.Game.Core.Routes;

public sealed partial class Path
{
    /// <summary>Sets up every route of the scene at battle start, after the platforms are formatted.</summary>
    public static void Init()
    {
        // These lists are static and outlive a scene, so they are made anew.
        individualPathList = [];
        completePathList = [];
        var routes = World.Current.FindObjectsOfType<Path>(includeInactive: true).Where(static p => p.SceneObject.ActiveInHierarchy).ToList();
        // Needs a pass of its own: _Init writes into the prevPath and blockedEntryPoint of other
        // routes, and clearing in the next loop would wipe links already made.
        foreach (var route in routes)
        {
            route.prevPath.Clear();
            route.blockedEntryPoint.Clear();
            route.blockedSec.Clear();
        }

        foreach (var route in routes)
        {
            route._Init();
            individualPathList.Add(route);
        }

        foreach (var route in individualPathList)
        {
            if (route.IsStart())
            {
                SetupLinkRecursively(route, null);
            }
        }

        UpdateDistToEndOnAllPath();
        if (AStar.EnableFlyingBypass())
        {
            UpdateBypassRouteOnAllPath();
        }
    }

    public void _Init()
    {
        creepOnPath.Clear();
        // Keeps the offset under half a grid cell: with cells of 2, an offset of 1.5 becomes 0.9.
        dynamicOffset = MathF.Min(dynamicOffset, TowerManager.GetGridSize() * 0.45f);
        // A looping route counts as an end, so it does not register with any next route.
        if (!loop)
        {
            nextPath.RemoveAll(static p => !p.Exists());
            foreach (var next in nextPath)
            {
                next.prevPath.Add(this);
                next.blockedEntryPoint.Add(false);
            }
        }

        // Has to run before the sections are cut, because it replaces waypointTList and section
        // numbers follow that list.
        if (fitPathToTerrain)
        {
            FitPathToTerrain();
        }

        waypointTList.RemoveAll(static t => !t.Exists());
        wpSecList = [];
        for (var i = 0; i < waypointTList.Count; i++)
        {
            var wp = waypointTList[i];
            var platform = wp.SceneObject.Layer == Kelvask.GetLayerPlatform() ? wp.SceneObject.GetComponent<BuildPlatform>() : null;
            // A platform needs a waypoint before it to enter from, and a waypoint or next route
            // after it to leave towards. Without both it becomes a plain waypoint section.
            if (platform is not null && i > 0 && (i < waypointTList.Count - 1 || nextPath.Count > 0))
            {
                TowerManager.FormatPlatform(platform);
                var entry = waypointTList[i - 1].Position;
                // In the middle there is one exit, towards the next waypoint. As the last waypoint
                // the platform gets one target per next route in nextPath order, which is why
                // other methods use a nextPath index as exit number.
                var section = i < waypointTList.Count - 1
                    ? new WPSection(i, this, platform, entry, waypointTList[i + 1].Position)
                    : new WPSection(i, this, platform, entry, nextPath.Select(static n => n.GetFirstWP()).ToList());
                platform.AddPath(this);
                wpSecList.Add(section);
                if (!section.IsPassable())
                {
                    AddBlockSec(i);
                }
            }
            else
            {
                wpSecList.Add(new WPSection(i, this, wp));
            }
        }

        UpdateDistance(false);
        UpdateDistance(true);
    }

    /// <summary>
    /// If A leads to B and C, and both lead to D, this yields the chains A B D and A C D. Each
    /// branch gets its own copy of the chain so that siblings do not add to each other's.
    /// </summary>
    private static void SetupLinkRecursively(Path route, List<Path>? chain)
    {
        chain ??= [];
        chain.Add(route);
        if (route.IsEnd())
        {
            completePathList.Add(chain);
            return;
        }

        foreach (var next in route.nextPath)
        {
            // Skipping routes already in the chain ends the recursion on circular links; a chain
            // that can only run back into itself is not recorded.
            if (next != route && !chain.Contains(next))
            {
                SetupLinkRecursively(next, [.. chain]);
            }
        }
    }

    /// <summary>Replaces the free stretches between ground waypoints by points set on the ground.</summary>
    public void FitPathToTerrain()
    {
        waypointTList.RemoveAll(static t => !t.Exists());
        if (waypointTList.Count == 0)
        {
            return;
        }

        var world = World!;
        var physics = PhysicsWorld.Of(world);
        var platformLayer = Kelvask.GetLayerPlatform();
        var counter = 0;
        // The first point keeps its position, so GetFirstWP answers the same before and after
        // fitting, whichever route is set up first.
        var fitted = new List<Transform> { NewPoint(waypointTList[0].Position) };
        for (var i = 1; i < waypointTList.Count; i++)
        {
            var from = waypointTList[i - 1];
            var to = waypointTList[i];
            // Next to a platform the waypoint itself is kept, since _Init recognises a platform by
            // that object's layer and component.
            if (to.SceneObject.Layer == platformLayer || from.SceneObject.Layer == platformLayer)
            {
                fitted.Add(to);
                // Counted as well, so the number in a new point's name matches its index in the
                // list.
                counter++;
                continue;
            }

            var a = from.Position;
            var b = to.Position;
            var length = Vector3.Distance(a, b);
            for (var walked = fitPath_stepSize; ; walked += fitPath_stepSize)
            {
                // The last step lands exactly on the end: a length of 1 with steps of 0.4 gives
                // points at 0.4, 0.8 and 1. The small tolerance keeps rounding from adding a point
                // just short of it.
                var p = walked >= length - 1e-5f ? b : a + (b - a) * (walked / length);
                // Looks for ground from 999 above to 999 below; where nothing is hit, the point
                // stays on the straight line.
                var point = physics.Linecast(p + new Vector3(0, 999, 0), p - new Vector3(0, 999, 0), out var hit)
                    ? hit.Point + new Vector3(0, fitPath_heightOffset, 0)
                    : p;
                fitted.Add(NewPoint(point));
                if (p == b || fitPath_stepSize <= 0)
                {
                    break;
                }
            }
        }

        waypointTList = fitted;

        Transform NewPoint(Vector3 position)
        {
            var o = world.Create("wp" + counter++);
            o.Transform.SetParent(Transform);
            o.Transform.Position = position;
            return o.Transform;
        }
    }
}
