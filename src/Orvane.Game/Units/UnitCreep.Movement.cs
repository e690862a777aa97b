/*
 * Places a creep on its route, walks it along on the fixed step and turns it on each frame. Init
 * fills the state the rest shares: path and wpIdx pick a section, subPath holds the points to
 * walk, and subWpIdx is the point being walked to. OnStep calls Move, which steps towards that
 * point and calls NextWaypoint once it is near. NextWaypoint goes on to the next point, section or
 * path, or ends the walk through ReachDestination. Init has to run first, because Move needs its
 * points and IsDestroyed reads the hp it sets.
 */
using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;
using Orvane.Game.Core;
using Orvane.Game.Units.Waves;
using Path = Orvane.Game.Core.Routes.Path;
using Time = Orvane.Engine.Timing.Time;

namespace Orvane.Game.Units;

// Placing a creep on its way, walking it on the fixed step and turning it each frame.
public partial class UnitCreep
{
    /// <summary>
    /// The designer path a creep spawned with <paramref name="pathIndex"/> walks: the spawner picks its
    /// spawn point by the same rule, so the creep follows the path at whose first point it appeared.
    /// </summary>
    public static int DesignerPathIndex(int customPathIndex, bool inRow, bool randomInRow, IReadOnlyList<int> randomInRowList, int pathIndex)
    {
        // The in-row index is returned unchecked, so the caller has to test it against its own
        // path list, as Init does.
        if (inRow)
        {
            return customPathIndex;
        }

        if (randomInRow)
        {
            // With the list [2, 0, 1], a customPathIndex of 1 gives path 0, while 3 lies past the
            // end and falls back to pathIndex.
            return customPathIndex >= 0 && customPathIndex < randomInRowList.Count ? randomInRowList[customPathIndex] : pathIndex;
        }

        return pathIndex;
    }

    /// <summary>
    /// The path field is set before subPath, because SectionList reads it. Points passed in sPath
    /// win over both the path's section and the designer route. Refilling hp makes IsDestroyed
    /// false again, so a creep that died can be started on a new life.
    /// </summary>
    public void Init(int waveIndex, Path? p, int wpIndex, int subWpIndex, bool resetPos, bool rr, List<Path>? prevP, List<Vector3>? sPath, bool _ownPath)
    {
        removedFromField = false;
        dropEnergy = false;
        waveIdx = waveIndex;
        wpIdx = Math.Max(wpIndex, 0);
        subWpIdx = Math.Max(subWpIndex, 0);
        reverse = rr;
        prevPathList = prevP ?? [];
        path = p;
        p?.OnCreepEnter(this);
        subPath = sPath ?? (p is not null && wpIdx < p.GetWPCount() ? SectionList(wpIdx) : []);
        if (_ownPath)
        {
            ownPath = true;

            // A released creep walks on along its parent's path, whichever path the spawner has moved on to since.
            if (sPath is null && BattleLinks.DesignerPaths is { } routes)
            {
                var i = DesignerPathIndex(routes.customPathIndex, SpawnManager.GetInRowBool(), SpawnManager.GetRandomInRow(), SpawnManager.GetRandomInRowList(), randomPathIndex);
                // The index can be -1 or an unchecked customPathIndex; out of range, the subPath
                // chosen above stays.
                if (i >= 0 && i < routes.Paths.Count)
                {
                    subPath = routes.Paths[i];
                }
            }
        }

        var d = p?.dynamicOffset ?? 0f;
        var rand = World!.Random;
        switch (pathOffsetMode)
        {
            case _PathOffsetMode.None:
                pathOffset = 0;
                pathOffsetV = Vector3.Zero;
                break;
            case _PathOffsetMode.Simple:
                pathOffsetV = new Vector3(rand.Range(-d, d), 0, rand.Range(-d, d));
                break;
            default:
                pathOffset = rand.Range(-d, d);
                if (subWpIdx < subPath.Count)
                {
                    lastTargetPos = subPath[subWpIdx];
                }

                pathOffsetV = GetPathOffset();
                break;
        }

        if (resetPos)
        {
            // This drops an offset drawn above, so a creep that is put at its start also walks on
            // the points themselves.
            pathOffsetV = Vector3.Zero;
            if (ownPath && subPath.Count > 0)
            {
                Transform.Position = subPath[0] + pathOffsetV;
            }
            else if (p is not null && p.GetWPCount() > 0 && p.GetWP(0).Count > 0)
            {
                Transform.Position = p.GetWP(0)[0] + pathOffsetV;
                if (faceTravelingDir && p.GetWPCount() > 1 && p.GetWP(1).Count > 0)
                {
                    Transform.LookAt(p.GetWP(1)[0] + pathOffsetV);
                }
            }
        }

        lastTargetPos = Transform.Position;
        hp = GetFullHP();
        sh = GetFullSH();
        creepDamagedPrefabs?.ResetCreepState();
        SceneObject.GetComponentInChildren<CreepWorldCanvas>(true)?.ResetDamageColorLerp();
        cooldown = GetCooldown();
        cooldownSpawner = cooldown_Spawner;
        effectSpawn.Spawn(Transform.Position);
        Kelvask.AudioManager.PlaySound(soundSpawn, Vector3.Zero);
        AnimReset();
        AnimPlaySpawn();
        // Comes last, so that whatever is told of the unit finds its position, health and
        // cooldowns already set.
        Kelvask.OnNewUnit(this);
    }

    /// <summary>Refreshes the offset; a creep aligned to its route walks exactly on the route points.</summary>
    public Vector3 GetPathOffset()
    {
        lastPathOffsetV = pathOffsetV;
        pathOffsetV = Vector3.Zero;
        return Vector3.Zero;
    }

    public void ResetPathOffset()
    {
        if (pathOffsetMode == _PathOffsetMode.AlignToPath)
        {
            pathOffsetV = GetPathOffset();
        }
    }

    /// <summary>
    /// The heading runs from lastTargetPos to targetPos, not from where the creep stands. It is
    /// measured about the vertical axis from +Z, so a direction of (1, 0, 0) gives atan2(1, 0), or
    /// 90 degrees. Positions that coincide have no direction and give 0.
    /// </summary>
    public float GetMoveAngle()
    {
        var dir = targetPos - lastTargetPos;
        if (dir.LengthSquared() < 1e-12f)
        {
            return 0;
        }

        return Euler.Wrap(MathF.Atan2(dir.X, dir.Z) * (180f / MathF.PI));
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (IsDestroyed() || removedFromField || !stepAlive)
        {
            return;
        }

        if (!IsStunned())
        {
            Move(Time.FixedDelta);
        }
        else
        {
            // A stunned creep stands, its controller switched off until it walks again.
            AnimPlayMove(0);
        }

        // Move may have brought the creep to its destination, which sets hp to 0, so the state is
        // tested again before CreepStep.
        if (IsDestroyed() || removedFromField)
        {
            return;
        }

        CreepStep();
    }

    public void Move(float deltaT)
    {
        // A creep on its own point route (an opponent's, mirrored) walks without a path object.
        if (path is null && !ownPath)
        {
            return;
        }

        // A creep sent back turns forward again once its path has a valid destination. One that
        // bypasses the grid is left as it is.
        if (!EnableBypass() && reverse && path is { hasValidDestination: true })
        {
            ClearReverse();
        }

        if (subPath.Count == 0)
        {
            Log.Warning("no subpath?");
            return;
        }

        if (subWpIdx >= subPath.Count)
        {
            Log.Warning("subWpIdx exceed subpath length?");
            // The index goes back to the last point and this step is given up; walking resumes on
            // the next one.
            subWpIdx = subPath.Count - 1;
            return;
        }

        targetPos = subPath[subWpIdx] + pathOffsetV;
        var speed = GetSpeed();
        currentSpeed = speed * deltaT;
        var pos = Transform.Position;
        var dist = Vector3.Distance(pos, targetPos);
        var dir = dist <= 1e-5f ? Vector3.Zero : (targetPos - pos) / dist;
        Transform.Position = pos + dir * currentSpeed;
        // Two step lengths are used so that the creep does not run past the point. With steps of
        // 0.02, a creep 0.05 away moves to 0.03 and keeps its target; the next step leaves it 0.01
        // short and moves the target on. At speed 0 the test is never true.
        if (dist < 2 * currentSpeed)
        {
            NextWaypoint();
        }

        // The walk is played at the ground speed itself, in units a second, not at this step's distance.
        AnimPlayMove(speed);
    }

    /// <summary>
    /// Leaves the point just reached and finds the next one. A further pass is made only when the
    /// new section has no points left to walk, and the cap of 1024 ends the search should such
    /// sections keep coming.
    /// </summary>
    public void NextWaypoint()
    {
        for (var guard = 0; guard < 1024; guard++)
        {
            if (subWpIdx >= 0 && subWpIdx < subPath.Count)
            {
                lastTargetPos = subPath[subWpIdx];
            }

            if (reverse)
            {
                MoveReverseReachWaypoint();
                break;
            }

            subWpIdx += 1;
            if (subWpIdx < subPath.Count)
            {
                break;
            }

            // An own route has no further sections or paths, so its last point is the destination.
            if (ownPath)
            {
                ReachDestination();
                return;
            }

            subWpIdx = 0;
            wpIdx += 1;
            if (wpIdx >= path!.GetWPCount())
            {
                wpIdx = 0;
                if (path.IsEnd())
                {
                    ReachDestination();
                    return;
                }

                path.OnCreepExit(this);
                // MoveReverseReachWaypoint takes paths off the end of this list, so they must be
                // added in the order walked.
                prevPathList.Add(path);
                var next = EnableBypass() ? path.GetNextShortestPathFlying() : path.GetNextShortestPath();
                if (next is null)
                {
                    ReachDestination();
                    return;
                }

                path = next;
                path.OnCreepEnter(this);
            }

            if (path.GetWP(wpIdx, false).Count == 0)
            {
                break;
            }

            subPath = SectionList(wpIdx);
            // Sections can begin where the last one ended, and that point would be a target the
            // creep already stands on. After [A, B], the section [B, C] becomes [C]; a section of
            // only B becomes empty and the loop goes on to the one after it.
            if (subPath.Count > 0 && Vector3.Distance(subPath[0], lastTargetPos) <= 0.05f)
            {
                subPath.RemoveAt(0);
            }

            if (subPath.Count > 0)
            {
                break;
            }
        }

        if (pathOffsetMode == _PathOffsetMode.AlignToPath)
        {
            pathOffsetV = GetPathOffset();
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!faceTravelingDir || IsDestroyed())
        {
            return;
        }

        var to = targetPos - Transform.Position;
        if (to.LengthSquared() < 1e-10f)
        {
            return;
        }

        var wanted = Euler.LookRotation(to, Vector3.UnitY);
        // Without snapping, each frame covers a share of the turn that is left: a rotateSpeed of
        // 12 and a frame of 0.02 give 0.24. The clamp keeps a long frame from turning past the
        // wanted direction.
        Transform.Rotation = snapToDir ? wanted : Quaternion.Slerp(Transform.Rotation, wanted, Mathx.Clamp01(rotateSpeed * Time.Delta));
    }
}
