using System.Collections;
using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Geometry;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;
using Orvane.Game.Core;
using Orvane.Game.Units.Waves;

namespace Orvane.Game.Units;

// The attack cycle: the cooldown, one shot routine per target and muzzle point, the hero salvo and the
// return of an idle turret to rest.
public partial class Unit
{
    public void Attack()
    {
        if (cooldown > 0)
        {
            return;
        }

        if (resetTargetOnAttack && !targetReset)
        {
            targetReset = true;
            ClearTarget();
            ScanForTarget();
        }

        if (!aimed || !HasTarget())
        {
            return;
        }

        targetReset = false;
        cooldown = GetCooldown();
        myTower ??= GetTower();
        foreach (var target in attackTargetList)
        {
            if (MaskMatches(target))
            {
                StartRoutine(Shoot(target));
            }
        }

        CreepAttackCount();
    }

    /// <summary>Takes a shot from the pool; none when the unit has no shot template.</summary>
    private ShootObject? SpawnShot(Vector3 at)
    {
        if (shootObject is null)
        {
            return null;
        }

        return ObjectPoolManager.Spawn(shootObject.SceneObject, at, Quaternion.Identity)?.GetComponent<ShootObject>();
    }

    public IEnumerator Shoot(Unit target)
    {
        var d = AnimPlayAttack();
        if (d > 0)
        {
            yield return Wait.Seconds(d);
        }

        for (var i = 0; i < shootPoint.Count; i++)
        {
            var sp = shootPoint[i];
            if (!sp.Exists())
            {
                continue;
            }

            // The last muzzle still there carries the attack, so a muzzle lost since creation costs no hit.
            var carries = true;
            for (var k = i + 1; k < shootPoint.Count && carries; k++)
            {
                carries = !shootPoint[k].Exists();
            }

            if (SpawnShot(sp!.Position) is not { } shot)
            {
                yield break;
            }

            // A piercing bolt strikes for its tower, whether a long-range tower or a hero that fires the same bolts.
            if (myTower is not null && shot.SceneObject.GetComponent<LongRangeProjectile_Collider>() is { } lr)
            {
                lr.tower = myTower;
            }

            aimCD = shot.aimCooldown;
            AnimPlayAttack();
            if (carries)
            {
                shot.InitShoot(new AttackInfo(this, target, 0, true, null), sp, null);
            }
            else
            {
                shot.InitShoot(target, sp, GetTower());
            }

            yield return Wait.Seconds(shootPointSpacing);
        }
    }

    /// <summary>The hero salvo: each round fires at the first half of the live creeps, last of that half first.</summary>
    public IEnumerator ArsenalShoot(int repeat)
    {
        var d = AnimPlayAttack();
        if (d > 0)
        {
            yield return Wait.Seconds(d);
        }

        for (var round = 0; round < repeat; round++)
        {
            var creeps = SpawnManager.GetActiveUnitList();
            if (creeps.Count == 0)
            {
                yield return Wait.Seconds(0.5f);
                continue;
            }

            for (var j = (creeps.Count - 1) / 2; j >= 0; j--)
            {
                // The list may have shrunk during the wait before this shot.
                if (j >= creeps.Count || creeps[j] is not { } creep || !creep.Exists())
                {
                    continue;
                }

                var muzzle = shootPoint.Count > 0 && shootPoint[0].Exists() ? shootPoint[0]! : Transform;
                var shot = SpawnShot(muzzle.Position);
                if (shot is null)
                {
                    Log.Error("sObj is null! Check ObjectPoolManager or shootObject.");
                    yield break;
                }

                if (myTower is null)
                {
                    Log.Error("myTower is null! Make sure it is initialized.");
                    ObjectPoolManager.Unspawn(shot.SceneObject);
                    yield break;
                }

                if (shot.SceneObject.GetComponent<LongRangeProjectile_Collider>() is not { } lr)
                {
                    Log.Error("LongRangeProjectile_Collider component is missing on sObj!");
                    ObjectPoolManager.Unspawn(shot.SceneObject);
                    yield break;
                }

                lr.tower = myTower;
                aimCD = shot.aimCooldown;
                AnimPlayAttack();
                shot.InitShoot(new AttackInfo(this, creep, 0, true, null), muzzle, null);
                yield return Wait.Seconds(0.1f);
            }

            yield return Wait.Seconds(0.5f);
        }
    }

    public IEnumerator ResetAim()
    {
        if (!turretShifted || turretPivot is null)
        {
            yield break;
        }

        turretShifted = false;
        resetingAim = true;
        while (!HasTarget())
        {
            var dt = Time.Delta;
            var turretDone = true;
            if (turretPivot != Transform)
            {
                turretPivot.LocalRotation = Quaternion.Slerp(turretPivot.LocalRotation, turretDefaultRot, Mathx.Clamp01(aimSpeed * dt * 0.5f));
                turretDone = Euler.Angle(turretPivot.LocalRotation, turretDefaultRot) < 1f;
            }

            var barrelDone = true;
            if (barrelPivot is not null)
            {
                barrelPivot.LocalRotation = Quaternion.Slerp(barrelPivot.LocalRotation, barrelDefaultRot, Mathx.Clamp01(aimSpeed * dt * 0.25f));
                barrelDone = Euler.Angle(barrelPivot.LocalRotation, barrelDefaultRot) < 1f;
            }

            if (turretDone && barrelDone)
            {
                break;
            }

            yield return null;
        }

        resetingAim = false;
    }

    /// <summary>Lets shots that hang under the unit's muzzles fly on when the unit goes.</summary>
    protected void ReleaseShots()
    {
        foreach (var s in SceneObject.GetComponentsInChildren<ShootObject>(true))
        {
            s.Transform.SetParent(null);
        }
    }
}
