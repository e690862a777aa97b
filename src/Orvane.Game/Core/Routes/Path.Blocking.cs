using System.Numerics;
using Orvane.Engine.Scenes;
using Orvane.Game.Core.Grid;
using Orvane.Game.Units;
using Orvane.Game.Units.Placement;

namespace Orvane.Game.Core.Routes;

public sealed partial class Path
{
    public void AddBlockSec(int idx)
    {
        if (!blockedSec.Contains(idx))
        {
            blockedSec.Add(idx);
        }
    }

    public void RemoveBlockSec(int idx) => blockedSec.Remove(idx);

    public bool IsBlocked() => blockedSec.Count > 0;

    public void AddBlockedEntry(Path prevP) => SetEntry(prevP, true);

    public void RemoveBlockedEntry(Path prevP) => SetEntry(prevP, false);

    public bool IsEntryBlocked(Path prevP)
    {
        var i = prevPath.IndexOf(prevP);
        return i >= 0 && i < blockedEntryPoint.Count && blockedEntryPoint[i];
    }

    private void SetEntry(Path prevP, bool blocked)
    {
        var i = prevPath.IndexOf(prevP);
        if (i >= 0 && i < blockedEntryPoint.Count)
        {
            blockedEntryPoint[i] = blocked;
        }
    }

    /// <summary>
    /// Searches again the sections on the platform that the tower change touches (all of them after a
    /// removal); creeps before a section that lost its way turn back, creeps inside one that kept it take the new way.
    /// </summary>
    public void UpdatePlatformPath(BuildPlatform platform, UnitTower? tower)
    {
        var searched = false;
        for (var i = 0; i < wpSecList.Count; i++)
        {
            var sec = wpSecList[i];
            if (sec.platform != platform || (sec.branch && nextPath.Count == 0))
            {
                continue;
            }

            if (tower.Exists() && !Touches(sec, tower!.Transform.Position) && !CreepWayTouches(i, tower.Transform.Position))
            {
                continue;
            }

            sec.UpdatePlatformPath();
            searched = true;
            if (!sec.IsPassable())
            {
                foreach (var creep in creepOnPath.ToArray())
                {
                    if (creep.Exists() && creep.wpIdx <= i && (creep.wpIdx == 0 || sec.GetPathForUnit(creep, true, -1).Count == 0))
                    {
                        creep.Reverse();
                    }
                }
            }
            else
            {
                foreach (var creep in creepOnPath.ToArray())
                {
                    if (creep.Exists() && creep.wpIdx == i)
                    {
                        creep.ForceAltPath();
                    }
                }
            }
        }

        if (searched)
        {
            UpdateDistance(false);
        }
    }

    /// <summary>
    /// A creep that re-routed earlier walks a way of its own inside the section; a tower on it must send
    /// the creep round as well, even where the section's way does not pass.
    /// </summary>
    private bool CreepWayTouches(int sectionIdx, Vector3 at)
    {
        foreach (var creep in creepOnPath)
        {
            if (!creep.Exists() || creep.wpIdx != sectionIdx)
            {
                continue;
            }

            for (var j = Math.Max(creep.subWpIdx, 0); j < creep.subPath.Count; j++)
            {
                if (Vector3.DistanceSquared(creep.subPath[j], at) < 1e-10f)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Whether a tower at <paramref name="at"/> lies on the section's current way. Beside the point and
    /// diagonal tests, any segment passing within a creep's width of the tower's cell counts, so a
    /// smoothed way that runs between grid points is never left going through a tower.
    /// </summary>
    private bool Touches(WPSection sec, Vector3 at)
    {
        var g = TowerManager.GetGridSize();
        var near = g * (AStar.EnableFreeSmoothing() ? 1.75f : 1.15f);
        var corridor = g * 0.95f;
        var careDiagonal = AStar.EnableDiagonal() || AStar.EnableSmoothing();
        var exits = sec.branch ? nextPath.Count : 1;
        for (var k = 0; k < exits; k++)
        {
            var way = sec.GetWaypointList(k, false);
            for (var j = 0; j < way.Count; j++)
            {
                if (Vector3.DistanceSquared(way[j], at) < 1e-10f)
                {
                    return true;
                }

                if (j == way.Count - 1)
                {
                    continue;
                }

                var next = way[j + 1];
                if (careDiagonal && way[j].X != next.X && way[j].Z != next.Z && Vector3.Distance(way[j], at) < near)
                {
                    return true;
                }

                if (HorizontalDistanceToSegment(at, way[j], next) < corridor)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static float HorizontalDistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var p2 = new Vector2(p.X, p.Z);
        var a2 = new Vector2(a.X, a.Z);
        var ab = new Vector2(b.X, b.Z) - a2;
        var t = ab.LengthSquared() < 1e-12f ? 0f : Math.Clamp(Vector2.Dot(p2 - a2, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p2, a2 + ab * t);
    }

    public bool CheckForNode(BuildPlatform platform, int nodeIdx) =>
        wpSecList.Where(s => s.platform == platform).All(s => s.CheckForNode(nodeIdx));

    public bool CheckForNodeAltPath(BuildPlatform platform, int nodeIdx, List<Path>? ignoreList) =>
        wpSecList.Where(s => s.platform == platform).All(s => s.CheckForNodeAlt(nodeIdx, ignoreList));

    /// <summary>Whether creeps can reach an end through another route that branches off before this one.</summary>
    public static bool HasAlternatePath(Path path, List<Path>? ignoreList)
    {
        if (path.IsStart())
        {
            return false;
        }

        foreach (var p in path.prevPath)
        {
            foreach (var q in p.nextPath)
            {
                if (q != path && (ignoreList is null || !ignoreList.Contains(q)) && q.hasValidDestination
                    && HasValidDestination(q, ignoreList) && !q.IsEntryBlocked(p))
                {
                    return true;
                }
            }

            if (HasAlternatePath(p, ignoreList))
            {
                return true;
            }
        }

        return false;
    }
}
