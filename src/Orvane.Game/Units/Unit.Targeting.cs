using System.Numerics;
using Orvane.Engine.Geometry;
using Orvane.Engine.Physics;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;
using Orvane.Game.Core;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;

namespace Orvane.Game.Units;

// Finding targets: pruning the kept ones, asking for candidates, and picking by the target mode.
public partial class Unit
{
    public bool HasTarget() => GetTarget() is not null;

    public Unit? GetTarget() => attackTargetList.Count > 0 ? attackTargetList[0] : null;

    public void ClearTarget() => attackTargetList.Clear();

    public void SetAttackTarget(Unit tgt)
    {
        attackTargetList.Clear();
        attackTargetList.Add(tgt);
    }

    public bool UseDirectionalTargeting() => targetingFov > 0 && targetingFov < 360;

    public float GetDetectionRange(Unit tgt) => GetAttackRange() + tgt.unitRadius;

    public void CycleTargetMode() => targetMode = (_TargetMode)(((int)targetMode + 1) % 5);

    public void SetAim(bool flag) => aimed = flag || snapAiming || turretPivot is null;

    public bool CheckTargetLOS(Unit tgt)
    {
        var mask = ~((1 << Kelvask.GetLayerTower()) | (1 << Kelvask.GetLayerCreep()));
        return !PhysicsWorld.Of(World!).Linecast(GetTargetPoint(), tgt.GetTargetPoint(), mask);
    }

    /// <summary>Whether a unit may be, or stay, a target: the same test for kept targets and for candidates.</summary>
    private bool ValidTarget(Unit t, float range)
    {
        if (!t.Exists() || t.IsDestroyed())
        {
            return false;
        }

        if (Vector3.Distance(GetPos(), t.GetPos()) > range + t.unitRadius)
        {
            return false;
        }

        if (useLOSTargeting && !CheckTargetLOS(t))
        {
            return false;
        }

        // Towers keep to the creeps of their side; a creep turret attacks any tower it finds.
        return MaskMatches(t) && (!IsTower() || t.Tag == targetTag) && t.canBeTargeted;
    }

    public void ScanForTarget()
    {
        var range = GetAttackRange();
        for (var i = 0; i < attackTargetList.Count;)
        {
            if (ValidTarget(attackTargetList[i], range))
            {
                i++;
            }
            else
            {
                attackTargetList.RemoveAt(i);
            }
        }

        if (attackTargetList.Count >= targetCountPerAttack || CreepIsOnAttackCD())
        {
            return;
        }

        var candidates = UnitLists.Rent();
        if (IsTower())
        {
            SpawnManager.GetUnitsWithinRange(Transform.Position, range, GetTargetGroup(), candidates);
        }
        else
        {
            TowerManager.GetUnitsWithinRange(GetPos(), range, candidates);
        }

        // With one target wanted, only a candidate that would beat the best so far is tested, so a crowd's
        // hundred candidates cost a handful of tests; the pick is the one the sifted list would give.
        var n = targetCountPerAttack - attackTargetList.Count;
        if (n == 1)
        {
            if (PickOne(candidates, range) is not { } one)
            {
                UnitLists.Return(candidates);
                return;
            }

            attackTargetList.Add(one);
        }
        else
        {
            // Candidates face the same tests as kept targets, so a target dropped a moment ago is not picked again.
            var kept = 0;
            for (var i = 0; i < candidates.Count; i++)
            {
                var c = candidates[i];
                if (Eligible(c, range))
                {
                    candidates[kept++] = c;
                }
            }

            candidates.RemoveRange(kept, candidates.Count - kept);

            if (candidates.Count == 0)
            {
                UnitLists.Return(candidates);
                return;
            }

            if (n >= candidates.Count)
            {
                foreach (var c in candidates)
                {
                    attackTargetList.Add(c);
                }
            }
            else
            {
                var picked = UnitLists.Rent();
                for (var round = 0; round < n; round++)
                {
                    if (Pick(candidates, picked) is { } u)
                    {
                        picked.Add(u);
                    }
                }

                foreach (var u in picked)
                {
                    attackTargetList.Add(u);
                }

                UnitLists.Return(picked);
            }
        }

        UnitLists.Return(candidates);
        if (snapAiming)
        {
            Aim();
        }
    }

    /// <summary>Whether a candidate may join the targets: not one of them yet, a valid target, and in view.</summary>
    private bool Eligible(Unit c, float range) => !attackTargetList.Contains(c) && ValidTarget(c, range) && InView(c);

    /// <summary>
    /// The target one round of <see cref="Pick"/> would take from the eligible candidates, or, when that
    /// round takes none, the only eligible one if there is just one (as a lone candidate is taken
    /// unpicked); <see langword="null"/> when no candidate is eligible. The aim follows whenever one is.
    /// </summary>
    private Unit? PickOne(List<Unit> candidates, float range)
    {
        if (Pick(candidates, null, range) is { } best)
        {
            return best;
        }

        Unit? only = null;
        foreach (var c in candidates)
        {
            if (Eligible(c, range))
            {
                if (only is not null)
                {
                    return null;
                }

                only = c;
            }
        }

        return only;
    }

    private bool InView(Unit c)
    {
        if (!UseDirectionalTargeting())
        {
            return true;
        }

        var view = Transform.Rotation * Euler.ToRotation(0, targetingDir, 0);
        var look = Euler.LookRotation(c.GetPos() - GetPos(), Vector3.UnitY);
        var dot = MathF.Abs(Quaternion.Dot(view, look));
        var angle = dot > 0.999999f ? 0f : Euler.Angle(view, look);
        return angle <= targetingFov / 2;
    }

    // A round that finds nothing better than its start value picks nothing. With a range, the candidates
    // are unsifted and one counts only if it is eligible, which is tested only when it would be better.
    private Unit? Pick(List<Unit> candidates, List<Unit>? picked, float range = -1f)
    {
        bool Takes(Unit c) => (picked is null || !picked.Contains(c)) && (range < 0 || Eligible(c, range));

        Unit? best = null;
        switch (targetMode)
        {
            case _TargetMode.NearestToSelf:
                {
                    var bestD = float.PositiveInfinity;
                    foreach (var c in candidates)
                    {
                        var d = Vector3.Distance(GetPos(), c.GetPos());
                        if (d < bestD && Takes(c))
                        {
                            bestD = d;
                            best = c;
                        }
                    }

                    break;
                }

            case _TargetMode.MostHP:
                {
                    var bestHP = 0f;
                    foreach (var c in candidates)
                    {
                        if (c.hp + c.sh > bestHP && Takes(c))
                        {
                            bestHP = c.hp + c.sh;
                            best = c;
                        }
                    }

                    break;
                }

            case _TargetMode.LeastHP:
                {
                    var bestHP = float.PositiveInfinity;
                    foreach (var c in candidates)
                    {
                        if (c.hp + c.sh < bestHP && Takes(c))
                        {
                            bestHP = c.hp + c.sh;
                            best = c;
                        }
                    }

                    break;
                }

            case _TargetMode.NearestToDestination:
            case _TargetMode.NearestToSpawn:
                {
                    var near = targetMode == _TargetMode.NearestToDestination;
                    var bestDist = near ? float.PositiveInfinity : 0f;
                    var bestWp = 0;
                    var bestSub = 0;
                    var bestToTarget = bestDist;
                    foreach (var c in candidates)
                    {
                        var d = c.GetPathDist();
                        var wp = c.GetWPIdx();
                        var sub = c.GetSubWPIdx();
                        var toT = c.GetDistToTargetPos();
                        var better = near
                            ? d < bestDist || (d == bestDist && (wp > bestWp || (wp == bestWp && (sub > bestSub || (sub == bestSub && toT < bestToTarget)))))
                            : d > bestDist || (d == bestDist && (wp < bestWp || (wp == bestWp && (sub < bestSub || (sub == bestSub && toT > bestToTarget)))));
                        if (better && Takes(c))
                        {
                            best = c;
                            bestDist = d;
                            bestWp = wp;
                            bestSub = sub;
                            bestToTarget = toT;
                        }
                    }

                    break;
                }
        }

        return best;
    }

    public void Aim()
    {
        var target = GetTarget();
        if (target is null)
        {
            SetAim(false);
            return;
        }

        if (turretPivot is null)
        {
            SetAim(true);
            return;
        }

        if (!MaskMatches(target))
        {
            return;
        }

        turretShifted = true;
        var t = target.GetTargetPoint();
        var muzzle = shootPoint.Count > 0 && shootPoint[0].Exists() ? shootPoint[0]!.Position : GetPos();
        var e = shootObject?.GetElevationAngle(muzzle, t) ?? 0f;
        var dt = Time.Delta;

        var from = turretPivot.Position;
        var aimAt = aimInXAxis && barrelPivot is null ? t : new Vector3(t.X, from.Y, t.Z);
        var wanted = Euler.LookRotation(aimAt - from, Vector3.UnitY);
        if (e != 0 && aimInXAxis && barrelPivot is null)
        {
            wanted *= Euler.ToRotation(e, 0, 0);
        }

        if (snapAiming)
        {
            turretPivot.Rotation = wanted;
        }
        else
        {
            turretPivot.Rotation = Quaternion.Slerp(turretPivot.Rotation, wanted, Mathx.Clamp01(aimSpeed * dt));
            SetAim(Euler.Angle(turretPivot.Rotation, wanted) < 5f);
        }

        if (aimInXAxis && barrelPivot is not null)
        {
            var barrelWanted = Euler.LookRotation(t - barrelPivot.Position, Vector3.UnitY);
            if (e != 0)
            {
                barrelWanted *= Euler.ToRotation(e, 0, 0);
            }

            barrelPivot.Rotation = snapAiming ? barrelWanted : Quaternion.Slerp(barrelPivot.Rotation, barrelWanted, Mathx.Clamp01(aimSpeed * dt * 2));
        }
    }
}
