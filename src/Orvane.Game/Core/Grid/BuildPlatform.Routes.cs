using System.Collections;
using Orvane.Engine.Scenes;
using Orvane.Game.Core.Routes;
using Orvane.Game.Units;

namespace Orvane.Game.Core.Grid;

public sealed partial class BuildPlatform
{
    /// <summary>
    /// Routes look again one frame after a tower change, once the tower has set itself up. Each pending
    /// pass runs in full, so quick changes are all seen.
    /// </summary>
    private int pendingReplans;

    /// <summary>A tower changed here and the routes have not looked again yet.</summary>
    public bool IsReplanning => pendingReplans > 0;

    private void Replan(UnitTower? tower)
    {
        if (walkable)
        {
            pendingReplans++;
            StartRoutine(ReplanRoutine(tower));
        }
    }

    private IEnumerator ReplanRoutine(UnitTower? tower)
    {
        yield return null;
        pendingReplans--;
        foreach (var path in pathList.Distinct().ToArray())
        {
            path.UpdatePlatformPath(this, tower);
        }

        Path.UpdateDistToEndOnAllPath();
    }

    /// <summary>Whether a tower may stand on the node without cutting every way to the base or trapping a creep.</summary>
    public bool CheckForNode(int nodeIdx)
    {
        if (!walkable)
        {
            return true;
        }

        // Until the routes have seen the last change their blocking marks are stale; the next frame may build.
        if (IsReplanning || !CreepsKeepTheirWay(nodeIdx))
        {
            return false;
        }

        var losing = new List<Path>();
        foreach (var path in pathList)
        {
            if (!path.CheckForNode(this, nodeIdx) && !losing.Contains(path))
            {
                losing.Add(path);
            }
        }

        foreach (var path in losing)
        {
            if (!path.CheckForNodeAltPath(this, nodeIdx, losing))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Every creep inside a crossing of this platform must still reach the end it walks to, or it would
    /// stand walled in or walk through the new tower.
    /// </summary>
    private bool CreepsKeepTheirWay(int nodeIdx)
    {
        foreach (var path in pathList)
        {
            foreach (var creep in path.creepOnPath)
            {
                if (!creep.Exists() || creep.wpIdx < 0 || creep.wpIdx >= path.GetWPCount())
                {
                    continue;
                }

                var sec = path.GetWpSec(creep.wpIdx);
                if (sec.platform != this)
                {
                    continue;
                }

                var keeps = sec.CheckForNode(nodeIdx) && !creep.reverse
                    ? sec.GetPathForUnit(creep, true, nodeIdx).Count > 0
                    : sec.HasExitPath(creep, nodeIdx);
                if (!keeps)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
