/*
 * Handles the cases where a creep leaves its plain forward walk: turning back, turning forward
 * again and taking a new way through a platform. Reverse sets the flag that makes NextWaypoint
 * step through MoveReverseReachWaypoint, and ClearReverse lifts it. Each of them keeps subPath and
 * subWpIdx matched, since Move reads its target from the pair.
 */
using System.Numerics;
using Orvane.Game.Core.Grid;
using Orvane.Game.Units.Placement;

namespace Orvane.Game.Units;

public partial class UnitCreep
{
    public bool EnableBypass() => flying && AStar.EnableFlyingBypass();

    /// <summary>
    /// The path must not be null here; callers test it first.
    /// </summary>
    private List<Vector3> SectionList(int idx) => path!.GetWP(idx, EnableBypass());

    /// <summary>Turns back along the way it came: its route ahead was cut.</summary>
    public void Reverse()
    {
        reverse = true;
        if (subWpIdx >= 0 && subWpIdx < subPath.Count)
        {
            lastTargetPos = subPath[subWpIdx];
        }

        pathOffset = -pathOffset;
        MoveReverseReachWaypoint();
    }

    public void MoveReverseReachWaypoint()
    {
        subWpIdx -= 1;
        if (subWpIdx >= 0 || path is null)
        {
            return;
        }

        wpIdx -= 1;
        if (wpIdx < 0)
        {
            if (prevPathList.Count == 0)
            {
                // Nowhere further back to go: wait at the start of the first route for a way to open.
                wpIdx = 0;
                // With no earlier path, the first point of the current points stays the target.
                subWpIdx = 0;
                return;
            }

            path.OnCreepExit(this);
            path = prevPathList[^1];
            prevPathList.RemoveAt(prevPathList.Count - 1);
            wpIdx = path.GetWPCount() - 1;
            path.OnCreepEnter(this);
            if (path.HasBranchingPlatformEnd())
            {
                var back = path.GetWpSec(wpIdx).GetPathForUnit(this, false, -1);
                // Backward walking counts the index down, so the list is turned round to keep the
                // order given: [A, B, C] becomes [C, B, A], and starting at index 2 visits A, B,
                // C.
                back.Reverse();
                subPath = back;
                subWpIdx = Math.Max(back.Count - 1, 0);
                return;
            }
        }

        subPath = SectionList(wpIdx);
        subWpIdx = Math.Max(subPath.Count - 1, 0);
    }

    /// <summary>
    /// Apart from a branching platform end, the points and index stay, so the creep first finishes
    /// the point it was heading back to.
    /// </summary>
    public void ClearReverse()
    {
        reverse = false;
        if (path is not null && path.HasBranchingPlatformEnd() && wpIdx >= 0 && wpIdx < path.GetWPCount())
        {
            subPath = path.GetWpSec(wpIdx).GetPathForUnit(this, true, -1);
            subWpIdx = 0;
        }

        if (pathOffsetMode == _PathOffsetMode.AlignToPath)
        {
            pathOffsetV = GetPathOffset();
        }
    }

    /// <summary>Takes the way the platform section it is in was searched anew.</summary>
    public void ForceAltPath()
    {
        if (path is null || EnableBypass() || wpIdx < 0 || wpIdx >= path.GetWPCount())
        {
            return;
        }

        var sec = path.GetWpSec(wpIdx);
        if (!sec.isPlatform)
        {
            return;
        }

        if (altPath.Count == 0)
        {
            altPath = sec.GetPathForUnit(this, !reverse, -1);
            if (altPath.Count == 0)
            {
                return;
            }
        }

        // Copied because NextWaypoint may remove points from subPath, which would otherwise change
        // the list handed to SetAlternatePath.
        subPath = [.. altPath];
        var old = subWpIdx;
        subWpIdx = old > 1 ? 1 : 0;
        // A creep already past the first points starts at the second, unless that is more than a
        // grid cell away.
        if (old >= 2 && subPath.Count >= 2 && Vector3.Distance(subPath[1], Transform.Position) > TowerManager.GetGridSize())
        {
            subWpIdx = 0;
        }

        altPath = [];
    }
}
