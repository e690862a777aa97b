using System.Numerics;
using Orvane.Game.Units;

namespace Orvane.Game.Core.Routes;

public sealed partial class WPSection
{
    private Path Owner => parentPath!;

    /// <summary>Searches the way across again and marks the section, or the entries of cut branches, as blocked.</summary>
    public void UpdatePlatformPath()
    {
        if (!isPlatform)
        {
            return;
        }

        if (branch)
        {
            for (var k = 0; k < exitNodeIDList.Count; k++)
            {
                wpListList[k] = platform!.searchPath(entryNodeID, exitNodeIDList[k], -1, true);
                if (k < Owner.nextPath.Count)
                {
                    if (wpListList[k].Count > 0)
                    {
                        Owner.nextPath[k].RemoveBlockedEntry(Owner);
                    }
                    else
                    {
                        Owner.nextPath[k].AddBlockedEntry(Owner);
                    }
                }
            }
        }
        else
        {
            wpList = platform!.searchPath(entryNodeID, exitNodeID, -1, true);
        }

        if (IsPassable())
        {
            Owner.RemoveBlockSec(index);
        }
        else
        {
            Owner.AddBlockSec(index);
        }

        Owner.UpdateDistance(false);
    }

    /// <summary>Would the section still have a way across with a tower on node <paramref name="n"/>?</summary>
    public bool CheckForNode(int n)
    {
        if (!isPlatform)
        {
            return true;
        }

        if (branch)
        {
            if (n == entryNodeID)
            {
                return false;
            }

            for (var k = 0; k < exitNodeIDList.Count && k < Owner.nextPath.Count; k++)
            {
                if (exitNodeIDList[k] != n && platform!.searchPath(entryNodeID, exitNodeIDList[k], n, false).Count > 0
                    && Path.HasValidDestination(Owner.nextPath[k], null))
                {
                    return true;
                }
            }

            return false;
        }

        return n != entryNodeID && n != exitNodeID && platform!.searchPath(entryNodeID, exitNodeID, n, false).Count > 0;
    }

    /// <summary>
    /// For a section that would lose its way: allowed only while creeps can take another branch earlier
    /// on and no creep on the route would be caught between two cuts or walled in.
    /// </summary>
    public bool CheckForNodeAlt(int n, List<Path>? ignoreList)
    {
        if (!Path.HasAlternatePath(Owner, ignoreList))
        {
            return false;
        }

        var blocked = Owner.blockedSec;
        if (Owner.creepOnPath.Count == 0 || blocked.Count == 0)
        {
            return true;
        }

        var i = index;
        if (blocked.Count == 1)
        {
            return CreepsClear(blocked[0], i, n);
        }

        var lo = Math.Min(Owner.GetWPCount() - 1, blocked.Min());
        var hi = Math.Max(0, blocked.Max());
        if (lo < i && i < hi)
        {
            return true;
        }

        return CreepsClear(i >= hi ? hi : lo, i, n);
    }

    private bool CreepsClear(int b, int i, int n)
    {
        var other = Owner.GetWpSec(b);
        foreach (var creep in Owner.creepOnPath)
        {
            var w = creep.wpIdx;
            if (b == i)
            {
                if (w == i && !HasExitPath(creep, n))
                {
                    return false;
                }
            }
            else if (b < i)
            {
                if ((b < w && w < i) || (w == i && GetPathForUnit(creep, true, n).Count == 0)
                    || (w == b && other.GetPathForUnit(creep, false, -1).Count == 0))
                {
                    return false;
                }
            }
            else if ((i < w && w < b) || (w == i && GetPathForUnit(creep, false, n).Count == 0)
                || (w == b && other.GetPathForUnit(creep, true, -1).Count == 0))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The node a creep stands on: of the nodes by the point it walks to and the one it came from, the nearer.</summary>
    public int GetUnitNearestNodeID(UnitCreep creep)
    {
        var a = platform!.GetNearestNode(creep.targetPos, 1);
        var c = platform.GetNearestNode(creep.lastTargetPos, 1);
        var at = creep.Transform.Position;
        return Vector3.Distance(at, c.pos) < Vector3.Distance(at, a.pos) ? c.ID : a.ID;
    }

    /// <summary>The creep's own way to the exit (a branching end: towards the route's shortest next route), or back to the entry.</summary>
    public List<Vector3> GetPathForUnit(UnitCreep creep, bool toExit, int blockIdx)
    {
        if (!isPlatform)
        {
            return [];
        }

        int target;
        if (!toExit)
        {
            target = entryNodeID;
        }
        else if (branch)
        {
            var k = Owner.nextShortestIdx;
            if (k < 0 || k >= exitNodeIDList.Count)
            {
                return [];
            }

            target = exitNodeIDList[k];
        }
        else
        {
            target = exitNodeID;
        }

        return platform!.searchPath(GetUnitNearestNodeID(creep), target, blockIdx, true);
    }

    public bool HasExitPath(UnitCreep creep, int blockIdx)
    {
        if (branch)
        {
            return true;
        }

        var from = GetUnitNearestNodeID(creep);
        return platform!.searchPath(from, entryNodeID, blockIdx, false).Count > 0
            || platform.searchPath(from, exitNodeID, blockIdx, false).Count > 0;
    }
}
