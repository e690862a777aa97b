/*
 * Drives what a creep does besides walking. CreepStep decides whether a turret creep stands or
 * walks, then hands over to CreepFunction for the area pulse, the support buffs and the spawner.
 * Support links are kept on both sides, in supportTgtList here and supportSrcList on the buffed
 * creep, and the two must change together. Buffs are given without an end, so they last until
 * ClearBuffOnTarget takes them back.
 */
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;
using Orvane.Game.Core;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;

namespace Orvane.Game.Units;

// Creep abilities: standing still to attack towers, a damage pulse on towers, buffing creeps, spawning creeps.
public partial class UnitCreep
{
    private void CreepStep()
    {
        var dt = Time.FixedDelta;
        // Runs down before the stun check, so a stunned creep still works off its attack pause,
        // while the support and spawner timers further on freeze.
        stopToAttackCD -= dt;
        if (IsStunned())
        {
            return;
        }

        if (isTurret)
        {
            if (stopToAttack)
            {
                // The half second after an attack keeps the creep standing even when that attack
                // reached the limit and cleared its targets.
                var stand = (HasTarget() && !CreepIsOnAttackCD()) || Time.Now - lastAttackTime < 0.5f;
                speedMultiplier = stand ? 0 : 1;
                // The resetingAim check keeps the step from starting another routine while one is
                // marked as running.
                if (!stand && !HasTarget() && !resetingAim)
                {
                    StartRoutine(ResetAim());
                }
            }
            else if (!HasTarget() && !resetingAim)
            {
                StartRoutine(ResetAim());
            }
        }

        CreepFunction();
    }

    public override void CreepAttackCount()
    {
        lastAttackTime = Time.Now;
        attackLimitPerStopCounter += 1;
        // A limit below 1 means no limit. With 3, the third attack drops the targets, restarts the
        // count and begins the pause.
        if (attackLimitPerStopCounter >= attackLimitPerStop && attackLimitPerStop >= 1)
        {
            ClearTarget();
            attackLimitPerStopCounter = 0;
            stopToAttackCD = stopToAttackCooldown;
        }
    }

    public override bool CreepIsOnAttackCD() => stopToAttack && stopToAttackCD > 0;

    public void CreepFunction()
    {
        if (!GameControl.HasGameStarted())
        {
            return;
        }

        var dt = Time.FixedDelta;
        // This cooldown is run down by the shared unit step; the support and spawner timers are
        // run down here.
        if (isAOE && cooldownAOE <= 0)
        {
            var towers = TowerManager.GetUnitsWithinRange(this, GetAttackRange_AOE());
            if (towers.Count == 0)
            {
                // With no tower in range the pulse is not spent: it looks again after 0.1 s
                // instead of waiting out the full cooldown.
                cooldownAOE = 0.1f;
            }
            else
            {
                FireMiscEffect(shootEffObj_AOE);
                cooldownAOE = GetCooldown_AOE();
                foreach (var t in towers)
                {
                    t.ApplyAttack(new AttackInfo(this, t, 1, true, null));
                }
            }
        }

        if (isSupport)
        {
            if (cooldownSupport > 0)
            {
                cooldownSupport -= dt;
            }

            if (cooldownSupport <= 0)
            {
                SupportPulse();
                cooldownSupport = 0.1f;
            }
        }

        if (isSpawner && spawnerCount >= 1 && spawnerPrefab is not null)
        {
            if (cooldownSpawner > 0)
            {
                cooldownSpawner -= dt;
            }

            if (cooldownSpawner <= 0)
            {
                for (var i = 0; i < spawnerCount; i++)
                {
                    SpawnSubCreep(spawnerPrefab);
                }

                cooldownSpawner = cooldown_Spawner;
            }
        }
    }

    private void SupportPulse()
    {
        var r = GetAttackRange_Support();
        for (var i = 0; i < supportTgtList.Count;)
        {
            var t = supportTgtList[i];
            // A buffed creep is let go only 0.25 past the range: at range 3 it keeps the buff up
            // to 3.25.
            if (!t.Exists() || System.Numerics.Vector3.Distance(GetPos(), t.GetPos()) > r + 0.25f)
            {
                ClearBuffOnTarget(t);
                supportTgtList.RemoveAt(i);
                continue;
            }

            i++;
        }

        foreach (var u in SpawnManager.GetUnitsWithinRange(this, r, UnitTower._TargetGroup.All))
        {
            // Creeps already on the list are skipped, so each pulse does not apply the buff again.
            // Support creeps do not buff one another.
            if (u is not UnitCreep c || c == this || c.isSupport || supportTgtList.Contains(c))
            {
                continue;
            }

            foreach (var e in GetEffectOnHit_Support())
            {
                e.fromSupport = true;
                e.duration = float.PositiveInfinity;
                c.ApplyEffect(e);
            }

            c.supportSrcList.Add(this);
            supportTgtList.Add(c);
        }
    }

    public void ClearBuffOnTarget(UnitCreep tgtCreep)
    {
        tgtCreep.supportSrcList.Remove(this);
        foreach (var e in tgtCreep.allEffectList)
        {
            // Matches by prefab, not by instance, so supporters of the same prefab share an
            // effect. That is why a stack of 2 or more only loses one.
            if (e.srcType != Effect._SrcType.Creep || e.srcPrefabID != prefabID)
            {
                continue;
            }

            if (e.stack < 2)
            {
                // The effect is left to expire rather than removed, since the list is being
                // enumerated.
                e.durationRemain = 0;
            }
            else
            {
                e.stack -= 1;
            }
        }
    }

    public void SupportClearAllTarget()
    {
        while (supportTgtList.Count > 0)
        {
            ClearBuffOnTarget(supportTgtList[0]);
            supportTgtList.RemoveAt(0);
        }
    }
}
