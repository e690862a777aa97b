/*
 * Shortens and straightens found paths in two ways. PathSmoothingFree works on positions: it drops
 * points that ClearLine shows can be skipped, lets ResamplePath fill the long gaps, then repeats
 * this from the other end. PathSmoothing works on the node chain: a growing window looks for exact
 * diagonals, which SharedNeighboursFree or WalkDiagonal must approve, the latter stepping with
 * NodeVuro.GetDiagonalNode. The free way asks physics, while the diagonal way reads the nodes' own
 * state. PathSmoothing edits the chain it is given; PathSmoothingFree leaves its input list alone.
 */
using System.Numerics;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;
using Orvane.Game.Units.Placement;

namespace Orvane.Game.Core.Grid;

public sealed partial class AStar
{
    /// <summary>
    /// Drops the points a creep can skip with a clear, creep-wide line of sight past towers and
    /// obstacles, then resamples; done in both directions so the result does not favour one end.
    /// </summary>
    public static List<Vector3> PathSmoothingFree(List<Vector3> list, bool reverse)
    {
        var g = TowerManager.GetGridSize();
        var mask = (1 << Kelvask.GetLayerTower()) | (1 << Kelvask.GetLayerObstacle());
        var physics = PhysicsWorld.Of(World.Current);
        var points = new List<Vector3>(list);
        for (var i = 0; i < points.Count - 2; i++)
        {
            var p = points[i];
            var lastClear = -1;
            // Stops at the first blocked point, so a clear view that opens again farther along is
            // not used as a shortcut.
            for (var j = i + 2; j < points.Count; j++)
            {
                if (!ClearLine(physics, p, points[j], g, mask))
                {
                    break;
                }

                lastClear = j;
            }

            if (lastClear > 0)
            {
                // With i = 0 and lastClear = 3, points 1 and 2 go and the old point 3 becomes
                // point 1, the next anchor.
                points.RemoveRange(i + 1, lastClear - i - 1);
            }
        }

        var result = new List<Vector3>(points);
        ResamplePath(result);
        if (!reverse)
        {
            result.Reverse();
            // Passing true ends the recursion after this second pass; the Reverse calls around it
            // turn the list and then restore its order.
            result = PathSmoothingFree(result, true);
            result.Reverse();
        }

        return result;
    }

    private static bool ClearLine(PhysicsWorld physics, Vector3 from, Vector3 to, float g, int mask)
    {
        var d = to - from;
        // Normalizing a zero vector would give NaN; coinciding ends keep d at zero, and the three
        // lines fall together.
        if (d.LengthSquared() > 0)
        {
            d = Vector3.Normalize(d);
        }

        // A horizontal offset square to the line: on a level segment with g = 2 the outer lines
        // run 0.9 to either side.
        var side = Vector3.Cross(Vector3.UnitY, d) * 0.45f * g;
        return !physics.Linecast(from, to, mask) && !physics.Linecast(from + side, to + side, mask) && !physics.Linecast(from - side, to - side, mask);
    }

    /// <summary>Inserts points so that no segment is 1.1 grid sizes long or longer.</summary>
    public static void ResamplePath(List<Vector3> points)
    {
        var step = 1.1f * TowerManager.GetGridSize();
        for (var i = 0; i < points.Count - 1; i++)
        {
            var segment = points[i + 1] - points[i];
            if (segment.Length() >= step)
            {
                // The inserted point begins the next segment: at grid size 1, a length of 2.5 gets
                // points at 1.1 and 2.2, leaving 0.3.
                points.Insert(i + 1, points[i] + Vector3.Normalize(segment) * step);
            }
        }
    }

    /// <summary>Replaces staircases on an orthogonal grid by exact diagonals where the cells beside them are free.</summary>
    public static List<Vector3> PathSmoothing(List<NodeVuro> chain)
    {
        var i = 0;
        var n = 2;
        while (i < chain.Count - 2)
        {
            var d = chain[i + n].pos - chain[i].pos;
            // Unit steps right, right, up, up give (2,0), (2,1), then (2,2) at n = 4, where the
            // window first matches. The product test rules out a zero offset.
            if (d.X * d.Z != 0 && MathF.Abs(d.X) == MathF.Abs(d.Z))
            {
                if (n == 2)
                {
                    if (SharedNeighboursFree(chain[i], chain[i + 2]))
                    {
                        chain.RemoveAt(i + 1);
                    }

                    i++;
                }
                else if (WalkDiagonal(chain[i], chain[i + n], d) is { } stepped)
                {
                    chain.RemoveRange(i + 1, n - 1);
                    chain.InsertRange(i + 1, stepped);
                    // Moves on to the node that closed the window, now stepped.Count + 1 places
                    // ahead.
                    i += stepped.Count + 1;
                }
                else
                {
                    i++;
                }

                n = 2;
            }
            else if (i + n < chain.Count - 1)
            {
                n++;
            }
            else
            {
                n = 2;
                i++;
            }
        }

        return chain.Select(static c => c.pos).ToList();
    }

    private static bool SharedNeighboursFree(NodeVuro a, NodeVuro b)
    {
        if (a.neighbourNode is null || b.neighbourNode is null)
        {
            return false;
        }

        var shared = a.neighbourNode.Where(x => b.neighbourNode.Contains(x)).Distinct().ToList();
        // A diagonal step passes between two cells, so both must be there. Even a mine counts as
        // occupied here, whereas WalkDiagonal lets mines pass through IsBlocked.
        return shared.Count >= 2 && shared.All(static x => x.walkable && x.occupiedTower is null);
    }

    private static List<NodeVuro>? WalkDiagonal(NodeVuro from, NodeVuro to, Vector3 d)
    {
        var stepped = new List<NodeVuro>();
        var current = from;
        while (true)
        {
            var next = current.GetDiagonalNode(d);
            // Tested before the blocking checks, so the end node, already part of the chain, is
            // not judged again.
            if (next == to)
            {
                return stepped;
            }

            if (next?.neighbourNode is null || next.IsBlocked() || next.neighbourNode.Any(static x => x.IsBlocked()))
            {
                return null;
            }

            stepped.Add(next);
            current = next;
        }
    }
}

public sealed partial class NodeVuro
{
    /// <summary>The cell diagonally ahead in the direction of <paramref name="d"/>, reached through an orthogonal neighbour.</summary>
    public NodeVuro? GetDiagonalNode(Vector3 d)
    {
        if (neighbourNode is null || d.LengthSquared() == 0)
        {
            return null;
        }

        var want = Vector3.Normalize(d);
        foreach (var side in neighbourNode)
        {
            if (side.neighbourNode is null)
            {
                continue;
            }

            foreach (var q in side.neighbourNode)
            {
                var offset = q.pos - pos;
                // A neighbour's neighbours can include this node itself, whose zero offset has no
                // direction. The limit is on squared distance, so unit vectors may differ by just
                // under 1e-5.
                if (offset.LengthSquared() > 0 && Vector3.DistanceSquared(Vector3.Normalize(offset), want) < 1e-10f)
                {
                    return q;
                }
            }
        }

        return null;
    }
}
