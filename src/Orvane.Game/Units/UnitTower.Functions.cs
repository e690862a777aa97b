/*
 * Carries out what a tower does by itself when a cooldown has run out: earning, pulsing, exploding
 * or dropping a trap. TowerFunction checks the tower's state and the wave, then calls AreaPulse,
 * MineTrigger or DropTrap for each kind whose flag is set, so one tower can do several in a step.
 * Each action sets its own cooldown again, which is what keeps it from repeating on the next call.
 * DropTrap hands the movement of its trap to the TrapFlight routine.
 */
using System.Collections;
using System.Numerics;
using Orvane.Engine;
using Orvane.Engine.Scenes;
using Orvane.Engine.Timing;
using Orvane.Game.Core;
using Orvane.Game.Core.Grid;
using Orvane.Game.Units.Placement;
using Orvane.Game.Units.Waves;

namespace Orvane.Game.Units;

/// <summary>A tower's income text (the interface's); it starts each time the tower earns.</summary>
public interface ITowerText
{
    void StartText();
}

// What each tower kind does on its step: resource income, the area pulse, the mine and trap dropping.
public partial class UnitTower
{
    private void TowerFunction()
    {
        if (!GameControl.HasGameStarted() || InConstruction() || IsStunned() || IsDestroyed())
        {
            return;
        }

        var betweenWaves = SpawnManager.IsBetweenWaves();
        if (isResource && cooldownRsc <= 0 && SpawnManager.instance.Exists() && SpawnManager.instance!.GetRscIsLoaded())
        {
            // Returning here leaves the cooldown at its end, so the income comes as soon as a wave
            // is on.
            if (betweenWaves && !activeBetweenWave)
            {
                return;
            }

            FireMiscEffect(shootEffObj_Resource);
            RscManager.GainRsc(GetRscGain(), RscManager._GainType.RscTower);
            foreach (var c in SceneObject.GetComponentsInChildren<Component>(true))
            {
                (c as ITowerText)?.StartText();
            }

            cooldownRsc = GetCooldown_Rsc();
        }

        // Only income may go on between waves; everything below needs a wave.
        if (betweenWaves)
        {
            return;
        }

        if (isAOE && cooldownAOE <= 0)
        {
            AreaPulse();
        }

        if (isMine && cooldownMine <= 0)
        {
            MineTrigger();
        }

        if (isTrap && cooldown <= 0 && trapTowerNodeIDs.Count > 0)
        {
            DropTrap();
        }
    }

    private void AreaPulse()
    {
        var creeps = UnitLists.Rent();
        SpawnManager.GetUnitsWithinRange(Transform.Position, GetAttackRange_AOE(), targetGroup, creeps);
        if (creeps.Count == 0)
        {
            UnitLists.Return(creeps);
            // With nobody in range, a short wait replaces the full cooldown, so the tower reacts
            // soon after a creep comes without searching on every step.
            cooldownAOE = 0.1f;
            effectRange?.Hide();
            return;
        }

        FireMiscEffect(shootEffObj_AOE);
        cooldownAOE = GetCooldown_AOE();
        foreach (var c in creeps)
        {
            // The mask is tested only after the cooldown is set, so a pulse that finds only creeps
            // it may not hit is still spent.
            if (c is UnitCreep creep && EnemyMask.Matches(targetType, creep.id))
            {
                creep.ApplyAttack(new AttackInfo(this, creep, 1, true, this));
                effectRange?.ShootEffect(cooldownAOE);
            }
        }

        // Returning clears the list, so it must not be read after this.
        UnitLists.Return(creeps);
    }

    private void MineTrigger()
    {
        // The trigger radius is a quarter of a grid cell, 0.5 for a cell of 2. The blast has its
        // own radius, so the targets are searched for again below.
        if (SpawnManager.GetUnitsWithinRange(this, TowerManager.GetGridSize() * 0.25f, targetGroup).Count == 0)
        {
            cooldownMine = 0.1f;
            return;
        }

        FireMiscEffect(shootEffObj_Mine);
        foreach (var c in SpawnManager.GetUnitsWithinRange(this, GetAOERange_Mine(), targetGroup))
        {
            c.ApplyAttack(new AttackInfo(this, c, 2, true, this));
        }

        cooldownMine = GetCooldown_Mine();
        if (destroyOnTrigger)
        {
            // Set before Destroyed, so that the mine's cooldown is closed should the tower be
            // stepped again.
            cooldownMine = 999;
            Destroyed(true, false);
        }
    }

    private void DropTrap()
    {
        // The list may have become shorter since the last drop. It must not be empty, as Clamp
        // throws when the maximum is below the minimum; TowerFunction checks this.
        index = Math.Clamp(index, 0, trapTowerNodeIDs.Count - 1);
        var node = trapTowerNodeIDs[index];
        if (!node.itsATrap && trapPrefab is not null)
        {
            Log.Info("Drop");
            var trap = World!.Instantiate(trapPrefab, GetPos(), Quaternion.Identity);
            TowerManager.traps.Add(trap);
            if (trap.GetComponentInChildren<Trap_Collider>(true) is { } trigger)
            {
                trigger.tower = this;
                trigger.placedNode = node;
            }

            // Marked at the drop, not at the landing, so the node is taken while the trap is still
            // in the air.
            node.itsATrap = true;

            // The flight belongs to the trap, so a trap dropped just before its tower is sold still lands.
            Component owner = trap.GetComponentInChildren<Trap_Collider>(true) is { } t ? t : this;
            owner.StartRoutine(TrapFlight(trap, GetPos(), node));
            // Three nodes are served in the order 0, 1, 2, 0. When a node already has a trap, the
            // index stays and the same node is tried after the next cooldown.
            index = (index + 1) % trapTowerNodeIDs.Count;
        }

        cooldown = GetCooldown();
    }

    private IEnumerator TrapFlight(SceneObject trap, Vector3 start, NodeVuro node)
    {
        var end = node.pos;
        var elapsed = 0f;
        while (elapsed < animationDuration)
        {
            if (!trap.Exists())
            {
                yield break;
            }

            elapsed += Time.Delta;
            var t = elapsed / animationDuration;
            var lift = animationCurve?.Evaluate(t) ?? 0f;
            trap.Transform.Position = Vector3.Lerp(start, end, Math.Clamp(t, 0f, 1f)) + Vector3.UnitY * lift;
            yield return null;
        }

        // The last frame can overshoot, for example t = 1.03, where the curve may still give some
        // lift, so the trap is set exactly on the node. A duration of 0 or less skips the flight
        // and comes straight here.
        if (trap.Exists())
        {
            trap.Transform.Position = end;
        }
    }
}
