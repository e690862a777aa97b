/*
 * Works out road pieces for the paths in makePath and stands them on the platform.
 * GenerateRoadSegments takes the paths in list order, and Generate makes four passes over one
 * path: reset and node lookup, curves, straights, then points that share a position, which can
 * become threeways or crosses. The order matters, because the last pass reads the kinds the
 * earlier passes stored in roadIndex and asks IsRoad about neighbours they marked. Marks stay on
 * the platform, so a later path also sees the roads of earlier ones.
 */
using System.Numerics;
using Orvane.Engine.Scenes;

namespace Orvane.Game.Core.Routes;

// Road pieces generated from the shape of each designer path: curves at right-angle turns, straights
// between, threeways where a path meets itself at a curve, crosses where it crosses itself straight.
public sealed partial class PathUpload
{
    /// <summary>
    /// Nodes whose IDs differ by this count as neighbours, just like nodes whose IDs differ by 1.
    /// </summary>
    private const int Columns = 14;

    public void GenerateRoadSegments()
    {
        for (var p = 0; p < makePath.Count; p++)
        {
            Generate(p, makePath[p].pathList);
        }
    }

    /// <summary>
    /// Equality with a tolerance relative to the larger value: around 20 the two may differ by just
    /// under 0.00002, while near zero they must be practically equal.
    /// </summary>
    private static bool Keeps(float a, float b) => MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);

    private void Generate(int p, List<MakePath> pts)
    {
        var n = pts.Count;
        foreach (var m in pts)
        {
            // Stored designer kinds are dropped here, so a roadIndex of 0 or more in the later
            // passes was set by this run.
            m.roadObj = null;
            m.roadIndex = -1;
            m.pathPointNodeID = buildPlatform!.GetNearestNode(m.pathPointPositions, 0).ID;
            nodeIDs.Add(m.pathPointNodeID);
        }

        // The first and last points have one neighbour and cannot turn. A curve needs one leg
        // along X and the other along Z; a diagonal leg gives none.
        for (var i = 1; i <= n - 2; i++)
        {
            Vector3 a = pts[i - 1].pathPointPositions, b = pts[i].pathPointPositions, c = pts[i + 1].pathPointPositions;
            var turn = (Keeps(a.X, b.X) && Keeps(b.Z, c.Z)) || (Keeps(a.Z, b.Z) && Keeps(b.X, c.X));
            if (turn)
            {
                SetPiece(pts[i], 1, new Vector3(90, 0, CurveAngle(a - b, c - b)));
            }
        }

        // A straight follows the leg that leaves its point, so the last point gets no piece here.
        // Diagonal and zero-length legs get none either.
        for (var i = 0; i <= n - 2; i++)
        {
            if (pts[i].roadIndex >= 0)
            {
                continue;
            }

            Vector3 a = pts[i].pathPointPositions, b = pts[i + 1].pathPointPositions;
            var keepX = Keeps(a.X, b.X);
            var keepZ = Keeps(a.Z, b.Z);
            if (keepX && !keepZ)
            {
                SetPiece(pts[i], 0, new Vector3(90, 0, 0));
            }
            else if (keepZ && !keepX)
            {
                SetPiece(pts[i], 0, new Vector3(90, 90, 0));
            }
        }

        // Compares each pair of visits once, the earlier as pa. It runs last because
        // ThreewayRotation and Cross need the neighbouring cells marked already.
        for (var a = 0; a < n; a++)
        {
            for (var b = a + 1; b < n; b++)
            {
                var pa = pts[a];
                var pb = pts[b];
                if (Vector3.DistanceSquared(pa.pathPointPositions, pb.pathPointPositions) >= 1e-10f)
                {
                    continue;
                }

                var kinds = (pa.roadIndex, pb.roadIndex);
                // The Recorded test applies to all three combinations, not just the last. Two
                // straights are left to Cross.
                if (kinds is (1, 1) or (0, 1) or (1, 0) && !Recorded(threewayRoadList, p, pa.pathPointPositions))
                {
                    Remove(pa, pb);
                    var r = ThreewayRotation(pa.pathPointNodeID);
                    var piece = Place(2, pa.pathPointPositions, r);
                    pa.roadRotation = r;
                    // Both visits share the one piece, and kind 2 keeps them out of further
                    // matches with later visits.
                    pa.roadObj = pb.roadObj = piece;
                    pa.roadIndex = pb.roadIndex = 2;
                    Mark(pa.pathPointNodeID);
                    Record(threewayRoadList, p, pa.pathPointPositions);
                }
                else if (kinds is (0, 0))
                {
                    Cross(p, pa, pb);
                }
            }
        }
    }

    /// <summary>
    /// Handles two straight visits to one cell. They become a cross when the four neighbours are
    /// road; otherwise the first visit's straight stays and the second visit loses its piece.
    /// </summary>
    private void Cross(int p, MakePath pa, MakePath pb)
    {
        // Reached when a cell is visited four times: visits 1 and 2 became the cross, then 3 and 4
        // meet as two straights. Their pieces go and the standing cross serves them.
        if (Recorded(crossroadList, p, pa.pathPointPositions))
        {
            Remove(pa, pb);
            pa.roadIndex = 3;
            pb.roadIndex = -1;
            return;
        }

        var i = pa.pathPointNodeID;
        // For node 20 the IDs 21, 19, 34 and 6 must be road. Node 118 fails, since 132 is above
        // 124.
        var full = new[] { i + 1, i - 1, i + Columns, i - Columns }.All(id => id is >= 1 and <= 124 && IsRoad(id));
        if (full)
        {
            Remove(pa, pb);
            pa.roadObj = Place(3, pa.pathPointPositions, pa.roadRotation);
            pa.roadIndex = pb.roadIndex = 3;
            Mark(i);
            Record(crossroadList, p, pa.pathPointPositions);
            return;
        }

        // Not a crossing: the cell keeps the first visit's straight piece instead of going bare.
        if (pb.roadObj.Exists() && pb.roadObj != pa.roadObj)
        {
            World!.Destroy(pb.roadObj);
        }

        pb.roadObj = null;
        // With -1 the second visit matches nothing further, while pa keeps kind 0 and can still
        // pair with a later visit.
        pb.roadIndex = -1;
    }

    private void Remove(MakePath pa, MakePath pb)
    {
        foreach (var o in new[] { pa.roadObj, pb.roadObj })
        {
            if (o.Exists())
            {
                World!.Destroy(o);
            }
        }

        pa.roadObj = pb.roadObj = null;
    }

    /// <summary>
    /// The kind is stored and the node marked even when Place finds no template and returns null,
    /// so later passes can rely on roadIndex without a piece.
    /// </summary>
    private void SetPiece(MakePath m, int kind, Vector3 euler)
    {
        m.roadObj = Place(kind, m.pathPointPositions, euler);
        m.roadRotation = euler;
        m.roadIndex = kind;
        Mark(m.pathPointNodeID);
    }

    /// <summary>
    /// The longer of X and Z decides, X winning a tie, and height is ignored. A zero vector gives
    /// an empty side, which matches no curve.
    /// </summary>
    private static string Side(Vector3 d) =>
        MathF.Abs(d.X) >= MathF.Abs(d.Z) ? (d.X > 0 ? "right" : d.X < 0 ? "left" : "") : d.Z > 0 ? "up" : "down";

    /// <summary>The curve's turn by the two cell sides it joins: towards the previous and the next point.</summary>
    public static float CurveAngle(Vector3 toPrev, Vector3 toNext)
    {
        // A set makes the walking direction irrelevant. For points (0,0,0), (0,0,1), (1,0,1) the
        // sides are "down" and "right", giving 180; walked backwards the result is the same.
        var sides = new HashSet<string> { Side(toPrev), Side(toNext) };
        return sides.SetEquals(["up", "left"]) ? 0
            : sides.SetEquals(["down", "left"]) ? 90
            : sides.SetEquals(["down", "right"]) ? 180
            : sides.SetEquals(["up", "right"]) ? 270
            : 0;
    }

    /// <summary>
    /// Turns the threeway by its one closed side: i - 14 gives 0, i + 14 gives 180, i - 1 gives 270
    /// and i + 1 gives 90. With four open sides, or fewer than three, it falls back to 0.
    /// </summary>
    public Vector3 ThreewayRotation(int i)
    {
        bool R(int id) => IsRoad(id);
        if (R(i + 1) && R(i - 1) && R(i + Columns) && !R(i - Columns))
        {
            return new Vector3(90, 0, 0);
        }

        if (R(i + 1) && R(i - 1) && R(i - Columns) && !R(i + Columns))
        {
            return new Vector3(90, 0, 180);
        }

        if (R(i + Columns) && R(i - Columns) && R(i + 1) && !R(i - 1))
        {
            return new Vector3(90, 0, 270);
        }

        if (R(i + Columns) && R(i - Columns) && R(i - 1) && !R(i + 1))
        {
            return new Vector3(90, 0, 90);
        }

        return new Vector3(90, 0, 0);
    }
}
