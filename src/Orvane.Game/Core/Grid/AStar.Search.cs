/*
 * Finds a way across the node graph with an A* search and returns it as positions. Search applies
 * the temporary block, lets Run explore from the start, follows the parent links back from the
 * end, smooths the result if asked and reverses it. Run and ProcessNeighbour share the work: the
 * latter writes scores and parents, the former opens nodes and picks the next. This working state
 * lives on the nodes themselves, so searches over the same graph must not overlap, and each must
 * leave it reset for the next.
 */
using System.Numerics;
using Orvane.Game.Units.Placement;

namespace Orvane.Game.Core.Grid;

public sealed partial class AStar
{
    /// <summary>
    /// The way from <paramref name="startN"/> to <paramref name="endN"/>, start first; empty when there
    /// is none. <paramref name="blockN"/> is treated as unwalkable for this search only. The graph is
    /// clean again afterwards, whatever the outcome.
    /// </summary>
    public static List<Vector3> Search(NodeVuro startN, NodeVuro endN, NodeVuro[] graph, NodeVuro? blockN = null, bool smoothing = true)
    {
        Init();
        if (startN.IsBlocked())
        {
            return [];
        }

        if (blockN is not null)
        {
            // The finally block sets walkable back to true without recalling its earlier value, so
            // blockN must be walkable when passed in.
            blockN.walkable = false;
        }

        try
        {
            var path = new List<Vector3>();
            if (!Run(startN, endN, graph))
            {
                return path;
            }

            // Parents lead from end to start, so the path is built backwards, and smoothing sees
            // it in that order. Equal start and end give a single point.
            for (var n = endN; n is not null; n = n == startN ? null : n.parent)
            {
                path.Add(n.pos);
            }

            if (smoothing)
            {
                if (EnableFreeSmoothing())
                {
                    path = PathSmoothingFree(path, false);
                }
                else if (EnableDiagonalSmoothing() && !EnableDiagonal())
                {
                    // This smoothing takes nodes rather than positions, so the chain is read again
                    // from the parents, which must happen before ResetGraph runs.
                    path = PathSmoothing(Chain(startN, endN));
                }
            }

            path.Reverse();
            return path;
        }
        finally
        {
            if (blockN is not null)
            {
                blockN.walkable = true;
            }

            ResetGraph(graph);
        }
    }

    /// <summary>The open set is one slot per node; freed slots are reused oldest first, and the pick scans used slots in order.</summary>
    private static bool Run(NodeVuro startN, NodeVuro endN, NodeVuro[] graph)
    {
        var slots = new NodeVuro?[graph.Length];
        var freed = new Queue<int>();
        var used = 0;
        var current = startN;
        while (true)
        {
            if (current == endN)
            {
                return true;
            }

            current.listState = _ListStateVuro.Close;
            // Must precede the loop below: new neighbours are still Unassigned here and get fresh
            // scores and a parent. Once marked Open, they would be compared with an old scoreG
            // instead.
            current.ProcessNeighbour(endN.pos);
            if (current.neighbourNode is { } neighbours)
            {
                foreach (var n in neighbours)
                {
                    // A neighbour across a blocked corner has been scored but is not opened; it
                    // stays Unassigned, so a later node that reaches it scores it anew.
                    if (n.listState != _ListStateVuro.Unassigned || n.IsBlocked() || IsDiagonallyBlocked(current, n))
                    {
                        continue;
                    }

                    n.listState = _ListStateVuro.Open;
                    if (freed.Count > 0)
                    {
                        slots[freed.Dequeue()] = n;
                    }
                    else if (used < slots.Length)
                    {
                        // A node is opened at most once per search, so one slot per node is
                        // enough.
                        slots[used++] = n;
                    }
                }
            }

            if (used == 0)
            {
                return false;
            }

            var best = -1;
            for (var i = 0; i < used; i++)
            {
                var n = slots[i];
                if (n is null)
                {
                    continue;
                }

                if (best < 0)
                {
                    best = i;
                    continue;
                }

                var b = slots[best]!;
                // The lowest scoreF wins, then the lower scoreG; on a full tie the earlier slot
                // stays, so the order in which slots are reused can decide between equal paths.
                if (n.scoreF < b.scoreF || (n.scoreF == b.scoreF && n.scoreG < b.scoreG))
                {
                    best = i;
                }
            }

            // All used slots are empty, so everything reachable has been explored without meeting
            // the end.
            if (best < 0)
            {
                return false;
            }

            current = slots[best]!;
            slots[best] = null;
            freed.Enqueue(best);
        }
    }

    /// <summary>A diagonal step is refused beside a blocked orthogonal cell, so creeps never cut a tower's corner.</summary>
    public static bool IsDiagonallyBlocked(NodeVuro srcN, NodeVuro tgtN)
    {
        if (!EnableDiagonal())
        {
            return false;
        }

        var straight = TowerManager.GetGridSize() * 1.1f;
        // Steps shorter than 1.1 cells are straight and pass; with grid size 1 a diagonal is about
        // 1.41 and goes on to the corner test.
        if (Vector3.Distance(srcN.pos, tgtN.pos) < straight || srcN.neighbourNode is null)
        {
            return false;
        }

        foreach (var m in srcN.neighbourNode)
        {
            // Picks the source's neighbours that are also a straight step from the target, the
            // cells flanking the diagonal; one blocked cell is enough to refuse it.
            if (m != tgtN && Vector3.Distance(m.pos, tgtN.pos) <= straight && m.IsBlocked())
            {
                return true;
            }
        }

        return false;
    }

    private static List<NodeVuro> Chain(NodeVuro startN, NodeVuro endN)
    {
        var chain = new List<NodeVuro>();
        for (var n = endN; n is not null; n = n == startN ? null : n.parent)
        {
            chain.Add(n);
        }

        return chain;
    }
}

public sealed partial class NodeVuro
{
    /// <summary>Scores the neighbours of this node towards the goal; keeping one's direction costs a little less.</summary>
    public void ProcessNeighbour(Vector3 goal)
    {
        if (neighbourNode is null || neighbourCost is null)
        {
            return;
        }

        var gridSize = TowerManager.GetGridSize();
        for (var k = 0; k < neighbourNode.Length; k++)
        {
            var n = neighbourNode[k];
            if (n.IsBlocked())
            {
                continue;
            }

            var penalty = AStar.IsDiagonallyBlocked(this, n) ? 2f * gridSize : 0f;
            // With scoreG 2 and a step cost of 1, going straight on gives 2.95 and turning gives
            // 3, so paths of equal length prefer fewer turns. The start has no parent and gets no
            // discount.
            var factor = parent is not null && SameDirection(pos - parent.pos, n.pos - pos) ? 0.95f : 1f;
            var t = scoreG + factor * (penalty + neighbourCost[k]);
            tempScoreG = t;
            switch (n.listState)
            {
                case _ListStateVuro.Open:
                    // An open node changes parent only for a strictly cheaper way; scoreH is kept
                    // from when it was first scored.
                    if (t < n.scoreG)
                    {
                        n.parent = this;
                        n.scoreG = t;
                        n.scoreF = t + n.scoreH;
                    }

                    break;
                case _ListStateVuro.Unassigned:
                    n.scoreH = penalty + Vector3.Distance(n.pos, goal);
                    n.parent = this;
                    n.scoreG = t;
                    n.scoreF = t + n.scoreH;
                    break;
            }
        }
    }

    /// <summary>
    /// Compares unit vectors, so step length does not matter, and the small tolerance absorbs float
    /// noise.
    /// </summary>
    private static bool SameDirection(Vector3 a, Vector3 b) => Vector3.DistanceSquared(Unit(a), Unit(b)) < 1e-10f;

    private static Vector3 Unit(Vector3 v) => v.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(v);
}
