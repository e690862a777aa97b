/*
 * Measures routes and chooses the way on where they fork. UpdateDistance sums a route's sections
 * into cached lengths, GetNextShortestPath adds these up along the chains in completePathList, and
 * CalculateDistToEnd follows the stored choices to an end. The static update methods refresh the
 * choices and distances of all routes from those caches, so UpdateDistance has to run first when a
 * section's way has changed. Bypass lengths are cached apart and leave out the ways searched
 * across platforms.
 */
using System.Numerics;

namespace Orvane.Game.Core.Routes;

public sealed partial class Path
{
    /// <summary>
    /// A branching platform at the end gives one total per exit in cachedDistList, while
    /// cachedDistance stops at its entry. With gaps of 4 and 3 before it and ways of 5 and 8 across
    /// it, the list holds 12 and 15 and cachedDistance is 7.
    /// </summary>
    public void UpdateDistance(bool bypass)
    {
        var sum = 0f;
        if (!bypass)
        {
            cachedDistList = [];
        }

        for (var i = 0; i < wpSecList.Count; i++)
        {
            var sec = wpSecList[i];
            if (i > 0)
            {
                sum += Vector3.Distance(wpSecList[i - 1].GetExitPoint(0), sec.GetEntryPoint());
            }

            if (bypass || !sec.isPlatform)
            {
                continue;
            }

            if (sec.branch)
            {
                foreach (var way in sec.wpListList)
                {
                    cachedDistList.Add(sum + Length(way));
                }
            }
            else
            {
                sum += Length(sec.wpList);
            }
        }

        if (bypass)
        {
            cachedDistanceBypass = sum;
        }
        else
        {
            cachedDistance = sum;
        }
    }

    /// <summary>
    /// An empty list or a single point gives 0.
    /// </summary>
    public static float Length(List<Vector3> points)
    {
        var length = 0f;
        for (var i = 1; i < points.Count; i++)
        {
            length += Vector3.Distance(points[i - 1], points[i]);
        }

        return length;
    }

    public float GetDistance(bool recalculate = false, int nextPathIdx = -1, bool bypass = false)
    {
        if (recalculate)
        {
            UpdateDistance(bypass);
        }

        if (bypass)
        {
            return cachedDistanceBypass;
        }

        // A negative index means the exit towards the current choice. If that is -1 as well,
        // because no next route is open, a branching route answers cachedDistance, its length up
        // to the platform.
        if (nextPathIdx < 0)
        {
            nextPathIdx = nextShortestIdx;
        }

        if (HasBranchingPlatformEnd())
        {
            return nextPathIdx >= 0 && nextPathIdx < cachedDistList.Count ? cachedDistList[nextPathIdx] : cachedDistance;
        }

        return cachedDistance;
    }

    /// <summary>
    /// Recalculating walks the stored choices and validity flags again but does not refresh them;
    /// UpdateDistToEndOnAllPath does that.
    /// </summary>
    public float GetDistanceToEnd(bool recalculate = false)
    {
        if (recalculate)
        {
            cachedDistToEnd = CalculateDistToEnd(0f);
        }

        return cachedDistToEnd;
    }

    /// <summary>The length to the end along the shortest continuation; infinity when the end cannot be reached.</summary>
    public float CalculateDistToEnd(float d)
    {
        var route = this;
        // The guard bounds the walk, so choices that lead round in a circle end in infinity
        // instead of looping forever.
        for (var guard = 0; guard <= individualPathList.Count + 1; guard++)
        {
            if (!route.hasValidDestination)
            {
                return float.PositiveInfinity;
            }

            d += route.GetDistance(false, 0, false);
            if (route.IsEnd())
            {
                return d;
            }

            var next = route.GetNextShortestPath();
            if (next is null)
            {
                return float.PositiveInfinity;
            }

            d += Vector3.Distance(route._GetLastWP(0), next.GetFirstWP());
            route = next;
        }

        return float.PositiveInfinity;
    }

    /// <summary>
    /// The route after <paramref name="path"/> on the complete route with the least remaining distance;
    /// the first of equals. Unless <paramref name="bypass"/>, complete routes through a cut route or a cut
    /// entry are left out.
    /// </summary>
    public static Path? GetNextShortestPath(Path path, bool bypass)
    {
        // Stays null when no chain leads on from the route or all that do are dropped; the callers
        // store that as index -1.
        Path? best = null;
        var bestTotal = float.PositiveInfinity;
        foreach (var chain in completePathList)
        {
            var b = chain.IndexOf(path);
            if (b < 0 || b == chain.Count - 1)
            {
                continue;
            }

            var s = 0f;
            var dropped = false;
            for (var c = b; c < chain.Count - 1; c++)
            {
                var route = chain[c];
                var next = chain[c + 1];
                // Only the routes ahead and the entries into them are tested. A block on the
                // starting route's own sections does not drop the chain.
                if (!bypass && (next.IsBlocked() || next.IsEntryBlocked(route)))
                {
                    dropped = true;
                    break;
                }

                // The exit number is the position of the next route in nextPath. Without a
                // branching end it stays 0, and _GetLastWP ignores it.
                var k = 0;
                if (route.HasBranchingPlatformEnd())
                {
                    k = route.nextPath.IndexOf(next);
                    s += route.GetDistance(false, k, bypass);
                }

                // The exit of the next route depends on the route after it in the chain; if the
                // chain ends there, 0 is used.
                var k2 = next.HasBranchingPlatformEnd() && c + 1 < chain.Count - 1 ? next.nextPath.IndexOf(chain[c + 2]) : 0;
                s += Vector3.Distance(route._GetLastWP(k), next.GetFirstWP()) + next.GetDistance(false, k2, bypass);
            }

            if (!dropped && s < bestTotal)
            {
                bestTotal = s;
                best = chain[b + 1];
            }
        }

        return best == path ? null : best;
    }

    /// <summary>
    /// Searches depth first along nextPath, and a looping route counts as an end. Only blocked
    /// sections stop it here; a cut entry between two routes is tested separately, as
    /// HasAlternatePath does.
    /// </summary>
    public static bool HasValidDestination(Path path, List<Path>? ignoreList)
    {
        if (path.IsBlocked())
        {
            return false;
        }

        if (path.IsEnd())
        {
            return true;
        }

        foreach (var next in path.nextPath)
        {
            if ((ignoreList is null || !ignoreList.Contains(next)) && HasValidDestination(next, ignoreList))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Refreshes every route's choice of next route, its validity and its distance to the end.</summary>
    public static void UpdateDistToEndOnAllPath()
    {
        foreach (var route in individualPathList)
        {
            // With one next route or none there is nothing to choose, and nextShortestIdx keeps
            // its value.
            if (route.nextPath.Count <= 1)
            {
                continue;
            }

            var next = GetNextShortestPath(route, false);
            var i = next is null ? -1 : route.nextPath.IndexOf(next);
            if (i == route.nextShortestIdx)
            {
                continue;
            }

            route.nextShortestIdx = i;
            if (route.HasBranchingPlatformEnd())
            {
                // Loops over a copy, so a creep that leaves or joins the route meanwhile does not
                // break the iteration.
                foreach (var creep in route.creepOnPath.ToArray())
                {
                    // Only creeps on the last section, the branching platform, are already walking
                    // towards a particular exit. With five sections that is wpIdx 4.
                    if (creep.wpIdx + 1 == route.GetWPCount())
                    {
                        creep.ForceAltPath();
                    }
                }
            }
        }

        // Validity first for all, so no distance reads a neighbour's stale flag.
        foreach (var route in individualPathList)
        {
            route.hasValidDestination = HasValidDestination(route, null);
        }

        foreach (var route in individualPathList)
        {
            route.cachedDistToEnd = route.CalculateDistToEnd(0f);
        }
    }

    /// <summary>
    /// Uses the bypass lengths and skips the block tests. The result goes to nextShortestIdxBypass,
    /// so the choice for ground creeps is untouched; -1 means no complete route leads on.
    /// </summary>
    public static void UpdateBypassRouteOnAllPath()
    {
        foreach (var route in individualPathList)
        {
            if (route.nextPath.Count > 1)
            {
                var next = GetNextShortestPath(route, true);
                route.nextShortestIdxBypass = next is null ? -1 : route.nextPath.IndexOf(next);
            }
        }
    }
}
